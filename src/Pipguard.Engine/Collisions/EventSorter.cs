using System.Runtime.InteropServices;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// Puts contact events in telling order, oldest pair first. A storm's step makes thousands of begins at once; their
/// packed keys are sorted a byte at a time, lowest first, skipping the bytes every key shares, which beats
/// comparing them pair by pair. Short runs and events whose ids do not pack are compared as usual.
/// </summary>
internal sealed class EventSorter
{
    private const int ShortRun = 32;
    private const int Digits = 256;
    private const int DigitBits = 8;

    private ContactEvent[] mScratch = [];
    private readonly int[] mStarts = new int[Digits];

    /// <summary>Sorts the events from <paramref name="first"/> to the end of the list.</summary>
    public void Sort(List<ContactEvent> events, int first)
    {
        var count = events.Count - first;
        if (count < 2)
            return;
        var span = CollectionsMarshal.AsSpan(events).Slice(first, count);
        if (count < ShortRun)
        {
            span.Sort();
            return;
        }
        var any = 0UL;
        var all = ulong.MaxValue;
        foreach (ref readonly var e in span)
        {
            if (e.IsWide)
            {
                span.Sort();
                return;
            }
            any |= e.Key;
            all &= e.Key;
        }
        if (mScratch.Length < count)
            mScratch = new ContactEvent[Math.Max(count, mScratch.Length * 2)];
        var scratch = mScratch.AsSpan(0, count);
        var inScratch = false;
        var differ = any ^ all;
        for (var shift = 0; shift < 64; shift += DigitBits)
        {
            if ((differ >> shift & Digits - 1) == 0)
                continue;
            var from = inScratch ? scratch : span;
            var to = inScratch ? span : scratch;
            Spread(from, to, shift);
            inScratch = !inScratch;
        }
        if (inScratch)
            scratch.CopyTo(span);
        // The scratch would otherwise keep switched-off colliders reachable until the next storm.
        scratch.Clear();
    }

    /// <summary>One stable pass on the byte at <paramref name="shift"/>.</summary>
    private void Spread(Span<ContactEvent> from, Span<ContactEvent> to, int shift)
    {
        var starts = mStarts.AsSpan();
        starts.Clear();
        foreach (ref readonly var e in from)
            starts[(int)(e.Key >> shift & Digits - 1)]++;
        var sum = 0;
        for (var d = 0; d < Digits; d++)
        {
            var n = starts[d];
            starts[d] = sum;
            sum += n;
        }
        foreach (ref readonly var e in from)
            to[starts[(int)(e.Key >> shift & Digits - 1)]++] = e;
    }
}
