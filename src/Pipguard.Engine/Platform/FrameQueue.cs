using System.Collections.Concurrent;

namespace Pipguard.Engine.Platform;

/// <summary>The host's frame queue: anything may post, the main thread drains it once a frame.</summary>
public sealed class FrameQueue : IFrameQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public int Count => pending.Count;

    public void Post(Action action) => pending.Enqueue(action);

    /// <summary>
    /// Runs, in order, the actions that were waiting when the call began; ones they post wait for the next frame,
    /// so a reply that posts a reply cannot spin a frame forever. A failing action is logged and the rest still run.
    /// </summary>
    public void RunPending()
    {
        for (var remaining = pending.Count; remaining > 0 && pending.TryDequeue(out var action); remaining--)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "A queued action failed");
            }
        }
    }
}
