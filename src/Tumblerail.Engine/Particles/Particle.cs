namespace Tumblerail.Engine.Particles;

/// <summary>One live particle, in world space unless its system follows its object.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float StartSize;
    public Color StartColor;

    /// <summary>Seconds lived. A particle as old as its <see cref="Lifetime"/> is gone.</summary>
    public float Age;
    public float Lifetime;

    internal Vector3 SpinAxis;
    internal float Angle;
    internal float Spin;
    internal GroundProbe Ground;
    internal bool IsResting;
}

/// <summary>Where and in what colour one copy of a system's mesh is drawn.</summary>
public readonly record struct ParticleInstance(Matrix4x4 Matrix, Color Color);

/// <summary>How a particle is turned.</summary>
public enum ParticleFacing
{
    /// <summary>Flat toward the camera, spinning in the picture's plane.</summary>
    Camera,

    /// <summary>Toward the camera and drawn out along its flight.</summary>
    Flight,

    /// <summary>Spinning freely in space.</summary>
    Tumble,

    /// <summary>Lying level.</summary>
    Flat,
}

/// <summary>What a particle does about the ground.</summary>
public enum GroundContact
{
    None,
    Bounce,
    Vanish,

    /// <summary>It is born on the ground below its emitter, or not at all.</summary>
    Paint,
}
