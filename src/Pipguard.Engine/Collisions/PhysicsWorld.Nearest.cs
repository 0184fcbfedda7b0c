using System.Numerics;

namespace Pipguard.Engine.Collisions;

public sealed partial class PhysicsWorld
{
    /// <summary>Float slack for the reach of a search: it only has to be no smaller than the truth.</summary>
    private const float ReachSlack = 1e-3f;

    /// <summary>The same slack in proportion to the coordinates, for searches far from the world's origin.</summary>
    private const float ReachSlackPerUnit = 1e-5f;

    /// <summary>
    /// Per layer, how often a collider filed under it was built afresh or joined it. With the layer's count it
    /// tells a search whether the origins it filed last time still stand.
    /// </summary>
    private readonly int[] mLayerChanges = new int[LayerCount];

    private readonly OriginIndex mOriginIndex = new();
    private bool mWalkingOriginIndex;

    /// <summary>
    /// Called whenever a collider is built afresh or filed under a layer: its origin, bounds or layer may differ
    /// from what the origin index holds.
    /// </summary>
    private void NoteLayerChanged(Collider c)
    {
        var layer = c.RegisteredLayer;
        var changes = ++mLayerChanges[layer];
        // A search under way reads the index as it was when it began.
        if (!mWalkingOriginIndex)
            mOriginIndex.Moved(c, layer, mByLayer[layer].Count, changes);
    }

    /// <summary>
    /// Of the live colliders on the layers that touch the circle and that <paramref name="accept"/> takes, the one
    /// whose origin lies nearest the circle's centre; of equals the oldest. The answer is that of a scan over every
    /// candidate of the circle, but the origins are read from an index, nearest cells first, and the search stops
    /// once no origin left could be nearer than the best so far. Only the nearest of the origins not yet ruled out
    /// is asked of <paramref name="accept"/> and tested against the circle, so it is asked as little as can be.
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
        var test = new NearestTest(circle, bounds, layerMask, accept);
        if (mWalkingOriginIndex)
            return ScanNearest(centre, layerMask, ref test);
        if (!mOriginIndex.Matches(layerMask, mByLayer, mLayerChanges))
            mOriginIndex.Build(layerMask, mByLayer, mLayerChanges);
        // A collider that touches the circle has bounds meeting the circle's, and its origin lies no farther
        // from its own bounds' far edge than the index's reach.
        var reach = MathF.Max(
            MathF.Max(centre.X - bounds.Min.X, bounds.Max.X - centre.X),
            MathF.Max(centre.Y - bounds.Min.Y, bounds.Max.Y - centre.Y)
        );
        var limit = reach + mOriginIndex.Reach;
        limit += ReachSlack + ReachSlackPerUnit * (limit + MathF.Abs(centre.X) + MathF.Abs(centre.Y));
        mWalkingOriginIndex = true;
        try
        {
            return mOriginIndex.Nearest(centre, limit, ref test);
        }
        finally
        {
            mWalkingOriginIndex = false;
        }
    }

    /// <summary>
    /// The nearest search without the index, for a filter that searches again while the index is being read:
    /// every collider on the layers, in turn.
    /// </summary>
    private Collider? ScanNearest(Vector2 centre, int layerMask, ref NearestTest test)
    {
        Collider? best = null;
        var bestDistance = float.MaxValue;
        for (var layer = 0; layer < LayerCount; layer++)
        {
            if ((layerMask & 1 << layer) == 0)
                continue;
            foreach (var c in mByLayer[layer])
            {
                var d = Vector2.Distance(c.Origin, centre);
                if ((d < bestDistance || (d == bestDistance && c.Id < (best?.Id ?? long.MaxValue))) && test.Takes(c))
                    (best, bestDistance) = (c, d);
            }
        }
        return best;
    }

    /// <summary>What a collider nearest the centre must also be to win: on the layers, touching, accepted.</summary>
    private readonly ref struct NearestTest(ShapeView circle, Aabb bounds, int layerMask, Func<Collider, bool> accept)
        : ICandidateTest
    {
        private readonly ShapeView mCircle = circle;
        private readonly Aabb mBounds = bounds;
        private readonly int mLayerMask = layerMask;
        private readonly Func<Collider, bool> mAccept = accept;

        public bool Takes(Collider c) =>
            c.HasShape && InMask(c, mLayerMask) && c.Bounds.Overlaps(mBounds) && mAccept(c) && Touches(c, mCircle);
    }
}
