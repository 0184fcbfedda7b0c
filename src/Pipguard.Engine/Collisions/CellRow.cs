using System.Runtime.Intrinsics;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// The colliders of the cell being searched, with what the pair loop reads of each laid out side by side: a
/// crowded cell's pairs are mostly settled by their bounds, and four of those are compared at once without
/// reaching any collider.
/// </summary>
internal sealed class CellRow
{
    private const int Lanes = 4;

    public Collider[] Colliders = [];
    private float[] mMinX = [];
    private float[] mMinY = [];
    private float[] mMaxX = [];
    private float[] mMaxY = [];
    private int[] mCellX = [];
    private int[] mCellY = [];

    /// <summary>The places kept by the last <see cref="KeepPairs"/>.</summary>
    public int[] Kept = [];

    /// <summary>Room for <paramref name="count"/> colliders, and a lane's worth beyond for the last reads.</summary>
    public void Reserve(int count)
    {
        if (Colliders.Length >= count)
            return;
        var size = Math.Max(count, Colliders.Length * 2);
        Colliders = new Collider[size];
        Kept = new int[size];
        mMinX = new float[size + Lanes];
        mMinY = new float[size + Lanes];
        mMaxX = new float[size + Lanes];
        mMaxY = new float[size + Lanes];
        mCellX = new int[size + Lanes];
        mCellY = new int[size + Lanes];
    }

    public void Set(int at, Collider c)
    {
        Colliders[at] = c;
        mMinX[at] = c.Bounds.Min.X;
        mMinY[at] = c.Bounds.Min.Y;
        mMaxX[at] = c.Bounds.Max.X;
        mMaxY[at] = c.Bounds.Max.Y;
        mCellX[at] = c.CellMinX;
        mCellY[at] = c.CellMinY;
    }

    /// <summary>
    /// Writes into <see cref="Kept"/> the places from <paramref name="from"/> to <paramref name="end"/> whose bounds
    /// meet those at <paramref name="a"/> and whose pair with it is tested in this cell, the first the two share;
    /// returns how many.
    /// </summary>
    public int KeepPairs(int a, int from, int end, int cellX, int cellY)
    {
        var minX = Vector128.Create(mMinX[a]);
        var minY = Vector128.Create(mMinY[a]);
        var maxX = Vector128.Create(mMaxX[a]);
        var maxY = Vector128.Create(mMaxY[a]);
        var firstX = Vector128.Create(mCellX[a]);
        var firstY = Vector128.Create(mCellY[a]);
        var hereX = Vector128.Create(cellX);
        var hereY = Vector128.Create(cellY);
        var kept = Kept;
        var count = 0;
        for (var j = from; j < end; j += Lanes)
        {
            var meet =
                Vector128.LessThanOrEqual(minX, Vector128.Create(mMaxX.AsSpan(j)))
                & Vector128.LessThanOrEqual(Vector128.Create(mMinX.AsSpan(j)), maxX)
                & Vector128.LessThanOrEqual(minY, Vector128.Create(mMaxY.AsSpan(j)))
                & Vector128.LessThanOrEqual(Vector128.Create(mMinY.AsSpan(j)), maxY);
            var first =
                Vector128.Equals(Vector128.Max(firstX, Vector128.Create(mCellX.AsSpan(j))), hereX)
                & Vector128.Equals(Vector128.Max(firstY, Vector128.Create(mCellY.AsSpan(j))), hereY);
            var bits = (meet.AsInt32() & first).ExtractMostSignificantBits();
            // The lanes past the end read whatever lies there and are dropped.
            if (end - j < Lanes)
                bits &= (1u << (end - j)) - 1;
            for (; bits != 0; bits &= bits - 1)
                kept[count++] = j + System.Numerics.BitOperations.TrailingZeroCount(bits);
        }
        return count;
    }

    /// <summary>The row keeps no colliders alive between steps.</summary>
    public void Clear(int count) => Array.Clear(Colliders, 0, count);
}
