using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// The origins of the colliders on some layers, filed by origin in a grid of their own and kept in flat arrays.
/// A chain attack asks for the nearest pest hundreds of times a frame in a crowd where the broad phase's cells
/// hold forty pests and the shots flying through them; here a cell holds only origins, read in a row. Pests
/// stand still between steps, so one index serves a frame's searches until a collider on its layers joins or
/// leaves; one built afresh is moved within its cell where it stays there, so a heap of pests shuffling at the
/// door does not cost a filing of every origin each frame.
/// </summary>
internal sealed class OriginIndex
{
    /// <summary>About a pest's width: a crowded cell holds a handful of origins.</summary>
    private const float BaseCellSize = 1f;

    /// <summary>Cells along a side at most, so a few far-flung colliders cannot make the grid huge.</summary>
    private const int MaxSide = 64;

    /// <summary>How many times a ring's candidates are searched for the nearest before they are sorted.</summary>
    private const int SettlePicks = 3;

    /// <summary>
    /// A distance only gets near an axis gap as small as this when squaring it underflows; pruning by axis gaps
    /// stays sound below it.
    /// </summary>
    private const float PruneSlack = 1e-18f;

    /// <summary>
    /// Moves followed for each filed origin between two searches at most: an index no one searches any more lets
    /// the layer go stale rather than follow every step of every pest.
    /// </summary>
    private const int MovesPerOrigin = 4;

    private int mLayerMask = -1;
    private int[] mCounts = [];
    private int[] mChanges = [];

    private int mCount;
    private Collider[] mItems = [];
    private Vector2[] mOrigins = [];
    private long[] mIds = [];
    private int[] mCellStart = [];
    private Vector2[] mCellMin = [];
    private Vector2[] mCellMax = [];
    private Candidate[] mCandidates = [];
    private Collider[] mSpareItems = [];
    private Vector2[] mSpareOrigins = [];

    // Where each filed collider sits, by its layer and its place in the layer's list, and each slot's cell; with
    // the spare keys that carry the places through filing.
    private int[][] mSlots = [];
    private int[] mItemCell = [];
    private int[] mKeys = [];
    private int[] mSpareKeys = [];
    private int mMovesLeft;

    // For each column, the least x of the origins in it or any column to its right, and the greatest x in it
    // or any column to its left; rows likewise. They bound how near an origin outside a square of cells can be.
    private float[] mLeastXFrom = [];
    private float[] mMostXTo = [];
    private float[] mLeastYFrom = [];
    private float[] mMostYTo = [];

    private Vector2 mMin;
    private float mCellSize;
    private int mColumns;
    private int mRows;

    /// <summary>
    /// How far any point of a filed collider's bounds lies from its origin along either axis, at most: an origin
    /// farther than this beyond a search's bounds belongs to no collider that can touch them.
    /// </summary>
    public float Reach { get; private set; }

    /// <summary>
    /// True while the layers hold as many colliders as when the index was built and none was built afresh or
    /// joined since (<paramref name="changes"/> counts those per layer): then every origin, bounds and member is
    /// as filed, for a collider can only leave and another take its place by joining.
    /// </summary>
    public bool Matches(int layerMask, List<Collider>[] byLayer, int[] changes)
    {
        if (layerMask != mLayerMask)
            return false;
        for (var layer = 0; layer < byLayer.Length; layer++)
        {
            if (
                (layerMask & 1 << layer) != 0
                && (byLayer[layer].Count != mCounts[layer] || changes[layer] != mChanges[layer])
            )
                return false;
        }
        return true;
    }

