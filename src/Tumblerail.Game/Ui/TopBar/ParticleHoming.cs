/*
 * Reads the live particles in LateUpdate, bends their velocities toward Target and writes them
 * back. The count read each frame goes through the AliveParticles setter, which turns its changes
 * into the decrease and empty events. OnStopped is raised separately, on disabling or when an
 * empty system no longer emits.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Steers the particles of a system toward a target, and reports as they vanish.</summary>
public sealed class ParticleHoming : Component
{
    [Authored]
    private float _speed = 150;

    [Authored]
    private float _maxSpeed = 1200;

    /// <summary>Hundredths of a second in which a particle turns.</summary>
    [Authored]
    private float _homingDelay = 10;

    [Authored]
    private float _minVelocity;

    [Authored]
    private ParticleSystem _system = null!;

    public event Action? OnCollide;
    public event Action? OnParticlesEmpty;

    /// <summary>Once a frame, however many went.</summary>
    public event Action? OnParticlesDecrease;

    /// <summary>The system has nothing more to emit or move, or was taken away.</summary>
    public event Action? OnStopped;

    [Authored]
    public Transform? Target { get; set; }

    /// <summary>
    /// Allocated at the first read, with the system's limit at that moment, and then reused every
    /// frame.
    /// </summary>
    public Particle[] Particles => field ??= new Particle[_system.MaxParticles];

    public int AliveParticles
    {
        get;
        set
        {
            if (value == field)
                return;
            // From 5 to 3 raises one decrease; from 3 to 0 raises a decrease, then empty, so
            // listeners see the arrival before the end; a rise raises nothing.
            if (value < field)
                OnParticlesDecrease?.Invoke();
            field = value;
            if (value == 0)
                OnParticlesEmpty?.Invoke();
        }
    }

    public override void Validate() => _system ??= GetComponent<ParticleSystem>()!;

    protected override void OnCreated() => _system.Collided += () => OnCollide?.Invoke();

    protected override void OnEnabled() => AliveParticles = _system.Count;

    protected override void OnStart() => Target ??= Transform;

    protected override void OnDisabled() => OnStopped?.Invoke();

    protected override void LateUpdate()
    {
        var live = Particles.AsSpan(0, _system.ReadParticles(Particles));
        AliveParticles = live.Length;
        // Repeats every frame while the system stays empty and idle, so listeners must bear more
        // than one call.
        if (live.IsEmpty && !_system.IsEmitting)
            OnStopped?.Invoke();
        if (live.IsEmpty || !Target.Exists())
            return;

        var target = Target.Position;
        var startDistanceSquared = Vector3.DistanceSquared(target, Transform.Position) + 0.001f;
        // The share of the turn made this frame: 0.02 seconds with a delay of 10 gives about 0.2.
        // The small addend keeps a delay of 0 from dividing by zero.
        var turn = Clock.Current.DeltaOf(_system.RealTime) / (_homingDelay + 0.0001f) * 100;
        // By reference, so that the new velocities land in the buffer that is written back below.
        foreach (ref var particle in live)
            particle.Velocity = Steered(
                particle.Velocity,
                target - particle.Position,
                startDistanceSquared,
                turn
            );
        _system.WriteParticles(live);
    }

    private Vector3 Steered(Vector3 velocity, Vector3 toTarget, float startDistanceSquared, float turn)
    {
        // Grows as the particle nears the target: with the system 10 away and the particle 6 away,
        // it is about 100 - 36 = 64.
        var progress = MathF.Abs(startDistanceSquared - toTarget.LengthSquared());
        // Runs from about 0.001 when flying straight away to 2.001 when heading for the target, so
        // particles moving away are pulled weakly.
        var alignment = Vector3.Dot(velocity.Normalized, toTarget.Normalized) + 1.001f;
        // The minimum keeps a pull on particles that have made no progress yet. At a speed of 150,
        // a progress of 64 in full alignment gives about 64 * 2.001 * 1.5 = 192.
        var pull = MathF.Max(_minVelocity, progress * alignment) * _speed * 0.01f;
        return Vector3.SlerpClamped(velocity, velocity + toTarget * pull, turn).ClampLength(_maxSpeed);
    }
}
