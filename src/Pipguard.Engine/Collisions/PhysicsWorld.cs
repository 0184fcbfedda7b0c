using System.Numerics;
using System.Runtime.InteropServices;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// The world's colliders, their broad phase, the layer matrix and the contacts between them. Installed as a
/// service of the world; after every fixed step it finds what touches and tells the handlers.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>About two world units: a monster and the bullets around it share a cell or two.</summary>
    public const float DefaultCellSize = 2f;

    private const int LayerCount = 32;
    private const uint AllLayers = uint.MaxValue;
    private const int InitialSlots = 64;

    private readonly World mWorld;
    private readonly List<Collider> mColliders = [];

    /// <summary>The live colliders again, by layer: queries on one layer bring up to date and walk only those.</summary>
    private readonly List<Collider>[] mByLayer = new List<Collider>[LayerCount];

    /// <summary>
    /// By layer, the live colliders moved or reshaped since they were last built. A query brings up to date only
    /// these on its layers: a chain of searches over a crowd standing still then checks nothing at all.
    /// </summary>
    private readonly List<Collider>[] mQueued = new List<Collider>[LayerCount];

    /// <summary>The layers whose list in <see cref="mQueued"/> holds something.</summary>
    private uint mQueuedLayers;
    private readonly Stack<int> mFreeSlots = new();

    /// <summary>The live collider holding each slot, null for a free one: how a contact finds its two sides.</summary>
    private Collider?[] mBySlot = new Collider?[InitialSlots];
    private readonly uint[] mLayerMatrix = new uint[LayerCount];

    /// <summary>
    /// By layer, the layers whose colliders it may hold contacts with: the matrix, and bits it has since lost while
    /// contacts across them stood, or gained when a collider in contacts changed its layer.
    /// </summary>
    private readonly uint[] mMayTouch = new uint[LayerCount];

    /// <summary>By layer, the live colliders whose object carries a contact handler; and the layers that have any.</summary>
    private readonly int[] mHearing = new int[LayerCount];
    private uint mHearingLayers;
    private SpatialGrid mGrid = new(DefaultCellSize);
    private int mNextSlot;

    private PhysicsWorld(World world)
    {
        mWorld = world;
        Array.Fill(mLayerMatrix, AllLayers);
        Array.Fill(mMayTouch, AllLayers);
        for (var i = 0; i < LayerCount; i++)
        {
            mByLayer[i] = [];
            mQueued[i] = [];
        }
    }

    /// <summary>Makes the world's physics and hooks it into the step loop; a second call does nothing.</summary>
    public static void Install(World world) => Of(world);

    /// <summary>The world's physics, installed on first use so colliders work in any world.</summary>
    public static PhysicsWorld Of(World world)
    {
        var physics = world.GetService<PhysicsWorld>();
        if (physics is not null)
            return physics;
        physics = new PhysicsWorld(world);
        world.SetService(physics);
        world.AddAfterEachStep(physics.Step);
        return physics;
    }

    /// <summary>Live colliders: enabled on active objects.</summary>
    public int ColliderCount => mColliders.Count;

    /// <summary>Side of a broad-phase cell in world units; changing it re-sorts every collider.</summary>
    public float CellSize
    {
        get => mGrid.CellSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A cell needs a positive size.");
            if (value == mGrid.CellSize)
                return;
            foreach (var c in mColliders)
                mGrid.Remove(c);
            mGrid = new SpatialGrid(value);
            foreach (var c in mColliders)
                mGrid.Place(c);
        }
    }

    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (collide)
        {
            mLayerMatrix[a] |= 1u << b;
            mLayerMatrix[b] |= 1u << a;
            mMayTouch[a] |= 1u << b;
            mMayTouch[b] |= 1u << a;
        }
        else
        {
            mLayerMatrix[a] &= ~(1u << b);
            mLayerMatrix[b] &= ~(1u << a);
            // Contacts already made across the two layers stand until their next detection.
            if (!AnyContactBetween(a, b))
            {
                mMayTouch[a] &= ~(1u << b);
                mMayTouch[b] &= ~(1u << a);
            }
        }
    }

    private bool AnyContactBetween(int a, int b)
    {
        foreach (ref readonly var contact in mContacts.AsSpan(0, mContactTotal))
        {
            // A broken contact stands no more, and its slots may have gone to others.
            if (contact.Broken)
                continue;
            var x = mBySlot[contact.SlotA]!.RegisteredLayer;
            var y = mBySlot[contact.SlotB]!.RegisteredLayer;
            if ((x == a && y == b) || (x == b && y == a))
                return true;
        }
        return false;
    }

    public bool GetLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (mLayerMatrix[a] & 1u << b) != 0;
    }

    private static void CheckLayer(int layer)
    {
        if ((uint)layer >= LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }

    private static bool InMask(Collider c, int layerMask) => (layerMask & 1 << (c.GameObject.Layer & 31)) != 0;

    private void AddToLayer(Collider c)
    {
        var list = mByLayer[c.GameObject.Layer & 31];
        c.RegisteredLayer = c.GameObject.Layer & 31;
        c.LayerIndex = list.Count;
        list.Add(c);
        NoteLayerChanged(c);
    }

    private void RemoveFromLayer(Collider c)
    {
        var list = mByLayer[c.RegisteredLayer];
        var last = list[^1];
        list[c.LayerIndex] = last;
        last.LayerIndex = c.LayerIndex;
        list.RemoveAt(list.Count - 1);
        c.LayerIndex = -1;
    }

    /// <summary>Files a live collider under its object's new layer.</summary>
    internal void Relayer(Collider c)
    {
        if (c.Owner != this || c.RegisteredLayer == (c.GameObject.Layer & 31))
            return;
        var queued = c.QueuedLayer >= 0;
        if (queued)
            Dequeue(c);
        var hearing = c.CountedHearing;
        if (hearing)
            CountHearing(c, false);
        RemoveFromLayer(c);
        AddToLayer(c);
        if (hearing)
            CountHearing(c, true);
        if (queued)
            Queue(c);
        // Its contacts stand until the next detection, now across the new layer.
        ListUnlistedOf(c);
        var layer = c.RegisteredLayer;
        foreach (var index in c.ContactIndices.AsSpan(0, c.HeldContacts))
        {
            ref readonly var contact = ref mContacts[index];
            var other = mBySlot[contact.SlotA == c.Slot ? contact.SlotB : contact.SlotA]!;
            mMayTouch[layer] |= 1u << other.RegisteredLayer;
            mMayTouch[other.RegisteredLayer] |= 1u << layer;
        }
    }

    /// <summary>Counts a live collider among those that hear, or takes it off, under the layer it is filed by.</summary>
    private void CountHearing(Collider c, bool hears)
    {
        var layer = c.RegisteredLayer;
        c.CountedHearing = hears;
        mHearing[layer] += hears ? 1 : -1;
        if (mHearing[layer] > 0)
            mHearingLayers |= 1u << layer;
        else
            mHearingLayers &= ~(1u << layer);
    }

    /// <summary>Counts the collider again after its object gained its first contact handler or lost its last.</summary>
    internal void RecountHearing(Collider c)
    {
        if (c.Owner != this)
            return;
        var hears = c.GameObject.ContactHandlerCount > 0;
        if (hears != c.CountedHearing)
            CountHearing(c, hears);
    }

    /// <summary>How many live colliders lie on the masked layers.</summary>
    private int CountIn(int layerMask)
    {
        if (layerMask == Layers.All)
            return mColliders.Count;
        var count = 0;
        for (var layer = 0; layer < LayerCount; layer++)
        {
            if ((layerMask & 1 << layer) != 0)
                count += mByLayer[layer].Count;
        }
        return count;
    }

    internal void Register(Collider c)
    {
        if (c.Owner is not null)
            return;
        c.Owner = this;
        c.Slot = mFreeSlots.Count > 0 ? mFreeSlots.Pop() : mNextSlot++;
        if (c.Slot == mBySlot.Length)
            Array.Resize(ref mBySlot, c.Slot * 2);
        mBySlot[c.Slot] = c;
        c.RegistryIndex = mColliders.Count;
        mColliders.Add(c);
        AddToLayer(c);
        if (c.GameObject.ContactHandlerCount > 0)
            CountHearing(c, true);
        // Built by the next query on its layer or the next step, like a collider that moved: a shot handed out by
        // its pool is placed where it is fired straight after, and would otherwise be built twice.
        c.ForgetBuild();
        Queue(c);
    }

    /// <summary>
    /// Takes a collider out of everything and ends its contacts, to be told after the next detection. When no
    /// end could reach anyone, its contacts are only marked as broken and dropped by the next detection.
    /// </summary>
    internal void Unregister(Collider c)
    {
        if (c.Owner != this)
            return;
        mGrid.Remove(c);
        if (c.CountedHearing)
            CountHearing(c, false);
        ListUnlistedOf(c);
        if (c.HeldContacts > 0)
        {
            if (EndsReachNoOne(c))
                DropContactsOf(c);
            else
                EndContactsOf(c);
        }
        var last = mColliders[^1];
        mColliders[c.RegistryIndex] = last;
        last.RegistryIndex = c.RegistryIndex;
        mColliders.RemoveAt(mColliders.Count - 1);
        RemoveFromLayer(c);
        mBySlot[c.Slot] = null;
        mFreeSlots.Push(c.Slot);
        c.Slot = -1;
        c.RegistryIndex = -1;
        c.Owner = null;
    }

    /// <summary>
    /// True when no end of the collider's contacts could be heard if they broke now: not by the collider itself
    /// and not by any collider it may touch, since none on those layers has a handler and nothing receives for
    /// children.
    /// </summary>
    private bool EndsReachNoOne(Collider c) =>
        mWorld.ContactReceiverCount == 0 && (mHearingLayers & mMayTouch[c.RegisteredLayer]) == 0 && !CanHear(c);

    /// <summary>
    /// Lets go of a leaving collider's contacts on both sides and marks them as broken in the table. A shot pooled
    /// at its first hit in a crowd breaks dozens that none hears; the next detection takes them all out of the
    /// table as it files the rest, without a move in the table for each now.
    /// </summary>
    private void DropContactsOf(Collider c)
    {
        var indices = c.ContactIndices;
        var held = c.HeldContacts;
        for (var i = 0; i < held; i++)
        {
            ref var contact = ref mContacts[indices[i]];
            if (contact.SlotA == c.Slot)
                Unlink(mBySlot[contact.SlotB]!, contact.IndexInB);
            else
                Unlink(mBySlot[contact.SlotA]!, contact.IndexInA);
            contact.Broken = true;
        }
        mBrokenContacts += held;
        c.HeldContacts = 0;
    }

    /// <summary>
    /// Brings every collider that moved, turned, scaled or changed shape up to date. Queries call it first,
    /// so they see positions set earlier in the same step.
    /// </summary>
    public void SyncTransforms() => SyncTransforms(Layers.All);

    /// <summary>
    /// Brings up to date the colliders a query on these layers can find; the rest wait for the next query or step.
    /// A walker feeling for the home each step then checks only the few colliders on that layer.
    /// </summary>
    private void SyncTransforms(int layerMask)
    {
        var layers = mQueuedLayers & (uint)layerMask;
        while (layers != 0)
        {
            var layer = BitOperations.TrailingZeroCount(layers);
            layers &= layers - 1;
            Sync(layer);
        }
    }

    /// <summary>
    /// Rebuilds the queued colliders of a layer that still differ from what they were built from. Cells hold
    /// their colliders in no order that matters, so neither does the order of the rebuilds.
    /// </summary>
    private void Sync(int layer)
    {
        var queued = mQueued[layer];
        // Read again each turn: a rebuild tells no one, but the list must not lose a collider queued meanwhile.
        for (var i = 0; i < queued.Count; i++)
        {
            var c = queued[i];
            c.QueuedLayer = -1;
            if (c.Owner == this && c.NeedsRebuild)
                Rebuild(c);
        }
        queued.Clear();
        mQueuedLayers &= ~(1u << layer);
    }

    /// <summary>Puts a live collider on the list of its layer to be rebuilt by the next sync that covers it.</summary>
    internal void Queue(Collider c)
    {
        if (c.QueuedLayer >= 0)
            return;
        var layer = c.RegisteredLayer;
        var queued = mQueued[layer];
        c.QueuedLayer = layer;
        c.QueuedIndex = queued.Count;
        queued.Add(c);
        mQueuedLayers |= 1u << layer;
    }

    /// <summary>Takes a collider off its list, for one leaving the world or its layer.</summary>
    internal void Dequeue(Collider c)
    {
        if (c.QueuedLayer < 0)
            return;
        var queued = mQueued[c.QueuedLayer];
        var last = queued[^1];
        queued[c.QueuedIndex] = last;
        last.QueuedIndex = c.QueuedIndex;
        queued.RemoveAt(queued.Count - 1);
        if (queued.Count == 0)
            mQueuedLayers &= ~(1u << c.QueuedLayer);
        c.QueuedLayer = -1;
    }

    /// <summary>Rebuilds every live collider, queued or not: what the queues must always agree with.</summary>
    internal void RebuildAll()
    {
        foreach (var c in CollectionsMarshal.AsSpan(mColliders))
        {
            Dequeue(c);
            Rebuild(c);
        }
    }

    /// <summary>Brings one live collider up to date; false when it takes part in nothing.</summary>
    internal bool Refresh(Collider c)
    {
        if (c.Owner != this)
            return false;
        if (c.NeedsRebuild)
        {
            Dequeue(c);
            Rebuild(c);
        }
        return c.HasShape;
    }

    private void Rebuild(Collider c)
    {
        c.Rebuild();
        mGrid.Place(c);
        NoteLayerChanged(c);
    }
}
