namespace Pipguard.Engine.Animation;

/// <summary>
/// The parts of a built drawing: swapping its look, tinting, flashing or blacking out every part at once, and
/// wearing overlays (another drawing's parts hung on one of its parts). All parts share one material of the rig's
/// own, so one tint reaches them all and a character still draws in one batch.
/// </summary>
public sealed partial class Rig : Component
{
    public const string TintKey = "_Tint";
    public const string AmountKey = "_Amount";

    [Setting]
    private RigAsset? mAsset;

    [Setting]
    private string mSortingLayer = "Default";

    [Setting]
    private List<SpriteRenderer> mParts = [];

    [Setting]
    private List<SpriteRenderer> mOverlayParts = [];

    [Setting]
    private List<GameObject> mOverlays = [];

    private int mLookVersion;
    private readonly List<Animator> mWatchers = [];

    /// <summary>The drawing the parts were built from.</summary>
    public RigAsset? Asset => mAsset;

    /// <summary>The look shown now; the built drawing until <see cref="ApplyLook"/>.</summary>
    public RigAsset? Look { get; private set; }

    /// <summary>The renderers of the drawing's own parts, in draw order.</summary>
    public IReadOnlyList<SpriteRenderer> Parts => mParts;

    public IReadOnlyList<GameObject> Overlays => mOverlays;

    /// <summary>Bumped whenever a part's sprite changes through the rig, so animators re-read their rest sprites.</summary>
    public int LookVersion => mLookVersion;

    internal void Init(RigAsset asset, List<SpriteRenderer> parts, string sortingLayer)
    {
        mAsset = asset;
        Look = asset;
        mParts = parts;
        mSortingLayer = sortingLayer;
        ApplyMaterial();
    }

    protected internal override void OnCreate()
    {
        Look ??= mAsset;
        // A copy arrives with its original's material; it gets one of its own.
        mMaterial = null;
        ApplyMaterial();
    }

    /// <summary>Animators playing on these parts, told of each change of look.</summary>
    internal void Watch(Animator animator) => mWatchers.Add(animator);

    internal void Unwatch(Animator animator) => mWatchers.Remove(animator);

    /// <summary>The renderer of a part by name, the drawing's own parts first, then overlay parts.</summary>
    public SpriteRenderer? Part(string name)
    {
        foreach (var r in mParts)
        {
            if (r.Exists() && r.GameObject.Name == name)
                return r;
        }
        foreach (var r in mOverlayParts)
        {
            if (r.Exists() && r.GameObject.Name == name)
                return r;
        }
        return null;
    }

    /// <summary>
    /// Shows another drawing of the same layout (a recolour): each part takes the sprite of the look's part of the
    /// same name; a part the look does not have is hidden.
    /// </summary>
    public void ApplyLook(RigAsset look)
    {
        Look = look;
        foreach (var r in mParts)
        {
            if (!r.Exists())
                continue;
            r.Sprite = look.Find(r.GameObject.Name)?.Sprite;
        }
        mLookVersion++;
        foreach (var a in mWatchers)
            a.NoteLookChanged();
    }
}
