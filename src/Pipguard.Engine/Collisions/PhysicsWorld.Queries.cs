using System.Numerics;

namespace Pipguard.Engine.Collisions;

public sealed partial class PhysicsWorld
{
    /// <summary>Up to this many colliders on a ray's layers are tested outright instead of walking the cells.</summary>
    private const int DirectRayLimit = 16;

    /// <summary>A search box over at most this many cells counts what they hold before it chooses how to search.</summary>
    private const int CountedCellsLimit = 64;

    private readonly List<Collider> mPointScratch = [];
    private int mQueryStamp;

    /// <summary>
    /// Fills <paramref name="results"/> with the live colliders on the masked layers that touch the shape,
    /// oldest first. Nothing in here calls out, so the visit stamps cannot be disturbed by a nested query.
    /// </summary>
    internal int Overlap(ShapeView shape, in Aabb bounds, int layerMask, List<Collider> results, Collider? exclude)
    {
        if (shape.Core.Length == 0)
        {
            results.Clear();
            SyncTransforms(layerMask);
            return 0;
        }
        Candidates(bounds, layerMask, results);
        var kept = 0;
        for (var i = 0; i < results.Count; i++)
        {
            var c = results[i];
            if (c != exclude && ShapeMath.Overlaps(shape, c.View))
                results[kept++] = c;
        }
        results.RemoveRange(kept, results.Count - kept);
        results.Sort(ColliderOrder.Compare);
        return results.Count;
    }

