namespace Pipguard.Engine.Animation;

/// <summary>Finds the events a clip passes between two play times, once per pass through a loop, in order.</summary>
internal static class ClipEvents
{
    // A huge step on a tiny looping clip must not fire its events without end.
    private const int MaxLoopsPerUpdate = 8;

    /// <summary>
    /// Sends the events in (from, to] of play time since the clip started; with <paramref name="inclusiveStart"/>
    /// an event at exactly <paramref name="from"/> fires too (a state just entered fires its events at 0).
    /// </summary>
    public static void Dispatch(AnimationClip clip, float from, float to, bool inclusiveStart, IClipEventSink sink)
    {
        var events = clip.Events;
        var length = clip.Length;
        if (events.Count == 0 || to < from || length <= 0f)
            return;
        if (!clip.Loop)
        {
            DispatchSpan(events, Math.Min(from, length), Math.Min(to, length), inclusiveStart, sink);
            return;
        }
        var cycle = MathF.Floor(from / length);
        var start = from - cycle * length;
        // The last update stopped exactly on a wrap, taking the end of the old pass but not the start of this one:
        // the start is passed when the clock moves on, once, not every frame a stopped clock stands there.
        if (start <= 0f && cycle > 0f && to > from)
            inclusiveStart = true;
        for (var loops = 0; loops < MaxLoopsPerUpdate; loops++)
        {
            var end = to - cycle * length;
            var last = end <= length;
            if (!DispatchSpan(events, start, last ? end : length, inclusiveStart, sink) || last)
                return;
            cycle++;
            start = 0f;
            inclusiveStart = true;
        }
    }

    private static bool DispatchSpan(
        IReadOnlyList<ClipEvent> events,
        float from,
        float to,
        bool inclusiveStart,
        IClipEventSink sink
    )
    {
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time > to)
                break;
            if (e.Time > from || (inclusiveStart && e.Time >= from))
            {
                if (!sink.Deliver(e))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Sends one event by name to the components of an object; a failing handler is reported, not thrown.</summary>
    public static void Send(GameObject target, in ClipEvent clipEvent)
    {
        try
        {
            target.SendMessage(clipEvent.Name, clipEvent.Argument);
        }
        catch (Exception e)
        {
            target.World?.ReportException(e, $"animation event '{clipEvent.Name}' on {target.Name}");
        }
    }
}