    /// <summary>Files the origins of the colliders on the layers that take part, as they stand.</summary>
    public void Build(int layerMask, List<Collider>[] byLayer, int[] changes)
    {
        mLayerMask = layerMask;
        Grow(ref mCounts, byLayer.Length);
        Grow(ref mChanges, byLayer.Length);
        var listed = 0;
        for (var layer = 0; layer < byLayer.Length; layer++)
        {
            mCounts[layer] = byLayer[layer].Count;
            mChanges[layer] = changes[layer];
            if ((layerMask & 1 << layer) != 0)
                listed += byLayer[layer].Count;
        }
        Grow(ref mItems, listed);
        Grow(ref mOrigins, listed);
        Grow(ref mIds, listed);
        Grow(ref mKeys, listed);
        Grow(ref mItemCell, listed);
        if (mSlots.Length < byLayer.Length)
            Array.Resize(ref mSlots, byLayer.Length);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var reach = 0f;
        mCount = 0;
        for (var layer = 0; layer < byLayer.Length; layer++)
        {
            if ((layerMask & 1 << layer) == 0)
                continue;
            var list = byLayer[layer];
            var slots = mSlots[layer] ??= [];
            Grow(ref slots, list.Count);
            mSlots[layer] = slots;
            Array.Fill(slots, -1, 0, list.Count);
            for (var place = 0; place < list.Count; place++)
            {
                var c = list[place];
                var origin = c.Origin;
                // A collider without a shape touches nothing, and an origin that is not finite is at no finite
                // distance from anything: neither can win until it is built afresh.
                if (!c.HasShape || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y))
                    continue;
                var far = Vector2.Max(c.Bounds.Max - origin, origin - c.Bounds.Min);
                reach = MathF.Max(reach, MathF.Max(far.X, far.Y));
                min = Vector2.Min(min, origin);
                max = Vector2.Max(max, origin);
                mItems[mCount] = c;
                mKeys[mCount] = layer << 24 | place;
                mOrigins[mCount++] = origin;
            }
        }
        Reach = reach;
        Lay(min, max);
        File();
        mMovesLeft = MovesPerOrigin * mCount;
    }

    /// <summary>
    /// Follows a filed collider that was just built afresh, the one change on its layer since the index was last
    /// up to date there: its new origin takes the old one's place while it stays in the same cell. The cell's and
    /// the grid's edges only ever widen for it, which keeps every bound a search prunes by sound; the answer is that
    /// of an index filed afresh, since a search's answer depends on the origins alone and not on how they are filed.
    /// Anything else (a collider that left its cell, lost its shape or was not filed) leaves the layer stale, and
    /// the next search files every origin again.
    /// </summary>
    public void Moved(Collider c, int layer, int listed, int changes)
    {
        if ((mLayerMask & 1 << layer) == 0 || layer >= mChanges.Length)
            return;
        if (mChanges[layer] != changes - 1 || mCounts[layer] != listed || mMovesLeft <= 0)
            return;
        var slots = mSlots[layer];
        var place = c.LayerIndex;
        if ((uint)place >= (uint)slots.Length || slots[place] is var at && at < 0 || !ReferenceEquals(mItems[at], c))
            return;
        var origin = c.Origin;
        if (!c.HasShape || !float.IsFinite(origin.X) || !float.IsFinite(origin.Y) || !float.IsFinite(mCellSize))
            return;
        var cell = mItemCell[at];
        if (!Beside(cell, origin))
            return;
        var far = Vector2.Max(c.Bounds.Max - origin, origin - c.Bounds.Min);
        Reach = MathF.Max(Reach, MathF.Max(far.X, far.Y));
        mOrigins[at] = origin;
        Widen(cell, origin);
        mChanges[layer] = changes;
        mMovesLeft--;
    }

    /// <summary>Whether the origin lies in the cell or one of the cells around it.</summary>
    private bool Beside(int cell, Vector2 origin) =>
        Math.Abs(ColumnOf(origin.X) - cell % mColumns) <= 1 && Math.Abs(RowOf(origin.Y) - cell / mColumns) <= 1;

    /// <summary>Takes an origin into its cell's bounds and the column and row edges beyond them.</summary>
    private void Widen(int cell, Vector2 origin)
    {
        var x = cell % mColumns;
        var y = cell / mColumns;
        if (origin.X < mCellMin[cell].X)
        {
            for (var k = 0; k <= x; k++)
                mLeastXFrom[k] = MathF.Min(mLeastXFrom[k], origin.X);
        }
        if (origin.X > mCellMax[cell].X)
        {
            for (var k = x + 1; k <= mColumns; k++)
                mMostXTo[k] = MathF.Max(mMostXTo[k], origin.X);
        }
        if (origin.Y < mCellMin[cell].Y)
        {
            for (var k = 0; k <= y; k++)
                mLeastYFrom[k] = MathF.Min(mLeastYFrom[k], origin.Y);
        }
        if (origin.Y > mCellMax[cell].Y)
        {
            for (var k = y + 1; k <= mRows; k++)
                mMostYTo[k] = MathF.Max(mMostYTo[k], origin.Y);
        }
        mCellMin[cell] = Vector2.Min(mCellMin[cell], origin);
        mCellMax[cell] = Vector2.Max(mCellMax[cell], origin);
    }

    /// <summary>Sizes the grid to the origins' extent, coarser when they spread too far for the side limit.</summary>
    private void Lay(Vector2 min, Vector2 max)
    {
        mMin = min;
        var extent = mCount == 0 ? 0f : MathF.Max(max.X - min.X, max.Y - min.Y);
        if (!float.IsFinite(extent))
        {
            mCellSize = float.PositiveInfinity;
            mColumns = mRows = 1;
            return;
        }
        mCellSize = MathF.Max(BaseCellSize, extent / MaxSide);
        mColumns = mCount == 0 ? 1 : Math.Clamp((int)((max.X - min.X) / mCellSize) + 1, 1, MaxSide);
        mRows = mCount == 0 ? 1 : Math.Clamp((int)((max.Y - min.Y) / mCellSize) + 1, 1, MaxSide);
    }

    /// <summary>Sorts the origins into their cells, keeping the order of the layer lists within a cell.</summary>
    private void File()
    {
        var cells = mColumns * mRows;
        Grow(ref mCellStart, cells + 1);
        Grow(ref mCellMin, cells);
        Grow(ref mCellMax, cells);
        Grow(ref mSpareItems, mCount);
        Grow(ref mSpareOrigins, mCount);
        Grow(ref mSpareKeys, mCount);
        Array.Clear(mCellStart, 0, cells + 1);
        for (var i = 0; i < mCount; i++)
            mCellStart[CellOf(mOrigins[i]) + 1]++;
        for (var cell = 0; cell < cells; cell++)
        {
            mCellStart[cell + 1] += mCellStart[cell];
            mCellMin[cell] = new Vector2(float.MaxValue);
            mCellMax[cell] = new Vector2(float.MinValue);
        }
        (mItems, mSpareItems) = (mSpareItems, mItems);
        (mOrigins, mSpareOrigins) = (mSpareOrigins, mOrigins);
        (mKeys, mSpareKeys) = (mSpareKeys, mKeys);
        for (var i = 0; i < mCount; i++)
        {
            var origin = mSpareOrigins[i];
            var cell = CellOf(origin);
            // The starts run one cell behind while filing, and end up where each cell begins.
            var at = mCellStart[cell]++;
            mItems[at] = mSpareItems[i];
            mOrigins[at] = origin;
            mIds[at] = mSpareItems[i].Id;
            mItemCell[at] = cell;
            var key = mSpareKeys[i];
            mSlots[key >> 24][key & 0xFFFFFF] = at;
            mCellMin[cell] = Vector2.Min(mCellMin[cell], origin);
            mCellMax[cell] = Vector2.Max(mCellMax[cell], origin);
        }
        for (var cell = cells; cell > 0; cell--)
            mCellStart[cell] = mCellStart[cell - 1];
        mCellStart[0] = 0;
        // The spare arrays would otherwise keep colliders that have since gone from the world.
        Array.Clear(mSpareItems);
        Edges();
    }

    private void Edges()
    {
        Grow(ref mLeastXFrom, mColumns + 1);
        Grow(ref mMostXTo, mColumns + 1);
        Grow(ref mLeastYFrom, mRows + 1);
        Grow(ref mMostYTo, mRows + 1);
        mLeastXFrom[mColumns] = float.PositiveInfinity;
        mLeastYFrom[mRows] = float.PositiveInfinity;
        for (var x = 0; x <= mColumns; x++)
            mMostXTo[x] = float.NegativeInfinity;
        for (var y = 0; y <= mRows; y++)
            mMostYTo[y] = float.NegativeInfinity;
        for (var x = mColumns - 1; x >= 0; x--)
        {
            var least = mLeastXFrom[x + 1];
            for (var y = 0; y < mRows; y++)
            {
                least = MathF.Min(least, mCellMin[y * mColumns + x].X);
                mMostXTo[x + 1] = MathF.Max(mMostXTo[x + 1], mCellMax[y * mColumns + x].X);
            }
            mLeastXFrom[x] = least;
        }
        for (var y = mRows - 1; y >= 0; y--)
        {
            var least = mLeastYFrom[y + 1];
            for (var x = 0; x < mColumns; x++)
            {
                least = MathF.Min(least, mCellMin[y * mColumns + x].Y);
                mMostYTo[y + 1] = MathF.Max(mMostYTo[y + 1], mCellMax[y * mColumns + x].Y);
            }
            mLeastYFrom[y] = least;
        }
        // Shifted by one: entry k holds the greatest coordinate in columns (rows) below k.
        for (var x = 1; x <= mColumns; x++)
            mMostXTo[x] = MathF.Max(mMostXTo[x], mMostXTo[x - 1]);
        for (var y = 1; y <= mRows; y++)
            mMostYTo[y] = MathF.Max(mMostYTo[y], mMostYTo[y - 1]);
    }

    private int CellOf(Vector2 origin) => RowOf(origin.Y) * mColumns + ColumnOf(origin.X);

    private int ColumnOf(float x) => mColumns == 1 ? 0 : (int)Math.Clamp((x - mMin.X) / mCellSize, 0f, mColumns - 1);

    private int RowOf(float y) => mRows == 1 ? 0 : (int)Math.Clamp((y - mMin.Y) / mCellSize, 0f, mRows - 1);

    /// <summary>
    /// The collider nearest the centre by origin, of equals the oldest, that <paramref name="test"/> takes, among
    /// those whose origins lie within <paramref name="limit"/> of the centre along both axes. Cells are read in
    /// rings outward; the origins of a ring that beat the best so far are put to the test nearest first, so the
    /// test is only asked of an origin that would win.
    /// </summary>
    public Collider? Nearest<TTest>(Vector2 centre, float limit, ref TTest test)
        where TTest : struct, ICandidateTest, allows ref struct
    {
        Collider? best = null;
        var bestDistance = float.MaxValue;
        var bestId = long.MaxValue;
        mMovesLeft = MovesPerOrigin * mCount;
        if (mCount == 0)
            return null;
        var cx = ColumnOf(centre.X);
        var cy = RowOf(centre.Y);
        for (var k = 0; ; k++)
        {
            var found = 0;
            for (var y = Math.Max(cy - k, 0); y <= Math.Min(cy + k, mRows - 1); y++)
            {
                // The top and bottom rows of the ring are read whole, the rows between only at their two ends.
                var step = y == cy - k || y == cy + k ? 1 : 2 * k;
                for (var x = cx - k; x <= cx + k; x += step)
                {
                    if (x < 0 || x >= mColumns)
                        continue;
                    var cell = y * mColumns + x;
                    var start = mCellStart[cell];
                    var end = mCellStart[cell + 1];
                    if (start == end || BoxDistance(centre, mCellMin[cell], mCellMax[cell]) - PruneSlack > bestDistance)
                        continue;
                    for (var i = start; i < end; i++)
                    {
                        var d = Vector2.Distance(mOrigins[i], centre);
                        if (d < bestDistance || (d == bestDistance && mIds[i] < bestId))
                        {
                            if (found == mCandidates.Length)
                                Array.Resize(ref mCandidates, Math.Max(16, found * 2));
                            mCandidates[found++] = new Candidate(d, mIds[i], i);
                        }
                    }
                }
            }
            if (Settle(found, ref test) is var won and >= 0)
            {
                var winner = mCandidates[won];
                (best, bestDistance, bestId) = (mItems[winner.Index], winner.Distance, winner.Id);
            }
            var beyond = Beyond(centre, cx, cy, k);
            if (beyond - PruneSlack > bestDistance || beyond > limit)
                return best;
        }
    }

    /// <summary>Of the first <paramref name="count"/> candidates, the nearest the test takes; -1 for none.</summary>
    private int Settle<TTest>(int count, ref TTest test)
        where TTest : struct, ICandidateTest, allows ref struct
    {
        // Usually the first or second nearest wins, so pick the nearest left a few times before sorting the rest.
        for (var pick = 0; pick < SettlePicks && count > 0; pick++)
        {
            var nearest = 0;
            for (var i = 1; i < count; i++)
            {
                if (mCandidates[i].Before(mCandidates[nearest]))
                    nearest = i;
            }
            if (test.Takes(mItems[mCandidates[nearest].Index]))
                return nearest;
            mCandidates[nearest] = mCandidates[--count];
        }
        if (count == 0)
            return -1;
        mCandidates.AsSpan(0, count).Sort(default(CandidateOrder));
        for (var i = 0; i < count; i++)
        {
            if (test.Takes(mItems[mCandidates[i].Index]))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// No origin outside the square of cells k around (cx, cy) lies nearer than this along either axis, so none
    /// lies nearer than this at all; +infinity once the square covers the grid.
    /// </summary>
    private float Beyond(Vector2 centre, int cx, int cy, int k)
    {
        var near = float.PositiveInfinity;
        if (cx + k + 1 < mColumns)
            near = MathF.Min(near, mLeastXFrom[cx + k + 1] - centre.X);
        if (cx - k > 0)
            near = MathF.Min(near, centre.X - mMostXTo[cx - k]);
        if (cy + k + 1 < mRows)
            near = MathF.Min(near, mLeastYFrom[cy + k + 1] - centre.Y);
        if (cy - k > 0)
            near = MathF.Min(near, centre.Y - mMostYTo[cy - k]);
        return near;
    }

    /// <summary>
    /// The distance from the point to the box, worked out so it is never more than the distance to a point in it
    /// as <see cref="Vector2.Distance"/> rounds it.
    /// </summary>
    private static float BoxDistance(Vector2 p, Vector2 min, Vector2 max)
    {
        var dx = MathF.Max(MathF.Max(min.X - p.X, p.X - max.X), 0f);
        var dy = MathF.Max(MathF.Max(min.Y - p.Y, p.Y - max.Y), 0f);
        return MathF.Max(dx, dy);
    }

    private readonly record struct Candidate(float Distance, long Id, int Index)
    {
        public bool Before(in Candidate other) =>
            Distance < other.Distance || (Distance == other.Distance && Id < other.Id);
    }

    private readonly struct CandidateOrder : IComparer<Candidate>
    {
        public int Compare(Candidate a, Candidate b) =>
            a.Before(b) ? -1
            : b.Before(a) ? 1
            : 0;
    }

    /// <summary>Makes room for at least this many, dropping what the array held.</summary>
    private static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size)
            array = new T[Math.Max(size, array.Length * 2)];
    }
}
