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

    /// <summary>False skips drawing without switching the component off.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>
    /// True when a world pass would get no quads from this renderer at all, so it is left out before sorting;
    /// a battle keeps many pooled or faded sprites that cost a sort and a matrix each otherwise.
    /// </summary>
    internal virtual bool DrawsNothing => false;

    /// <summary>Emits this renderer's quads. Called once per pass that draws it.</summary>
    public abstract void Draw(RenderContext context);

    protected internal override void OnEnable() => RenderWorld.Of(GameObject.World)?.Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(GameObject.World)?.Remove(this);

    protected internal override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        var r = (Renderer)copy;
        r.mRank = mRank;
        r.Visible = Visible;
        // A copy shares the template's material until it asks for its own.
        r.mOwnsMaterial = false;
    }

    internal int RenderSlot = -1;

    /// <summary>The last draw pass that took this renderer, and its keys there; kept by <see cref="DrawOrder"/>.</summary>
    internal int SortPass;

    internal DrawSortKey SortKey;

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
