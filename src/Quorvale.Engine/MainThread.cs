using System.Collections.Concurrent;

namespace Quorvale.Engine;

/// <summary>Brings awaited work back to the frame loop.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Work, object? State)> _pending = new();

    public override void Post(SendOrPostCallback d, object? state) => _pending.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is waiting now; whatever that posts waits for the next turn.</summary>
    public void RunPending()
    {
        for (var left = _pending.Count; left > 0 && _pending.TryDequeue(out var next); left--)
            Log.Guard(next, static next => next.Work(next.State));
    }
}
