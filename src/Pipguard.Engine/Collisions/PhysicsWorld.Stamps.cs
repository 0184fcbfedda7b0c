namespace Pipguard.Engine.Collisions;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A mark of the masked layers as queries see them, after bringing them up to date. Every collider that joins
    /// a layer or is built afresh adds to the layer's change count, which never falls, and one that leaves lowers
    /// its live count; so while both sums stay the same, nothing on those layers has joined, left, moved or changed
    /// shape, and a query on them repeated with the same arguments gives the same answer.
    /// </summary>
    internal long LayerStamp(int layerMask)
    {
        SyncTransforms(layerMask);
        long changes = 0;
        long count = 0;
        for (var layers = (uint)layerMask; layers != 0; layers &= layers - 1)
        {
            var layer = System.Numerics.BitOperations.TrailingZeroCount(layers);
            changes += (uint)mLayerChanges[layer];
            count += mByLayer[layer].Count;
        }
        return changes << 32 | count;
    }
}
