namespace Tumblerail.Engine.Particles;

/// <summary>
/// Emits, moves and ages particles. Playing, stopping and pausing also reach the systems below it. Its
/// object's scale multiplies every length, so one effect serves at any size.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private const float LongestStep = 1 / 30f;

    private Particle[] _particles = [];
    private float _roundTime;
    private float _owed;
    private bool _hasBurst;
    private Vector3? _lastOrigin;

    /// <summary>Raised once for each step in which particles hit the ground.</summary>
    public event Action? Collided;

    public int Count { get; private set; }
    public bool IsEmitting { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Emitting or still holding particles, and not paused.</summary>
    public bool IsPlaying => !IsPaused && (IsEmitting || Count > 0);

    private Span<Particle> Live => _particles.AsSpan(0, Count);

    /// <summary>Resumes a paused system and starts one that is not emitting. Live particles stay.</summary>
    public void Play() => ForBranch(Transform, static system => system.PlayAlone());

    /// <summary>Ends the emission; live particles live out their lives.</summary>
    public void Stop() =>
        ForBranch(Transform, static system => (system.IsEmitting, system.IsPaused) = (false, false));

    /// <summary>Freezes the particles where they are, still drawn.</summary>
    public void Pause() => ForBranch(Transform, static system => system.IsPaused = system.IsActiveAndEnabled);

    public void Clear() => ForBranch(Transform, static system => system.Count = 0);

    /// <summary>Starts this system afresh, runs it for a while at once and leaves it paused.</summary>
    public void Advance(float seconds)
    {
        (Count, IsEmitting, IsPaused) = (0, false, false);
        PlayAlone();
        Run(seconds);
        IsPaused = IsActiveAndEnabled;
    }

    /// <summary>Copies as many live particles as fit, and answers how many.</summary>
    public int ReadParticles(Span<Particle> buffer)
    {
        var count = Math.Min(Count, buffer.Length);
        Live[..count].CopyTo(buffer);
        return count;
    }

    /// <summary>Makes these the live particles.</summary>
    public void WriteParticles(ReadOnlySpan<Particle> particles)
    {
        Count = 0;
        Reserve(particles.Length);
        foreach (var particle in particles)
            if (particle.Age < particle.Lifetime)
                _particles[Count++] = particle with { Ground = default, IsResting = false };
        if (IsActiveAndEnabled)
            ParticleWorld.Current.Systems.Add(this);
    }

    protected override void OnEnabled()
    {
        if (AutoPlay)
            PlayAlone();
    }

    protected override void OnDisabled()
    {
        (Count, IsEmitting, IsPaused) = (0, false, false);
        ParticleWorld.Current.Systems.Remove(this);
    }

    internal void RunFrame(Clock clock)
    {
        if (IsPaused)
            return;

        Run(MathF.Min(clock.DeltaOf(RealTime), 0.1f));
        if (!IsPlaying)
            ParticleWorld.Current.Systems.Remove(this);
    }

    private static void ForBranch(Transform branch, Action<ParticleSystem> act)
    {
        if (branch.TryGetComponent<ParticleSystem>(out var system))
            act(system);
        foreach (var child in branch.ChildList)
            ForBranch(child, act);
    }

    private void PlayAlone()
    {
        if (!IsActiveAndEnabled)
            return;

        if (!IsEmitting && !(IsPaused && Count > 0))
        {
            (_roundTime, _owed, _hasBurst, _lastOrigin) = (-Delay, 0, false, null);
            IsEmitting = true;
        }
        IsPaused = false;
        ParticleWorld.Current.Systems.Add(this);
    }

    private void Run(float seconds)
    {
        var steps = (int)MathF.Ceiling(seconds / LongestStep);
        for (var i = 0; i < steps; i++)
        {
            var hasCollided = MoveAll(seconds / steps);
            if (IsEmitting)
                Emit(seconds / steps);
            if (hasCollided)
                RaiseCollided();
        }
    }

    private void RaiseCollided()
    {
        try
        {
            Collided?.Invoke();
        }
        catch (Exception exception)
        {
            LogFailure("A collision handler", exception);
        }
    }

    private void Reserve(int count)
    {
        if (_particles.Length < count)
            Array.Resize(ref _particles, Math.Max(count, _particles.Length * 2));
    }
}
