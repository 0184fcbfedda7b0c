/*
 * Keeps a list of pending calls and fires the due ones each time Run is called, comparing their
 * due times with the world's game time. Cancel only marks entries; Run removes them at its end, so
 * a called method may add or cancel calls freely while the batch is walked.
 */
namespace Pipguard.Engine;

/// <summary>
/// Calls by method name after a delay of game time. They fire on a switched-off object but never on a
/// destroyed one, and several may be pending under one name.
/// </summary>
public sealed class DelayedCalls(World world)
{
    private sealed class Entry
    {
        public required Component Target;
        public required string Method;
        public float Due;
        /// <summary>
        /// Above 0 the call repeats at this spacing; otherwise it fires once.
        /// </summary>
        public float Interval;
        public bool Cancelled;
    }

    private readonly List<Entry> mEntries = [];
    /// <summary>
    /// The batch of due calls for one Run, kept as a field so the list is reused.
    /// </summary>
    private readonly List<Entry> mScratch = [];

    /// <summary>
    /// A negative delay counts as 0. A call added while Run is firing waits for the next Run, even
    /// with no delay.
    /// </summary>
    internal void Add(Component target, string method, float delay, float interval) =>
        mEntries.Add(
            new Entry
            {
                Target = target,
                Method = method,
                Due = world.Time.GameTime + Math.Max(0f, delay),
                Interval = interval,
            }
        );

    internal void Cancel(Component target, string? method)
    {
        foreach (var e in mEntries)
        {
            if (e.Target == target && (method is null || e.Method == method))
                e.Cancelled = true;
        }
    }

    internal bool IsPending(Component target, string method)
    {
        foreach (var e in mEntries)
        {
            if (!e.Cancelled && e.Target == target && e.Method == method)
                return true;
        }
        return false;
    }

    internal void Run()
    {
        if (mEntries.Count == 0)
            return;
        var now = world.Time.GameTime;
        mScratch.Clear();
        foreach (var e in mEntries)
        {
            if (!e.Cancelled && now >= e.Due)
                mScratch.Add(e);
        }
        foreach (var e in mScratch)
        {
            // Checked again because an earlier call in this batch may have cancelled this one or
            // destroyed its target.
            if (e.Cancelled || e.Target.IsDestroyed)
            {
                e.Cancelled = true;
                continue;
            }
            // Settled before the call, so a method can cancel its own repeat and a throwing
            // one-shot is not retried. A late repeat fires once per Run: due at 2 with interval 1,
            // at time 4.5 it fires and becomes due at 3.
            if (e.Interval > 0f)
                e.Due += e.Interval;
            else
                e.Cancelled = true;
            // An exception is reported and the rest of the batch still runs.
            try
            {
                if (!MethodCache.TryCall(e.Target, e.Method, null))
                    Platform.Log.Warning($"Delayed call '{e.Method}' not found on {e.Target}");
            }
            catch (Exception ex)
            {
                world.ReportException(ex, $"delayed call {e.Method} of {e.Target}");
            }
        }
        mScratch.Clear();
        mEntries.RemoveAll(static e => e.Cancelled || e.Target.IsDestroyed);
    }
}
