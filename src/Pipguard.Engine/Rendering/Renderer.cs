namespace Pipguard.Engine.Rendering;

/// <summary>
/// Something that draws quads. Outside a canvas it is sorted by layer, order and depth (z, farther first)
/// for each camera whose mask holds its object's layer; inside a canvas it draws in hierarchy order.
/// </summary>
public abstract class Renderer : Component
{
    [Setting]
    private string mSortingLayer = "Default";

    [Setting]
    private int mSortingOrder;

    [Setting]
    private Material? mMaterial;

    private bool mOwnsMaterial;
    private LayerRank mRank;

    public string SortingLayer
    {
        get => mSortingLayer;
        set => mSortingLayer = value;
    }

    public int SortingLayerRank => mRank.Of(mSortingLayer);

    public int SortingOrder
    {
        get => mSortingOrder;
        set => mSortingOrder = value;
    }

    /// <summary>The shared material; null draws with <see cref="Rendering.Material.Default"/>.</summary>
    public Material? SharedMaterial
    {
        get => mMaterial;
        set
        {
            mMaterial = value;
            mOwnsMaterial = false;
        }
    }

    public Material MaterialOrDefault => mMaterial ?? Rendering.Material.Default;

    /// <summary>This renderer's own copy of its material, made on first use; change values on it freely.</summary>
    public Material OwnMaterial()
    {
        if (!mOwnsMaterial)
        {
            mMaterial = (mMaterial ?? Rendering.Material.Default).Clone();
            mOwnsMaterial = true;
        }
        return mMaterial!;
    }

    private bool mVisible = true;

    /// <summary>
    /// Bumped whenever the sprite, colour or visibility changes, so an animation holding one pose can tell that
    /// what it last wrote here still stands and leave the renderer alone.
    /// </summary>
    internal int PaintVersion { get; private set; }

    /// <summary>
    /// The pose binding that drives this renderer, told which of its channels to look at again on every change
    /// of what it paints: all of them, or all but those of the alpha when that stayed as it was.
    /// </summary>
    internal Animation.PoseBinding? PoseWatcher;
    internal ulong PoseChannels;

    private protected void PaintChanged(bool alphaHeld = false)
    {
        PaintVersion++;
        if (PoseWatcher is { } watcher)
            watcher.Touch(PoseChannels, alphaHeld);
    }

    /// <summary>False skips drawing without switching the component off.</summary>
    public bool Visible
    {
        get => mVisible;
        set
        {
            if (mVisible == value)
                return;
            mVisible = value;
            PaintChanged();
            AwakeChanged();
        }
    }

    /// <summary>
    /// True when a world pass would get no quads from this renderer at all, so it is left out before sorting;
    /// a battle keeps many pooled or faded sprites that cost a sort and a matrix each otherwise.
    /// </summary>
    internal virtual bool DrawsNothing => false;

    /// <summary>
    /// True while <see cref="DrawsNothing"/> can only turn false through a setter that then calls
    /// <see cref="AwakeChanged"/>: such a renderer waits outside the world passes' list altogether, so a frame
    /// does not even look at the pooled and faded sprites of a battle. Renderers whose emptiness changes on its
    /// own (particles dying out) keep false and are checked each pass.
    /// </summary>
    internal virtual bool Dormant => false;

    /// <summary>Whether world passes look at this renderer at all.</summary>
    internal bool Awake => mVisible && !Dormant;

    /// <summary>Tells the render world that <see cref="Visible"/> or <see cref="Dormant"/> may have changed.</summary>
    internal void AwakeChanged() => ListedIn?.Refresh(this);

    /// <summary>Emits this renderer's quads. Called once per pass that draws it.</summary>
    public abstract void Draw(RenderContext context);

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World)?.Add(this);

    protected internal override void OnDisable() => ListedIn?.Remove(this);

    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        var r = (Renderer)copy;
        r.mRank = mRank;
        // A copy shares the template's material until it asks for its own.
        r.mOwnsMaterial = false;
        // Settings are copied field by field, past the setters that would wake or put the copy to sleep.
        r.mVisible = mVisible;
        r.AwakeChanged();
    }

    /// <summary>
    /// The render world that counts this renderer as enabled, null while it is switched off: a pooled shot leaving
    /// and a sprite waking tell it without looking it up.
    /// </summary>
    internal RenderWorld? ListedIn;

    /// <summary>Place among the renderers world passes look at, or -1 while dormant or switched off.</summary>
    internal int AwakeSlot = -1;

    /// <summary>This renderer's slot in the draw order of the camera that last took it; see <see cref="DrawOrder"/>.</summary>
    internal int OrderSlot = -1;

    private bool mPlacementStale = true;
    private (bool InCanvas, SortingGroup? Group) mPlacement;

    internal override void OnPlacementChanged() => mPlacementStale = true;

    /// <summary>
    /// Whether this renderer lies under a canvas, and its sorting group; cached until this object or one above
    /// it changes parent or grouping components.
    /// </summary>
    internal (bool InCanvas, SortingGroup? Group) Placement()
    {
        if (mPlacementStale)
        {
            mPlacementStale = false;
            mPlacement = (GetComponentInParent<Canvas>() is not null, GetComponentInParent<SortingGroup>());
        }
        return mPlacement;
    }
}
