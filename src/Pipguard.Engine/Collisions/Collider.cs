using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>
/// A shape on an object that reports what it touches. Shapes follow the object's world position, turn
/// about z and scale; a shape scaled to nothing touches nothing. Every collider is a trigger: the game
/// needs contacts and queries, never pushing.
/// </summary>
public abstract class Collider : Component
{
    [Setting]
    private Vector2 mOffset;

    /// <summary>Where the shape sits in the object's own units.</summary>
    public Vector2 Offset
    {
        get => mOffset;
        set
        {
            mOffset = value;
            MarkChanged();
        }
    }

    /// <summary>Kept so content reads plainly; every collider reports overlaps and none pushes.</summary>
    [Setting]
    public bool IsTrigger = true;

    private const int InitialCorePoints = 4;
    private const int InitialContactIndices = 4;

    internal Vector2[] Core = new Vector2[InitialCorePoints];
    internal int CoreCount;
    internal float CoreRadius;
    internal Aabb Bounds;

    /// <summary>The core again, lane by lane, when it has four corners: boxes, which most pests are.</summary>
    internal QuadEdges Quad;

    internal PhysicsWorld? Owner;
    internal int RegistryIndex = -1;

    /// <summary>The layer the collider is kept under in its world, and its place in that layer's list.</summary>
    internal int RegisteredLayer;
    internal int LayerIndex = -1;
    internal int Slot = -1;
    internal GridPlacement Placement;
    internal int CellMinX;
    internal int CellMinY;
    internal int CellMaxX;
    internal int CellMaxY;

    /// <summary>
    /// The one cell a collider small enough to lie in a single cell is listed in, and its place there; null for one
    /// spread over several. A shot switched off at its first hit leaves its cell without a search through the
    /// crowd listed beside it.
    /// </summary>
    internal GridCell? HomeCell;
    internal int HomeIndex;
    internal int QueryStamp;

    /// <summary>The layer whose list to rebuild holds this collider, -1 when none does, and its place there.</summary>
    internal int QueuedLayer = -1;
    internal int QueuedIndex;

    /// <summary>The next collider on the same object, for the object's transform to tell when it moves.</summary>
    internal Collider? NextOnTransform;
    private bool mOnTransform;

    /// <summary>
    /// Where the contacts this collider is in lie in its world's table, the first <see cref="HeldContacts"/> of
    /// them, so switching it off finds them without a search. Contacts just made wait a while before their older
    /// side lists them; see <see cref="UnlistedRound"/>.
    /// </summary>
    internal int[] ContactIndices = [];
    internal int HeldContacts;

    /// <summary>
    /// Equal to its world's round while contacts this collider is the older side of may not be in its list yet.
    /// </summary>
    internal int UnlistedRound;

    /// <summary>Lists a contact at <paramref name="index"/> of the world's table; returns its place in the list.</summary>
    internal int HoldContact(int index)
    {
        if (HeldContacts == ContactIndices.Length)
            Array.Resize(ref ContactIndices, Math.Max(InitialContactIndices, HeldContacts * 2));
        ContactIndices[HeldContacts] = index;
        return HeldContacts++;
    }

    /// <summary>
    /// Takes the contact at <paramref name="place"/> off the list by moving the last one there; returns where in
    /// the world's table the moved one lies, or -1 when none moved. Every reader sorts what it gathers from the
    /// list, so its order is free.
    /// </summary>
    internal int LetGoContact(int place)
    {
        var last = --HeldContacts;
        if (place == last)
            return -1;
        var moved = ContactIndices[last];
        ContactIndices[place] = moved;
        return moved;
    }

    /// <summary>Counted among the live colliders whose object hears contacts.</summary>
    internal bool CountedHearing;

    /// <summary>How many contacts were held when the detection of step <see cref="DetectionStamp"/> began.</summary>
    internal int ContactsBefore;
    internal int DetectionStamp;

    /// <summary>
    /// The collider's rank by id among those coming first, and those coming second, in the pairs of a run of
    /// events being sorted, and the sort that set each.
    /// </summary>
    internal int FirstRank;
    internal int SecondRank;
    internal int FirstMark;
    internal int SecondMark;

    /// <summary>The object's transform once the shape has been built, null before.</summary>
    private Transform? mBuiltTransform;
    private int mBuiltVersion;
    private Vector2 mBuiltOffset;

    private protected Collider() { }

    /// <summary>The layer of the collider's object; it decides who touches whom.</summary>
    public int Layer => GameObject.Layer;

    internal bool HasShape => CoreCount > 0;

    internal ShapeView View => new(Core.AsSpan(0, CoreCount), CoreRadius);

