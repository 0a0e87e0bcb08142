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
    private SliceCosts.Meter _meter;
    private long _workerBytes;

    public bool IsWorkDone => _work.IsCompleted;

    /// <param name="meter">Started as the snapshot was begun.</param>
    internal void Begin(
        Sliceable target,
        SliceRequest request,
        Action<SliceResult>? callback,
        SliceCosts.Meter meter
    )
    {
        _dueFrame = Clock.Current.Frame + Frames;
        _work = Task.Run(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            target.Work(request);
            _workerBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        _finish = () => target.Finish(request, callback);
        meter.Stop();
        _meter = meter;
        SliceCosts.Current.InFlight++;
    }

    protected override void OnDestroyed()
    {
        if (_finish is not null)
            SliceCosts.Current.InFlight--;
    }

    protected override void Update()
    {
        if (Clock.Current.Frame < _dueFrame)
            return;

        _meter.Start();
        Destroy();
        _work.GetAwaiter().GetResult();
        _meter.WorkerBytes = _workerBytes;
        _finish?.Invoke();
        _meter.Stop();
        SliceCosts.Current.Add(_meter);
    }
}
