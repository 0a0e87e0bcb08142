/*
 * Turns the particles' current state into matrices and colours for drawing, without changing that
 * state. Fill takes the rotation from AlongFlight for particles that face their flight and from
 * Spun for the rest. A model takes precedence over the shape, both as the mesh and in deciding the
 * lighting.
 */
using Tumblerail.Engine.Rendering;

namespace Tumblerail.Engine.Particles;

public sealed partial class ParticleSystem
{
    private static readonly Quaternion FaceUp = Quaternion.Euler(90, 0, 0);

    /// <summary>What each particle is a copy of. Its vertex colours multiply the particle's colour.</summary>
    public Mesh Mesh => Model ?? ParticleMeshes.Of(Shape);

    /// <summary>Solid and lit. Otherwise it is unlit, blended, two-sided and writes no depth.</summary>
    public bool IsLit => Model is not null || Shape is ParticleShape.Cube or ParticleShape.Ball;

    /// <summary>Writes <see cref="Count"/> instances, in world space, as a camera so turned sees them.</summary>
    public void Fill(Span<ParticleInstance> instances, Quaternion cameraRotation)
    {
        var toWorld = Follows ? Transform.LocalToWorld : Matrix4x4.Identity;
        // Sizes of particles that stay in the world were scaled at birth, while those that follow
        // are scaled only here. With an object scale of 2, a size of 0.1 becomes 0.2 either way.
        var scale = Proportions * (Follows ? ObjectScale : 1);
        for (var i = 0; i < Count; i++)
        {
            ref var particle = ref _particles[i];
            var life = particle.Age / particle.Lifetime;
            var size = scale * particle.StartSize * SizeOverLife.Evaluate(life);
            var rotation =
                Facing == ParticleFacing.Flight
                    ? AlongFlight(
                        Vector3.TransformNormal(particle.Velocity, toWorld),
                        cameraRotation,
                        ref size
                    )
                    : Spun(particle, cameraRotation);
            instances[i] = new ParticleInstance(
                Matrix4x4.Compose(Vector3.Transform(particle.Position, toWorld), rotation, size),
                particle.StartColor * ColorRamp.At(ColorOverLife, life)
            );
        }
    }

    /// <summary>
    /// The spin applies first, about the mesh's own axis, so a flat shape turns within its plane
    /// before it is laid level or toward the camera.
    /// </summary>
    private Quaternion Spun(in Particle particle, Quaternion cameraRotation)
    {
        var axis = Facing == ParticleFacing.Tumble ? particle.SpinAxis : Vector3.UnitZ;
        var spin = Quaternion.AngleAxis(particle.Angle, axis);
        return Facing switch
        {
            ParticleFacing.Camera => cameraRotation * spin,
            ParticleFacing.Flat => FaceUp * spin,
            _ => spin,
        };
    }

    /// <summary>
    /// Lengthens only X, which is why the size comes by reference: a speed of 5 with a stretch of
    /// 0.04 adds 0.2.
    /// </summary>
    private Quaternion AlongFlight(Vector3 velocity, Quaternion cameraRotation, ref Vector3 size)
    {
        size.X += velocity.Length() * Stretch;
        var seen = (Quaternion.Conjugate(cameraRotation) * velocity).XY;
        // Flying straight along the view leaves no direction in the picture to align with.
        if (velocity.IsAboutZero || seen == Vector2.Zero)
            return cameraRotation;

        var x = velocity.Normalized;
        // A quarter turn of the direction seen on screen, so it is at a right angle to the flight
        // and shows the shape at its broadest.
        var y = cameraRotation * new Vector3(-seen.Y, seen.X, 0).Normalized;
        return Quaternion.LookRotation(Vector3.Cross(x, y), y);
    }
}