    /// <remarks>
    /// Every query brings its layers up to date first, so a chain of searches over a crowd asks this of every pest
    /// many times a frame: the transform is kept from the last build rather than reached through the object.
    /// </remarks>
    internal bool NeedsRebuild =>
        mBuiltTransform is not { } transform
        || transform.Version != mBuiltVersion
        || mOffset != mBuiltOffset
        || ShapeSettingsChanged();

    /// <summary>
    /// Puts a live collider on its world's list to rebuild: queries bring up to date only what moved or changed
    /// shape since they last looked. The transform tells it of every move, turn or scale of the object or one
    /// above it; the settings of the shape are properties so that they tell it too.
    /// </summary>
    internal void MarkChanged() => Owner?.Queue(this);

    /// <summary>
    /// Where the collider's object stood when the shape was last brought up to date: after a query on its layer,
    /// the object's world position in the plane, read without going back to the transform.
    /// </summary>
    public Vector2 Origin { get; private set; }

    internal void Rebuild()
    {
        var transform = Transform;
        var matrix = transform.LocalToWorld;
        Origin = new Vector2(matrix.M41, matrix.M42);
        mBuiltTransform = transform;
        mBuiltVersion = transform.Version;
        mBuiltOffset = mOffset;
        CoreRadius = 0f;
        CoreCount = BuildCore(matrix);
        if (CoreCount == 0)
            return;
        Bounds = Aabb.Of(Core.AsSpan(0, CoreCount), CoreRadius);
        if (!Bounds.IsFinite)
        {
            CoreCount = 0;
            return;
        }
        if (CoreCount == 4)
            Quad = QuadEdges.Of(Core.AsSpan(0, 4));
    }

    /// <summary>Makes the next sync build the shape afresh, as for a collider that joins the world.</summary>
    internal void ForgetBuild() => mBuiltTransform = null;

    /// <summary>Writes the world core into <see cref="Core"/> and its radius into <see cref="CoreRadius"/>,
    /// and remembers the settings it was built from.</summary>
    private protected abstract int BuildCore(in Matrix4x4 localToWorld);

    /// <summary>True when a setting of the shape differs from what the core was built from.</summary>
    private protected abstract bool ShapeSettingsChanged();

    private protected Span<Vector2> CoreBuffer(int points)
    {
        if (Core.Length < points)
            Core = new Vector2[points];
        return Core;
    }

    /// <summary>The physics of the collider's world, kept so a pooled shot switched on again needs no lookup.</summary>
    private PhysicsWorld? mPhysics;

    protected internal override void OnEnable()
    {
        (mPhysics ??= PhysicsWorld.Of(GameObject.World!)).Register(this);
        // Linked once for the collider's life: pooled shots switch on and off many times a battle, and an
        // unregistered collider ignores the notices.
        if (!mOnTransform)
        {
            Transform.AddCollider(this);
            mOnTransform = true;
        }
    }

    protected internal override void OnDisable()
    {
        if (Owner is not { } owner)
            return;
        owner.Dequeue(this);
        owner.Unregister(this);
    }

    protected internal override void OnDestroy()
    {
        if (!mOnTransform)
            return;
        Transform.RemoveCollider(this);
        mOnTransform = false;
    }

    /// <summary>Settings copied by reflection skip the properties, so a copy already live is queued here.</summary>
    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        ((Collider)copy).MarkChanged();
    }

    /// <summary>Every other live collider on the masked layers this one touches now, oldest first; a fresh list.</summary>
    public List<Collider> OverlapAll(int layerMask = Layers.All)
    {
        var results = new List<Collider>();
        OverlapAll(results, layerMask);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) and returns the count.</summary>
    public int OverlapAll(List<Collider> results, int layerMask = Layers.All)
    {
        results.Clear();
        if (Owner is null || !Owner.Refresh(this))
            return 0;
        return Owner.Overlap(View, Bounds, layerMask, results, this);
    }

    public bool OverlapPoint(Vector2 point) =>
        Owner is not null && Owner.Refresh(this) && ShapeMath.ContainsPoint(View, point);

    /// <summary>True when both are live and touching now, whatever their layers.</summary>
    public bool Overlaps(Collider other) =>
        Owner is not null
        && other.Owner is not null
        && Owner.Refresh(this)
        && other.Owner.Refresh(other)
        && ShapeMath.Overlaps(View, other.View);

    /// <summary>The gap to another live collider, 0 when touching, +infinity when either takes no part.</summary>
    public float Distance(Collider other)
    {
        if (Owner is null || other.Owner is null || !Owner.Refresh(this) || !other.Owner.Refresh(other))
            return float.PositiveInfinity;
        return ShapeMath.Distance(View, other.View);
    }

    /// <summary>The point of this shape nearest to <paramref name="point"/>; the point itself when inside or when
    /// this collider takes no part.</summary>
    public Vector2 ClosestPoint(Vector2 point) =>
        Owner is not null && Owner.Refresh(this) ? ShapeMath.ClosestPoint(View, point) : point;
}
