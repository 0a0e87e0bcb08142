namespace Tumblerail.Game.Framework.Core;

/// <summary>Raises the engine's callbacks as events, for objects that are not components.</summary>
public sealed class MainGameSceneObject : SingletonSceneObjectAutoCreate<MainGameSceneObject>
{
    public event Action? UpdateEvent;
    public event Action? FixedUpdateEvent;
    public event Action? LateUpdateEvent;
    public event Action<bool>? ApplicationPauseEvent;
    public event Action? ApplicationQuitEvent;

    protected override void OnCreated() =>
        Runtime.Current.Own(new UnobservedTaskLog(Runtime.Current.Options.LogSink));

    protected override void Update() => UpdateEvent?.Invoke();

    protected override void PhysicsUpdate() => FixedUpdateEvent?.Invoke();

    protected override void LateUpdate() => LateUpdateEvent?.Invoke();

    protected override void OnApplicationPause(bool isPaused) => ApplicationPauseEvent?.Invoke(isPaused);

    protected override void OnApplicationQuit() => ApplicationQuitEvent?.Invoke();

    // The report comes on the finalizer's thread, where no runtime is current, so it goes straight to the sink.
    private sealed class UnobservedTaskLog : IDisposable
    {
        private readonly Action<LogEntry>? _sink;

        public UnobservedTaskLog(Action<LogEntry>? sink)
        {
            _sink = sink;
            TaskScheduler.UnobservedTaskException += Report;
        }

        public void Dispose() => TaskScheduler.UnobservedTaskException -= Report;

        private void Report(object? sender, UnobservedTaskExceptionEventArgs failure) =>
            _sink?.Invoke(
                new LogEntry(LogLevel.Error, "A task failed and nobody awaited it", failure.Exception)
            );
    }
}
