/*
 * Decides when particles are born and gives them their starting state. Emit advances the round's
 * clock, fires the burst once a round and then pays out the particles that the rate has built up.
 * Both go through AddParticle, which keeps to the maximum and lays paint on the ground. Run calls
 * Emit after MoveAll, so newborns first move in the next step.
 */
namespace Tumblerail.Engine.Particles;

public sealed partial class ParticleSystem
{
    // Paint floats a little, each patch at its own height, so that none flickers against the ground or another.
    private static readonly Interval PaintLift = new(0.01f, 0.025f);

    /// <summary>What turns authored lengths into those of the space that the particles live in.</summary>
    private float LengthScale => Follows ? 1 : ObjectScale;

    /// <summary>
    /// Read from the X axis alone, so it stands for all three only under an even scale.
    /// </summary>
    private float ObjectScale => Transform.LocalToWorld.X.Length();

    private void Emit(float seconds)
    {
        // Starts at minus the delay, so nothing is born until it reaches 0.
        _roundTime += seconds;
        if (_roundTime < 0)
            return;

        var origin = Follows ? Vector3.Zero : Transform.Position;
        if (!_hasBurst)
        {
            _hasBurst = true;
            Reserve(Math.Min(Count + Burst, MaxParticles));
            for (var i = 0; i < Burst; i++)
                AddParticle(origin, age: 0);
        }

        // Each is born at its own moment within the step, which keeps a fast jet from leaving in clumps.
        for (_owed += Rate * seconds; _owed >= 1; _owed--)
        {
            // With 3 owed at a rate of 90, the ages are 2/90, 1/90 and 0 seconds. A fraction below
            // 1 waits for the next step, and a rate of 0 never gets here to divide.
            var age = (_owed - 1) / Rate;
            AddParticle(Vector3.LerpClamped(origin, _lastOrigin ?? origin, age / seconds), age);
        }
        _lastOrigin = origin;

        // The surplus carries over, so rounds keep their rhythm: a duration of 1 reached at 1.02
        // restarts at 0.02.
        if (_roundTime >= Duration)
            (_roundTime, _hasBurst, IsEmitting) = (_roundTime - Duration, false, Loops);
    }

    private void AddParticle(Vector3 origin, float age)
    {
        // Particles over the maximum are dropped, not postponed.
        if (Count >= MaxParticles)
            return;

        var particle = NewParticle(origin, Chance.Cosmetic);
        particle.Age = age;
        particle.Position += particle.Velocity * age;
        if (Ground == GroundContact.Paint && !TryLayOnGround(ref particle, origin.Y))
            return;

        Reserve(Count + 1);
        _particles[Count++] = particle;
    }

    private Particle NewParticle(Vector3 origin, Chance chance)
    {
        var scale = LengthScale;
        var turn = Quaternion.Euler(Aim);
        // Particles that follow get the object's rotation when drawn; paint does without it.
        if (!Follows && Ground != GroundContact.Paint)
            turn = Transform.Rotation * turn;

        var heading = turn * PickHeading(chance);
        var inBox = Box * (new Vector3(chance.Value(), chance.Value(), chance.Value()) - new Vector3(0.5f));
        return new Particle
        {
            Position = origin + (turn * inBox + heading * Radius.Pick(chance)) * scale,
            Velocity = heading * Speed.Pick(chance) * scale,
            StartSize = Size.Pick(chance) * scale,
            StartColor = PickColor(chance),
            Lifetime = Lifetime.Pick(chance),
            SpinAxis = Facing == ParticleFacing.Tumble ? chance.OnUnitSphere() : Vector3.UnitZ,
            Angle = Angle.Pick(chance),
            Spin = Spin.Pick(chance),
        };
    }

    private Vector3 PickHeading(Chance chance)
    {
        // Picking the cosine instead of the angle keeps headings from crowding around the axis.
        // The Max below guards the square root against rounding under zero.
        var along = chance.Range(
            MathF.Cos(Spread.Min * Scalar.DegreesToRadians),
            MathF.Cos(Spread.Max * Scalar.DegreesToRadians)
        );
        return new Vector3(chance.OnUnitCircle() * MathF.Sqrt(MathF.Max(1 - along * along, 0)), along);
    }

    private Color PickColor(Chance chance)
    {
        var color = Colors.Length > 0 ? Colors[chance.Range(0, Colors.Length)] : Color.White;
        return color * Tint * (Transform.Parent?.GetComponent<ParticleSystem>()?.Tint ?? Color.White);
    }

    private bool TryLayOnGround(ref Particle particle, float fromHeight)
    {
        // Probes from the emitter's height, since the box may have placed the particle below the
        // ground. Over a void the height is infinite, and AddParticle discards the particle.
        var height = particle.Ground.HeightBelow(particle.Position with { Y = fromHeight }, GroundLayers);
        particle.Position.Y = height + PaintLift.Pick(Chance.Cosmetic);
        particle.IsResting = true;
        return float.IsFinite(height);
    }
}
