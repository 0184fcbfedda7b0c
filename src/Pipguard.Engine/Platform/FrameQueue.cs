using System.Collections.Concurrent;

namespace Pipguard.Engine.Platform;

/// <summary>The host's frame queue: anything may post, the main thread drains it once a frame.</summary>
public sealed class FrameQueue : IFrameQueue
{
    private readonly ConcurrentQueue<Action> mPending = new();

    public int Count => mPending.Count;

    public void Post(Action action) => mPending.Enqueue(action);

    /// <summary>
    /// Runs, in order, the actions that were waiting when the call began; ones they post wait for the next frame,
    /// so a reply that posts a reply cannot spin a frame forever. A failing action is logged and the rest still run.
    /// </summary>
    public void RunPending()
    {
        for (var remaining = mPending.Count; remaining > 0 && mPending.TryDequeue(out var action); remaining--)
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
