using System.Numerics;
using System.Runtime.InteropServices;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// Puts a step's new contacts in the order they are told, older collider first, then the younger one, as a sort
/// of the events would. A storm of shots makes over ten thousand in a step; their id pairs are packed into one
/// number each and ordered a digit at a time, which costs a few passes instead of a comparison sort's dozen
/// reads and moves an event.
/// </summary>
internal sealed class PairOrder
{
    /// <summary>Below this many a comparison sort is as quick and needs no passes over the digit tables.</summary>
    private const int SmallCount = 64;

    private const int DigitBits = 11;
    private const int Buckets = 1 << DigitBits;
    private const int InitialCapacity = 256;

    private long[] mFirst = new long[InitialCapacity];
    private long[] mSecond = new long[InitialCapacity];
    private Entry[] mEntries = new Entry[InitialCapacity];
    private Entry[] mSpare = new Entry[InitialCapacity];
    private readonly int[] mCounts = new int[Buckets];
    private int mCount;

    /// <summary>Notes the ids of the pair just added to the events, in the same order.</summary>
    public void Add(long firstId, long secondId)
    {
        if (mCount == mFirst.Length)
        {
            Array.Resize(ref mFirst, mCount * 2);
            Array.Resize(ref mSecond, mCount * 2);
        }
        mFirst[mCount] = firstId;
        mSecond[mCount] = secondId;
        mCount++;
    }

    /// <summary>
    /// Appends <paramref name="events"/> to <paramref name="into"/> in order, then forgets them. Each event must
    /// have been noted by <see cref="Add"/>, and no pair may come twice.
    /// </summary>
    public void AppendSorted(List<ContactEvent> events, List<ContactEvent> into)
    {
        var count = mCount;
        mCount = 0;
        if (count < SmallCount || !TryPack(count, out var bits))
        {
            events.Sort();
            into.AddRange(events);
            return;
        }
        var sorted = Order(count, bits);
        var start = into.Count;
        CollectionsMarshal.SetCount(into, start + count);
        var target = CollectionsMarshal.AsSpan(into)[start..];
        var source = CollectionsMarshal.AsSpan(events);
        for (var i = 0; i < count; i++)
            target[i] = source[sorted[i].Index];
    }

    /// <summary>
    /// Packs each pair into one key whose order is the pairs' order: both ids less their least, the second in
    /// the low bits. False in the unlikely case the two spans of ids need more bits than a key has.
    /// </summary>
    private bool TryPack(int count, out int bits)
    {
        var first = mFirst.AsSpan(0, count);
        var second = mSecond.AsSpan(0, count);
        long minFirst = long.MaxValue,
            maxFirst = long.MinValue,
            minSecond = long.MaxValue,
            maxSecond = long.MinValue;
        for (var i = 0; i < count; i++)
        {
            minFirst = Math.Min(minFirst, first[i]);
            maxFirst = Math.Max(maxFirst, first[i]);
            minSecond = Math.Min(minSecond, second[i]);
            maxSecond = Math.Max(maxSecond, second[i]);
        }
        var secondBits = 64 - BitOperations.LeadingZeroCount((ulong)(maxSecond - minSecond));
        bits = secondBits + 64 - BitOperations.LeadingZeroCount((ulong)(maxFirst - minFirst));
        if (bits > 64)
            return false;
        if (mEntries.Length < count)
        {
            mEntries = new Entry[mFirst.Length];
            mSpare = new Entry[mFirst.Length];
        }
        for (var i = 0; i < count; i++)
            mEntries[i] = new Entry((ulong)(first[i] - minFirst) << secondBits | (ulong)(second[i] - minSecond), i);
        return true;
    }

    /// <summary>Least significant digit first; each pass keeps the order of equal digits, so the last decides.</summary>
    private ReadOnlySpan<Entry> Order(int count, int bits)
    {
        var from = mEntries;
        var to = mSpare;
        for (var shift = 0; shift < bits; shift += DigitBits)
        {
            Array.Clear(mCounts);
            for (var i = 0; i < count; i++)
                mCounts[(int)(from[i].Key >> shift) & Buckets - 1]++;
            var total = 0;
            for (var b = 0; b < Buckets; b++)
            {
                var n = mCounts[b];
                mCounts[b] = total;
                total += n;
            }
            for (var i = 0; i < count; i++)
                to[mCounts[(int)(from[i].Key >> shift) & Buckets - 1]++] = from[i];
            (from, to) = (to, from);
        }
        // The last pass may have left the result in either buffer; the next step starts from whichever is first.
        mEntries = from;
        mSpare = to;
        return from.AsSpan(0, count);
    }

    private readonly record struct Entry(ulong Key, int Index);
}
