using Tumblerail.Engine.Animation.Playback;
using Tumblerail.Engine.Audio;
using Tumblerail.Engine.Device;
using Tumblerail.Engine.Particles;
using Tumblerail.Engine.Physics;
using Tumblerail.Engine.Saving;
using Tumblerail.Engine.Services;

namespace Tumblerail.Engine;

/// <summary>
/// One running game. It owns every piece of state, so disposing it leaves nothing behind. A runtime
/// belongs to the thread that made it, where it is <see cref="Current"/> until it is disposed.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? _current;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly List<IDisposable> _owned = [];
    private PhysicsWorld? _physics;
    private object?[] _locals = new object?[128];

    /// <exception cref="InvalidOperationException">This thread already has a runtime.</exception>
    public Runtime(RuntimeOptions options)
    {
        if (_current is not null)
            throw new InvalidOperationException("This thread already runs a game. Dispose that one first.");

        _current = this;
        Options = options;
        Clock = new Clock(options.WallClock);
        Resources = new Resources(options.Content);
        GameChance = new Chance(options.Seed);
        CosmeticChance = new Chance(~options.Seed);
        Device = new HostDevice(options.Device);
        Services = new OutsideServices(options);
        Saves = Own(new SaveStore(options.SaveFolder is { } folder ? new(folder, options.LogSink) : null));
        SynchronizationContext.SetSynchronizationContext(Tasks);
    }

    /// <summary>Raised when the frame is ready to be shown. Handlers only read.</summary>
    public event Action? Drawing;

    public static Runtime Current =>
        _current ?? throw new InvalidOperationException("No game runs on this thread.");

    public RuntimeOptions Options { get; }
    public Clock Clock { get; }
    public SceneDirector Scenes { get; } = new();
    public Pointers Pointers { get; } = new();
    public Keyboard Keyboard { get; } = new();
    public WidgetSystem Widgets { get; } = new();
    public Resources Resources { get; }
    public MainThread Tasks { get; } = new();
    public ParticleWorld Particles { get; } = new();
    public AudioWorld Audio { get; } = new();
    public SaveStore Saves { get; }
    public HostDevice Device { get; }
    public OutsideServices Services { get; }
    public PhysicsWorld Physics => _physics ??= Own(new PhysicsWorld());
    public bool IsPaused { get; private set; }

    internal Chance GameChance { get; }
    internal Chance CosmeticChance { get; }
    internal ComponentScheduler Components { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal TweenScheduler Tweens { get; } = new();
    internal AnimatorScheduler Animators { get; } = new();

    /// <summary>
    /// Runs one frame, always in this order: input and widget events, pending starts, physics steps,
    /// update, routines, posted tasks and finished loads, tweens, animators, late update, particles and
    /// audio, layout, draw, end-of-frame routines, destruction, saving.
    /// </summary>
    /// <param name="realSeconds">Real time since the previous frame.</param>
    public void RunFrame(double realSeconds)
    {
        Clock.BeginFrame(realSeconds);

        Pointers.BeginFrame();
        Keyboard.BeginFrame();
        Widgets.Router.Route(Pointers);

        Components.RunStarts();

        while (Clock.BeginPhysicsStep())
        {
            _physics?.BeginStep();
            Components.RunPhysicsUpdates();
            _physics?.Step(Clock.Delta);
            Routines.Resume(RoutinePhase.PhysicsStep);
            _physics?.EndStep();
            Clock.EndPhysicsStep();
        }

        Components.RunUpdates();

        Routines.Resume(RoutinePhase.Frame);

        Tasks.RunPosted();
        Resources.DeliverLoads();
        Scenes.AdvanceLoads();

        Tweens.Advance();
        Animators.Advance();

        _physics?.ShowBetweenSteps(Clock);
        Components.RunLateUpdates();
        Animators.Settle();

        Particles.Advance(Clock);
        Audio.Advance(Clock.RealDelta);

        Widgets.Layouts.Flush();
        Drawing?.Invoke();
        _physics?.RestoreTruePoses();

        Routines.Resume(RoutinePhase.EndOfFrame);

        Scenes.FlushDestroyed();

        Saves.WriteChanges();
    }

    /// <summary>Tells every component that the game went to the background or came back.</summary>
    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;

        IsPaused = isPaused;
        if (isPaused)
            Pointers.CancelAll();
        Options.SoundOutput?.IsPaused = isPaused;
        Scenes.Broadcast(isPaused ? Callback.Pause : Callback.Resume);
        Saves.WriteChanges();
    }

    /// <summary>Why the game cannot go on, once it has given up; none while it plays.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Gives up on a game that has nothing left to play. A host stops at the end of the frame and tells the
    /// player the first <paramref name="reason"/> given.
    /// </summary>
    public void GiveUp(string reason) => Failure ??= reason;

    /// <summary>Raises pause and then quit, which is when the game saves. Dispose the runtime afterwards.</summary>
    public void Quit()
    {
        SetPaused(true);
        Scenes.Broadcast(Callback.Quit);
    }

    /// <summary>Has <paramref name="resource"/> disposed with the runtime, the newest first.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        _owned.Add(resource);
        return resource;
    }

    /// <summary>Has <paramref name="resource"/> disposed after all else that the runtime owns.</summary>
    public void OwnToTheEnd(IDisposable resource) => _owned.Insert(0, resource);

    /// <summary>Ends the game where it stands. No component is called.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        try
        {
            for (var i = _owned.Count - 1; i >= 0; i--)
                _owned[i].Dispose();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(_outerContext);
            _current = null;
        }
    }

    internal ref object? Local(int slot)
    {
        if (slot >= _locals.Length)
            Array.Resize(ref _locals, slot * 2);
        return ref _locals[slot];
    }
}