    /// <summary>
    /// The live colliders on the layers whose bounds meet the box, unsorted and not yet tested against a shape:
    /// a search that ranks by something cheap tests the exact shape only of those that could win.
    /// </summary>
    internal int Candidates(in Aabb bounds, int layerMask, List<Collider> results)
    {
        results.Clear();
        SyncTransforms(layerMask);
        if (!bounds.IsFinite)
            return 0;
        var stamp = ++mQueryStamp;
        var minX = mGrid.ToCell(bounds.Min.X);
        var minY = mGrid.ToCell(bounds.Min.Y);
        var maxX = mGrid.ToCell(bounds.Max.X);
        var maxY = mGrid.ToCell(bounds.Max.Y);
        var cells = (long)(maxX - minX + 1) * (maxY - minY + 1);
        if (cells > mGrid.CellCount)
        {
            foreach (var c in mColliders)
                AddIfNear(c, bounds, layerMask, results);
            return results.Count;
        }
        // A wide search for one layer in a crowded lane would pass over every shot in the cells it covers:
        // when that layer holds fewer colliders than the cells are likely to, its own list is read instead. The
        // pests heaped at the door with the shots among them crowd their cells far past the average, so a small
        // box counts what its cells hold. Either way the callers order or rank what they are given.
        if (layerMask != Layers.All && ReadsLayers(CountIn(layerMask), cells, minX, minY, maxX, maxY))
        {
            for (var layer = 0; layer < LayerCount; layer++)
            {
                if ((layerMask & 1 << layer) == 0)
                    continue;
                foreach (var c in mByLayer[layer])
                {
                    if (c.HasShape && c.Bounds.Overlaps(bounds))
                        results.Add(c);
                }
            }
            return results.Count;
        }
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var cell = mGrid.Find(x, y);
                if (cell is null)
                    continue;
                foreach (var c in cell.Items)
                {
                    if (FirstVisit(c, stamp))
                        AddIfNear(c, bounds, layerMask, results);
                }
            }
        }
        foreach (var c in mGrid.Large)
            AddIfNear(c, bounds, layerMask, results);
        return results.Count;
    }

    /// <summary>Whether the layers' own lists hold fewer colliders than the cells of the box.</summary>
    private bool ReadsLayers(int listed, long cells, int minX, int minY, int maxX, int maxY)
    {
        if (listed < cells * mGrid.EntryCount / Math.Max(1, mGrid.CellCount))
            return true;
        if (cells > CountedCellsLimit)
            return false;
        var entries = mGrid.Large.Count;
        for (var y = minY; y <= maxY && entries <= listed; y++)
        {
            for (var x = minX; x <= maxX && entries <= listed; x++)
                entries += mGrid.Find(x, y)?.Items.Count ?? 0;
        }
        return listed < entries;
    }

    /// <summary>Marks a collider met by this query; false when a cell read before already held it.</summary>
    private static bool FirstVisit(Collider c, int stamp)
    {
        if (c.QueryStamp == stamp)
            return false;
        c.QueryStamp = stamp;
        return true;
    }

    private static void AddIfNear(Collider c, in Aabb bounds, int layerMask, List<Collider> results)
    {
        if (c.HasShape && InMask(c, layerMask) && c.Bounds.Overlaps(bounds))
            results.Add(c);
    }

    /// <summary>The exact test of a shape query, for one collider that is live and in the query's bounds.</summary>
    internal static bool Touches(Collider c, ShapeView shape) => ShapeMath.Overlaps(shape, c.View);

    internal int Overlap(ShapeView shape, int layerMask, List<Collider> results) =>
        Overlap(shape, Aabb.Of(shape.Core, shape.Radius), layerMask, results, null);

    /// <summary>
    /// Every live collider on the ray within <paramref name="distance"/>, nearest first (ties oldest first).
    /// The ray walks only the cells it crosses; one without an end stops where the used cells end.
    /// </summary>
    internal int Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit> results)
    {
        results.Clear();
        SyncTransforms(layerMask);
        distance = float.IsNaN(distance) ? 0f : MathF.Max(0f, distance);
        var length = direction.Length();
        if (!(length > 0f) || !float.IsFinite(length) || distance == 0f)
            return PointHits(origin, length > 0f ? -direction / length : Vector2.Zero, layerMask, results);
        var unit = direction / length;
        if (layerMask != Layers.All && CountIn(layerMask) <= DirectRayLimit)
        {
            // A walker feeling for the home: the few colliders of that layer are tested outright, which is
            // cheaper than walking cells full of pests and shots to find them.
            for (var layer = 0; layer < LayerCount; layer++)
            {
                if ((layerMask & 1 << layer) == 0)
                    continue;
                foreach (var c in mByLayer[layer])
                    AddIfHit(c, origin, unit, distance, layerMask, results);
            }
        }
        else
        {
            var stamp = ++mQueryStamp;
            if (ClipToUsedCells(origin, unit, distance, out var enter, out var exit))
                WalkCells(origin, unit, distance, enter, exit, stamp, layerMask, results);
            foreach (var c in mGrid.Large)
                AddIfHit(c, origin, unit, distance, layerMask, results);
        }
        results.Sort(HitOrder.Compare);
        return results.Count;
    }

    private int PointHits(Vector2 point, Vector2 normal, int layerMask, List<RaycastHit> results)
    {
        ReadOnlySpan<Vector2> core = [point];
        Overlap(new ShapeView(core, 0f), layerMask, mPointScratch);
        foreach (var c in mPointScratch)
            results.Add(new RaycastHit(c, point, normal, 0f, 0f));
        mPointScratch.Clear();
        return results.Count;
    }

    private void WalkCells(
        Vector2 origin,
        Vector2 unit,
        float distance,
        float enter,
        float exit,
        int stamp,
        int layerMask,
        List<RaycastHit> results
    )
    {
        var size = mGrid.CellSize;
        var start = origin + unit * enter;
        var x = mGrid.ToCell(start.X);
        var y = mGrid.ToCell(start.Y);
        var stepX = Math.Sign(unit.X);
        var stepY = Math.Sign(unit.Y);
        var nextX = stepX == 0 ? float.PositiveInfinity : ((x + (stepX > 0 ? 1 : 0)) * size - origin.X) / unit.X;
        var nextY = stepY == 0 ? float.PositiveInfinity : ((y + (stepY > 0 ? 1 : 0)) * size - origin.Y) / unit.Y;
        var deltaX = stepX == 0 ? float.PositiveInfinity : size / MathF.Abs(unit.X);
        var deltaY = stepY == 0 ? float.PositiveInfinity : size / MathF.Abs(unit.Y);
        // Rounding can never make the walk longer than the used range allows.
        var guard = (mGrid.UsedMaxX - mGrid.UsedMinX) + (mGrid.UsedMaxY - mGrid.UsedMinY) + 4;
        for (var visited = 0; visited < guard; visited++)
        {
            var cell = mGrid.Find(x, y);
            if (cell is not null)
            {
                foreach (var c in cell.Items)
                {
                    if (FirstVisit(c, stamp))
                        AddIfHit(c, origin, unit, distance, layerMask, results);
                }
            }
            if (MathF.Min(nextX, nextY) > exit)
                return;
            if (nextX < nextY)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                y += stepY;
                nextY += deltaY;
            }
        }
    }

    /// <summary>The part of the ray inside the used cells, as distances along it.</summary>
    private bool ClipToUsedCells(Vector2 origin, Vector2 unit, float distance, out float enter, out float exit)
    {
        enter = 0f;
        exit = distance;
        if (mGrid.UsedMinX > mGrid.UsedMaxX)
            return false;
        var size = mGrid.CellSize;
        var min = new Vector2(mGrid.UsedMinX * size, mGrid.UsedMinY * size);
        var max = new Vector2((mGrid.UsedMaxX + 1) * size, (mGrid.UsedMaxY + 1) * size);
        return ClipAxis(origin.X, unit.X, min.X, max.X, ref enter, ref exit)
            && ClipAxis(origin.Y, unit.Y, min.Y, max.Y, ref enter, ref exit);
    }

    private static bool ClipAxis(float origin, float unit, float min, float max, ref float enter, ref float exit)
    {
        if (unit == 0f)
            return origin >= min && origin <= max;
        var t0 = (min - origin) / unit;
        var t1 = (max - origin) / unit;
        if (t0 > t1)
            (t0, t1) = (t1, t0);
        enter = MathF.Max(enter, t0);
        exit = MathF.Min(exit, t1);
        return enter <= exit;
    }

    private static void AddIfHit(
        Collider c,
        Vector2 origin,
        Vector2 unit,
        float distance,
        int layerMask,
        List<RaycastHit> results
    )
    {
        if (!c.HasShape || !InMask(c, layerMask))
            return;
        if (!ShapeMath.Raycast(c.View, origin, unit, distance, out var at, out var normal))
            return;
        var fraction = float.IsPositiveInfinity(distance) ? 0f : at / distance;
        results.Add(new RaycastHit(c, origin + unit * at, normal, at, fraction));
    }
}
