using System.Collections.Concurrent;

namespace Tumblerail.Engine.Loop;

/// <summary>
/// Resumes awaited tasks on the main thread, once a frame. <c>await Task.Yield()</c> waits for that point;
/// work posted while it runs waits for the next frame.
/// </summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Work, object? State)> _posted = new();

    /// <summary>May be called from any thread.</summary>
    public override void Post(SendOrPostCallback work, object? state) => _posted.Enqueue((work, state));

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPosted()
    {
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var item); left--)
        {
            try
            {
                item.Work(item.State);
            }
            catch (Exception exception)
            {
                Log.Error("A task failed", exception);
            }
        }
    }
}

public static class TaskEndings
{
    /// <summary>Lets a task run on unawaited. If it fails, the failure is logged.</summary>
    public static async void Forget(this Task task) => await task;
}
