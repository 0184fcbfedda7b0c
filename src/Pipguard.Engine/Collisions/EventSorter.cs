using System.Numerics;
using System.Runtime.InteropServices;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// Puts contact events in telling order, oldest pair first. A storm's step makes thousands of begins at once among
/// a few dozen pests and a hundred or so shots. Each collider is ranked among those that come first in a pair and
/// among those that come second, so a pair's place is two small numbers, and the events are counted into place by
/// them without comparing any two. The events themselves are heavy to move (each carries two colliders): what is
/// sorted is their places, and each event is moved at most once. A run of a few hundred, such as the ends of one
/// shot leaving a crowd, sorts its packed ids whole instead; short runs are compared as usual.
/// </summary>
/// <remarks>
/// Two events with the same key name the same two colliders and, within one run, are alike in every field: no
/// order between them can be told apart, so the sort need not be stable.
/// </remarks>
internal sealed class EventSorter
{
    private const int ShortRun = 32;

    /// <summary>Up to this many, packed ids are sorted whole; beyond, ranking and counting pays.</summary>
    private const int PackedRun = 512;

    /// <summary>The widest digit when the ranks are too many to count in one go: its counts stay in cache.</summary>
    private const int MaxDigitBits = 11;

    /// <summary>Counting in one go is worth it while the table of pairs is not much bigger than the run.</summary>
    private const int CountedPairsPerEvent = 4;
    private const int CountedPairsAtLeast = 4096;

    /// <summary>
    /// Shared by every sorter, so a collider never takes a mark left by another world's sort for this one's.
    /// </summary>
    private static int sLastMark;

