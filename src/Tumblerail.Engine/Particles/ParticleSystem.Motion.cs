/*
 * Moves and ages the live particles by one step, and settles what happens when they meet the
 * ground. MoveAll packs the survivors to the front in their old order, and Run raises Collided
 * when it answers true.
 */
namespace Tumblerail.Engine.Particles;

public sealed partial class ParticleSystem
{
    private const float SlideKept = 0.6f;
    private const float RestingSpeed = 0.5f;

    /// <summary>Answers whether any particle hit the ground.</summary>
    private bool MoveAll(float seconds)
    {
        var down = Follows ? Transform.InverseTransformDirection(Vector3.Down) : Vector3.Down;
        var pull = down * Gravity * LengthScale * seconds;
        // Exponential, so the loss over a given time does not depend on how it is split into
        // steps.
        var speedKept = MathF.Exp(-Drag * seconds);
        var meetsGround = Ground != GroundContact.None && !Follows;
        var hasCollided = false;
        var survivors = 0;

        foreach (ref var particle in Live)
        {
            particle.Age += seconds;
            if (!particle.IsResting)
            {
                var before = particle.Position;
                particle.Velocity = (particle.Velocity + pull) * speedKept;
                particle.Position += particle.Velocity * seconds;
                particle.Angle += particle.Spin * seconds;
                hasCollided |= meetsGround && MeetGround(ref particle, before.Y);
            }
            // Comes after MeetGround, so a particle that vanishes on contact is gone within the
            // same step.
            if (particle.Age < particle.Lifetime)
                _particles[survivors++] = particle;
        }
        Count = survivors;
        return hasCollided;
    }

    private bool MeetGround(ref Particle particle, float heightBefore)
    {
        if (particle.Velocity.Y >= 0)
            return false;

        // Looks down from the height before the move, so ground passed through in this step is
        // still found.
        var ground = particle.Ground.HeightBelow(particle.Position with { Y = heightBefore }, GroundLayers);
        // Negative infinity over a void, which no particle reaches.
        var restHeight = ground + particle.StartSize * Proportions.Y / 2;
        if (particle.Position.Y > restHeight)
            return false;

        particle.Position.Y = restHeight;
        // With a bounciness of 0.35, a fall at 4 rebounds at 1.4, and the next at 0.49, slow
        // enough to rest if there is no sideways speed.
        particle.Velocity *= new Vector3(SlideKept, -Bounciness, SlideKept);
        particle.Spin *= SlideKept;
        if (Ground == GroundContact.Vanish)
            particle.Age = particle.Lifetime;
        else if (particle.Velocity.Length() < RestingSpeed)
            (particle.IsResting, particle.Velocity, particle.SpinAxis) = (true, Vector3.Zero, Vector3.Up);
        return true;
    }
}
