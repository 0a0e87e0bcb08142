using Tumblerail.Engine.Rendering;

namespace Tumblerail.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>Starts whenever it is enabled.</summary>
    [Authored]
    public bool AutoPlay { get; set; } = true;

    /// <summary>Seconds of one round of emission.</summary>
    [Authored]
    public float Duration { get; set; } = 1;

    [Authored]
    public bool Loops { get; set; }

    /// <summary>Seconds before the first round.</summary>
    [Authored]
    public float Delay { get; set; }

    /// <summary>Runs in real time, whatever the time scale.</summary>
    [Authored]
    public bool RealTime { get; set; }

    /// <summary>Particles emitted at the start of each round.</summary>
    [Authored]
    public int Burst { get; set; }

    /// <summary>Particles emitted a second.</summary>
    [Authored]
    public float Rate { get; set; }

    [Authored]
    public int MaxParticles { get; set; } = 200;

    /// <summary>Euler angles of the emitter within its object. Particles leave along the emitter's Z axis.</summary>
    [Authored]
    public Vector3 Aim { get; set; }

    /// <summary>Degrees that a particle's heading strays from the emitter's axis: 180 is every way.</summary>
    [Authored]
    public Interval Spread { get; set; } = new(0, 180);

    /// <summary>How far along its heading a particle is born.</summary>
    [Authored]
    public Interval Radius { get; set; }

    /// <summary>The size of a box around the emitter in which particles are born.</summary>
    [Authored]
    public Vector3 Box { get; set; }

    /// <summary>Live particles move with the object instead of staying behind in the world.</summary>
    [Authored]
    public bool Follows { get; set; }

    [Authored]
    public Interval Lifetime { get; set; } = 1;

    [Authored]
    public Interval Speed { get; set; }

    [Authored]
    public Interval Size { get; set; } = 0.1f;

    /// <summary>The turn at birth, in degrees.</summary>
    [Authored]
    public Interval Angle { get; set; } = new(0, 360);

    /// <summary>Degrees a second.</summary>
    [Authored]
    public Interval Spin { get; set; }

    /// <summary>Downward, in metres a second squared; negative rises.</summary>
    [Authored]
    public float Gravity { get; set; }

    /// <summary>The rate at which speed dies away, per second.</summary>
    [Authored]
    public float Drag { get; set; }

    /// <summary>Only for particles that do not follow their object.</summary>
    [Authored]
    public GroundContact Ground { get; set; }

    [Authored]
    public LayerMask GroundLayers { get; set; } = LayerMask.Of("Default", "Ground");

    /// <summary>The share of its falling speed that a particle keeps in a bounce.</summary>
    [Authored]
    public float Bounciness { get; set; } = 0.35f;

    /// <summary>Each particle takes one at random; white when there are none.</summary>
    [Authored]
    public Color[] Colors { get; set; } = [];

    /// <summary>Multiplies the colours of this system and of the systems directly below it.</summary>
    [Authored]
    public Color Tint { get; set; } = Color.White;

    /// <summary>Spread evenly over a particle's life, and multiplied with its own colour.</summary>
    [Authored]
    public Color[] ColorOverLife { get; set; } = [];

    /// <summary>A factor on a particle's size, from its birth at 0 to its end at 1.</summary>
    [Authored]
    public Curve SizeOverLife { get; set; } = Curve.One;

    [Authored]
    public ParticleShape Shape { get; set; }

    /// <summary>Drawn, lit, in place of the <see cref="Shape"/>.</summary>
    [Authored]
    public Mesh? Model { get; set; }

    [Authored]
    public ParticleFacing Facing { get; set; }

    /// <summary>Factors on the size along each of the shape's axes. X lies along a flight.</summary>
    [Authored]
    public Vector3 Proportions { get; set; } = Vector3.One;

    /// <summary>Seconds of its flight that a particle facing along it is drawn out by.</summary>
    [Authored]
    public float Stretch { get; set; }

    /// <summary>Among blended systems, a higher one is drawn later.</summary>
    [Authored]
    public int Order { get; set; }

    /// <summary>Drawn over the widgets, with positions in logical screen pixels.</summary>
    [Authored]
    public bool OverWidgets { get; set; }
}
