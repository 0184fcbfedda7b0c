using System.Numerics;

namespace Pipguard.Engine.Collisions;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Float slack for the ring bound: cell edges are worked out from products that may round the other way
    /// from the floor that filed a collider, and a bound only has to be no larger than the truth.
    /// </summary>
    private const float RingBoundSlack = 1e-3f;

    /// <summary>
    /// Per layer, the farthest any collider filed under it has had its origin outside its bounds. It only grows,
    /// which keeps it a safe bound for searches by origin distance; kept per layer so one odd shot does not
    /// slow the search among pests.
    /// </summary>
    private readonly float[] mMaxOriginGap = new float[LayerCount];

    private void NoteOriginGap(Collider c) =>
        mMaxOriginGap[c.RegisteredLayer] = MathF.Max(mMaxOriginGap[c.RegisteredLayer], c.OriginGap);

    private float MaxOriginGap(int layerMask)
    {
        var gap = 0f;
        for (var layer = 0; layer < LayerCount; layer++)
        {
            if ((layerMask & 1 << layer) != 0)
                gap = MathF.Max(gap, mMaxOriginGap[layer]);
        }
        return gap;
    }

    /// <summary>
    /// Of the live colliders on the layers that touch the circle and that <paramref name="accept"/> takes, the one
    /// whose origin lies nearest the circle's centre; of equals the oldest. The answer is that of a scan over every
    /// candidate of the circle, but cells are read in rings outward from the centre and the search stops once no
    /// collider in a farther ring could be nearer than the best so far. A collider is asked of
    /// <paramref name="accept"/> and tested against the circle only when it would win.
    /// </summary>
    internal Collider? NearestOrigin(
        Vector2 centre,
        ShapeView circle,
        in Aabb bounds,
        int layerMask,
        Func<Collider, bool> accept
    )
    {
        SyncTransforms(layerMask);
        if (!bounds.IsFinite)
            return null;
        var best = new Best();
        foreach (var c in mGrid.Large)
            Consider(c, centre, circle, bounds, layerMask, accept, ref best);
        var stamp = ++mQueryStamp;
        var minX = mGrid.ToCell(bounds.Min.X);
        var minY = mGrid.ToCell(bounds.Min.Y);
        var maxX = mGrid.ToCell(bounds.Max.X);
        var maxY = mGrid.ToCell(bounds.Max.Y);
        var cx = Math.Clamp(mGrid.ToCell(centre.X), minX, maxX);
        var cy = Math.Clamp(mGrid.ToCell(centre.Y), minY, maxY);
        var rings = Math.Max(Math.Max(cx - minX, maxX - cx), Math.Max(cy - minY, maxY - cy));
        var size = mGrid.CellSize;
        var gap = MaxOriginGap(layerMask);
        for (var k = 0; k <= rings; k++)
        {
            for (var y = Math.Max(cy - k, minY); y <= Math.Min(cy + k, maxY); y++)
            {
                // The top and bottom rows of the ring are read whole, the rows between only at their two ends.
                var edgeRow = y == cy - k || y == cy + k;
                var step = edgeRow ? 1 : 2 * k;
                for (var x = cx - k; x <= cx + k; x += Math.Max(1, step))
                {
                    if (x < minX || x > maxX)
                        continue;
                    var cell = mGrid.Find(x, y);
                    if (cell is null)
                        continue;
                    foreach (var c in cell.Items)
                    {
                        if (FirstVisit(c, stamp))
                            Consider(c, centre, circle, bounds, layerMask, accept, ref best);
                    }
                }
            }
            if (best.Collider is null)
                continue;
            // A collider not met yet has bounds wholly outside the square of rings read so far; its origin lies
            // no nearer than that square's nearest edge, less the farthest any origin sits outside its bounds.
            var reach = MathF.Min(
                MathF.Min(centre.X - (cx - k) * size, (cx + k + 1) * size - centre.X),
                MathF.Min(centre.Y - (cy - k) * size, (cy + k + 1) * size - centre.Y)
            );
            if (reach - gap - RingBoundSlack > best.Distance)
                break;
        }
        return best.Collider;
    }

    private static void Consider(
        Collider c,
        Vector2 centre,
        ShapeView circle,
        in Aabb bounds,
        int layerMask,
        Func<Collider, bool> accept,
        ref Best best
    )
    {
        if (!c.HasShape || !InMask(c, layerMask) || !c.Bounds.Overlaps(bounds))
            return;
        var d = Vector2.Distance(c.Origin, centre);
        var nearer = d < best.Distance || (d == best.Distance && c.Id < best.Id);
        if (!nearer || !accept(c) || !Touches(c, circle))
            return;
        best.Collider = c;
        best.Distance = d;
        best.Id = c.Id;
    }

    private struct Best()
    {
        public Collider? Collider;
        public float Distance = float.MaxValue;
        public long Id = long.MaxValue;
    }
}