    private Collider[] mFirsts = new Collider[ShortRun];
    private Collider[] mSeconds = new Collider[ShortRun];
    private long[] mIds = [];
    private int[] mPairs = [];
    private int[] mByIdPlaces = [];
    private int[] mStarts = [];
    private int[] mOrder = [];
    private ulong[] mPacked = [];
    private ulong[] mSpare = [];
    private ContactEvent[] mScratch = [];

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
        var order = OrderInto(span, ref mOrder);
        if (mScratch.Length < count)
            mScratch = new ContactEvent[Math.Max(count, mScratch.Length * 2)];
        var scratch = mScratch.AsSpan(0, count);
        span.CopyTo(scratch);
        for (var i = 0; i < order.Length; i++)
            span[i] = scratch[order[i]];
        // The scratch would otherwise keep switched-off colliders reachable until the next storm.
        scratch.Clear();
    }

    /// <summary>
    /// The places of the events in telling order, written into <paramref name="order"/> (grown when short). The
    /// events are not moved: a step's begins are told through their places straight from where they were found.
    /// </summary>
    public ReadOnlySpan<int> Order(ReadOnlySpan<ContactEvent> events, ref int[] order)
    {
        if (events.Length >= ShortRun)
            return OrderInto(events, ref order);
        if (order.Length < events.Length)
            order = new int[ShortRun];
        var places = order.AsSpan(0, events.Length);
        // A short run is put in order by comparing, as one sorted in place is.
        for (var i = 0; i < places.Length; i++)
        {
            var j = i - 1;
            for (; j >= 0 && events[places[j]].CompareTo(events[i]) > 0; j--)
                places[j + 1] = places[j];
            places[j + 1] = i;
        }
        return places;
    }

    /// <summary>
    /// The places of a long run grouped by the older collider of each event, the groups in telling order and each
    /// group's own order left as found, with each place's key beside it in <paramref name="keys"/> and where each
    /// group ends in <paramref name="groupEnds"/>; the number of groups, or -1 when an id is too wide to key. A
    /// storm's begins fall into a few dozen groups, and most groups are over after their first event: the shot
    /// that holds them is pooled at its first hit and none of the pests hears. Only a group that still has
    /// listeners is put in order, as far as it is told. A run short enough to sort whole gives -1 too.
    /// </summary>
    public int GroupByFirst(ReadOnlySpan<ContactEvent> events, ref int[] places, ref ulong[] keys, ref int[] groupEnds)
    {
        var count = events.Length;
        if (count <= PackedRun)
            return -1;
        var mark = NextMark();
        var firsts = 0;
        var firstList = mFirsts.AsSpan();
        foreach (ref readonly var e in events)
        {
            if (e.IsWide)
            {
                mFirsts.AsSpan(0, firsts).Clear();
                return -1;
            }
            firsts = ListFirst(e.A, mark, firsts, ref firstList);
        }
        RankFirsts(firsts);
        if (places.Length < count)
            places = new int[Math.Max(count, places.Length * 2)];
        if (keys.Length < count)
            keys = new ulong[places.Length];
        if (groupEnds.Length < firsts)
            groupEnds = new int[Math.Max(firsts, groupEnds.Length * 2)];
        if (mPairs.Length < count)
            mPairs = new int[Math.Max(count, mPairs.Length * 2)];
        var ranks = mPairs.AsSpan(0, count);
        var ends = groupEnds.AsSpan(0, firsts);
        ends.Clear();
        for (var i = 0; i < count; i++)
        {
            var rank = events[i].A.FirstRank;
            ranks[i] = rank;
            ends[rank]++;
        }
        // Counts become where each group starts, and each start moves on to the group's end as it is filled.
        var sum = 0;
        for (var g = 0; g < ends.Length; g++)
        {
            var n = ends[g];
            ends[g] = sum;
            sum += n;
        }
        for (var i = 0; i < count; i++)
        {
            var at = ends[ranks[i]]++;
            places[at] = i;
            keys[at] = events[i].Key;
        }
        // The ranked list would otherwise keep switched-off colliders reachable until the next storm.
        mFirsts.AsSpan(0, firsts).Clear();
        return firsts;
    }

    /// <summary>The places of the events in telling order.</summary>
    private ReadOnlySpan<int> OrderInto(ReadOnlySpan<ContactEvent> events, ref int[] order)
    {
        var count = events.Length;
        if (order.Length < count)
            order = new int[Math.Max(count, order.Length * 2)];
        var places = order.AsSpan(0, count);
        if (count > PackedRun || !TryOrderPacked(events, places))
            OrderByRank(events, places);
        return places;
    }

    /// <summary>
    /// A run such as the ends of one shot leaving a crowd: each event's ids, less the smallest of their side, are
    /// packed with its place into one number, and those are sorted without reaching any collider. False when the
    /// ids are too far apart to pack.
    /// </summary>
    private bool TryOrderPacked(ReadOnlySpan<ContactEvent> events, Span<int> places)
    {
        var minFirst = uint.MaxValue;
        var maxFirst = 0u;
        var minSecond = uint.MaxValue;
        var maxSecond = 0u;
        foreach (ref readonly var e in events)
        {
            if (e.IsWide)
                return false;
            var first = (uint)(e.Key >> 32);
            var second = (uint)e.Key;
            minFirst = first < minFirst ? first : minFirst;
            maxFirst = first > maxFirst ? first : maxFirst;
            minSecond = second < minSecond ? second : minSecond;
            maxSecond = second > maxSecond ? second : maxSecond;
        }
        var secondBits = BitsFor(maxSecond - minSecond);
        var indexBits = BitsFor((uint)(events.Length - 1));
        if (BitsFor(maxFirst - minFirst) + secondBits + indexBits > 64)
            return false;
        var packed = Packed(events.Length);
        for (var i = 0; i < events.Length; i++)
        {
            var key = events[i].Key;
            var pair = (ulong)((uint)(key >> 32) - minFirst) << secondBits | ((uint)key - minSecond);
            packed[i] = pair << indexBits | (uint)i;
        }
        packed.Sort();
        var indexMask = (1UL << indexBits) - 1;
        for (var i = 0; i < places.Length; i++)
            places[i] = (int)(packed[i] & indexMask);
        return true;
    }

    private static int BitsFor(uint value) => 32 - BitOperations.LeadingZeroCount(value);

    private Span<ulong> Packed(int count)
    {
        if (mPacked.Length < count)
        {
            mPacked = new ulong[Math.Max(count, mPacked.Length * 2)];
            mSpare = new ulong[mPacked.Length];
        }
        return mPacked.AsSpan(0, count);
    }

    /// <summary>The places of a long run, by ranking its colliders.</summary>
    private void OrderByRank(ReadOnlySpan<ContactEvent> events, Span<int> places)
    {
        var count = events.Length;
        var mark = NextMark();
        var firsts = 0;
        var seconds = 0;
        var firstList = mFirsts.AsSpan();
        var secondList = mSeconds.AsSpan();
        foreach (ref readonly var e in events)
        {
            firsts = ListFirst(e.A, mark, firsts, ref firstList);
            var b = e.B;
            if (b.SecondMark != mark)
            {
                b.SecondMark = mark;
                if (seconds == secondList.Length)
                    secondList = Grow(ref mSeconds);
                secondList[seconds++] = b;
            }
        }
        RankFirsts(firsts);
        RankSeconds(seconds);
        var pairCount = (long)firsts * seconds;
        if (pairCount <= Math.Max(CountedPairsAtLeast, (long)CountedPairsPerEvent * count))
            CountInto(events, seconds, (int)pairCount, places);
        else
            SpreadInto(events, seconds, pairCount, places);
        // The ranked lists would otherwise keep switched-off colliders reachable until the next storm.
        mFirsts.AsSpan(0, firsts).Clear();
        mSeconds.AsSpan(0, seconds).Clear();
    }

    /// <summary>Lists a collider among those coming first, once a sort; returns how many are listed.</summary>
    private int ListFirst(Collider a, int mark, int firsts, ref Span<Collider> firstList)
    {
        if (a.FirstMark == mark)
            return firsts;
        a.FirstMark = mark;
        if (firsts == firstList.Length)
            firstList = Grow(ref mFirsts);
        firstList[firsts] = a;
        return firsts + 1;
    }

    private static Span<Collider> Grow(ref Collider[] list)
    {
        Array.Resize(ref list, list.Length * 2);
        return list;
    }

    /// <summary>A mark no collider carries from an earlier sort: 0 is what a collider starts with.</summary>
    private static int NextMark()
    {
        var mark = Interlocked.Increment(ref sLastMark);
        return mark != 0 ? mark : Interlocked.Increment(ref sLastMark);
    }

    private void RankFirsts(int count)
    {
        var colliders = mFirsts.AsSpan(0, count);
        var byId = SortById(colliders);
        for (var rank = 0; rank < byId.Length; rank++)
            colliders[byId[rank]].FirstRank = rank;
    }

    private void RankSeconds(int count)
    {
        var colliders = mSeconds.AsSpan(0, count);
        var byId = SortById(colliders);
        for (var rank = 0; rank < byId.Length; rank++)
            colliders[byId[rank]].SecondRank = rank;
    }

    /// <summary>
    /// The places of the colliders in order of id. Ids and places are packed into one number and those sorted, so
    /// the sort moves no references.
    /// </summary>
    private ReadOnlySpan<int> SortById(ReadOnlySpan<Collider> colliders)
    {
        var count = colliders.Length;
        if (mByIdPlaces.Length < count)
            mByIdPlaces = new int[Math.Max(count, mByIdPlaces.Length * 2)];
        var places = mByIdPlaces.AsSpan(0, count);
        if (mIds.Length < count)
            mIds = new long[Math.Max(count, mIds.Length * 2)];
        var ids = mIds.AsSpan(0, count);
        var least = long.MaxValue;
        var most = long.MinValue;
        for (var i = 0; i < count; i++)
        {
            var id = colliders[i].Id;
            ids[i] = id;
            least = Math.Min(least, id);
            most = Math.Max(most, id);
        }
        var indexBits = BitsFor((uint)(count - 1));
        if (64 - BitOperations.LeadingZeroCount((ulong)(most - least)) + indexBits > 64)
        {
            for (var i = 0; i < count; i++)
                places[i] = i;
            ids.Sort(places);
            return places;
        }
        // The packed numbers are done with before any run's own are made.
        var packed = Packed(count);
        for (var i = 0; i < count; i++)
            packed[i] = (ulong)(ids[i] - least) << indexBits | (uint)i;
        packed.Sort();
        var indexMask = (1UL << indexBits) - 1;
        for (var i = 0; i < count; i++)
            places[i] = (int)(packed[i] & indexMask);
        return places;
    }

    /// <summary>Each event counted into the slot of its pair, in one pass over a table of every pair there could be.</summary>
    private void CountInto(ReadOnlySpan<ContactEvent> events, int seconds, int pairCount, Span<int> places)
    {
        var count = events.Length;
        if (mPairs.Length < count)
            mPairs = new int[Math.Max(count, mPairs.Length * 2)];
        var pairs = mPairs.AsSpan(0, count);
        if (mStarts.Length < pairCount + 1)
            mStarts = new int[Math.Max(pairCount + 1, mStarts.Length * 2)];
        var starts = mStarts.AsSpan(0, pairCount + 1);
        starts.Clear();
        for (var i = 0; i < count; i++)
        {
            ref readonly var e = ref events[i];
            var pair = e.A.FirstRank * seconds + e.B.SecondRank;
            pairs[i] = pair;
            starts[pair + 1]++;
        }
        var sum = 0;
        for (var p = 0; p < starts.Length; p++)
        {
            sum += starts[p];
            starts[p] = sum;
        }
        for (var i = 0; i < count; i++)
            places[starts[pairs[i]]++] = i;
    }

    /// <summary>For more pairs than are worth a table: the pair and the place packed, sorted a digit at a time.</summary>
    private void SpreadInto(ReadOnlySpan<ContactEvent> events, int seconds, long pairCount, Span<int> places)
    {
        var count = events.Length;
        var indexBits = BitsFor((uint)(count - 1));
        var keyBits = 64 - BitOperations.LeadingZeroCount((ulong)(pairCount - 1));
        var packed = Packed(count);
        var spare = mSpare.AsSpan(0, count);
        if (keyBits + indexBits > 64)
        {
            // Beyond any battle: the pairs are compared, the places carried along.
            for (var i = 0; i < count; i++)
            {
                ref readonly var e = ref events[i];
                packed[i] = (ulong)e.A.FirstRank << 32 | (uint)e.B.SecondRank;
                places[i] = i;
            }
            packed.Sort(places);
            return;
        }
        for (var i = 0; i < count; i++)
        {
            ref readonly var e = ref events[i];
            var pair = (ulong)e.A.FirstRank * (ulong)seconds + (ulong)e.B.SecondRank;
            packed[i] = pair << indexBits | (uint)i;
        }
        // Digits as even as the key allows: a key of 26 bits takes three passes of 9 rather than 11, 11 and 4.
        var passes = (keyBits + MaxDigitBits - 1) / MaxDigitBits;
        if (mStarts.Length < 1 << MaxDigitBits)
            mStarts = new int[1 << MaxDigitBits];
        for (var pass = 0; pass < passes; pass++)
        {
            var low = indexBits + keyBits * pass / passes;
            var high = indexBits + keyBits * (pass + 1) / passes;
            Spread(packed, spare, low, high - low);
            var swap = packed;
            packed = spare;
            spare = swap;
        }
        var indexMask = (1UL << indexBits) - 1;
        for (var i = 0; i < count; i++)
            places[i] = (int)(packed[i] & indexMask);
    }

    /// <summary>One stable pass on the <paramref name="bits"/> bits from <paramref name="shift"/> up.</summary>
    private void Spread(ReadOnlySpan<ulong> from, Span<ulong> to, int shift, int bits)
    {
        var digits = 1 << bits;
        var mask = (ulong)(digits - 1);
        var starts = mStarts.AsSpan(0, digits);
        starts.Clear();
        foreach (var v in from)
            starts[(int)(v >> shift & mask)]++;
        var sum = 0;
        for (var d = 0; d < digits; d++)
        {
            var n = starts[d];
            starts[d] = sum;
            sum += n;
        }
        foreach (var v in from)
            to[starts[(int)(v >> shift & mask)]++] = v;
    }
}
