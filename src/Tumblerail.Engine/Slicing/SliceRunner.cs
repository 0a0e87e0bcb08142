namespace Tumblerail.Engine.Slicing;

/// <summary>
/// Sits on an object while a worker thread cuts it. The result is applied a fixed number of frames later,
/// however quick or slow the worker was, so that the same input always plays out alike.
/// </summary>
public sealed class SliceRunner : Component
{
    public const int Frames = 2;

    private Task _work = Task.CompletedTask;
    private Action? _finish;
    private int _dueFrame;

    public bool IsWorkDone => _work.IsCompleted;

    internal void Begin(Sliceable target, SliceRequest request, Action<SliceResult>? callback)
    {
        _dueFrame = Clock.Current.Frame + Frames;
        _work = Task.Run(() => target.Work(request));
        _finish = () => target.Finish(request, callback);
    }

    protected override void Update()
    {
        if (Clock.Current.Frame < _dueFrame)
            return;

        Destroy();
        _work.GetAwaiter().GetResult();
        _finish?.Invoke();
    }
}
