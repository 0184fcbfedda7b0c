namespace Pipguard.Engine.UI;

/// <summary>
/// The enabled graphics of a world and the canvases that own them, kept so the pointer can walk the interface
/// trees without searching every object.
/// </summary>
internal sealed class UiRegistry
{
    /// <summary>Canvases remembered between full searches; past this many, the next rebuild starts afresh.</summary>
    private const int MaxSeenCanvases = 64;

    private readonly World mWorld;
    private readonly List<Graphic> mGraphics = [];

    // Each graphic's sort root as last found, by slot. A battle changes the tree and shows or hides damage numbers
    // nearly every frame, so the roots are rebuilt from these and only the graphics whose place changed search again.
    private readonly List<KnownRoot> mRootOf = [];

    // Every canvas a search looked at and whether it sorted on its own then: a change of that setting tells no
    // graphic, so a rebuild that finds one changed searches again for all.
    private readonly List<(Canvas Canvas, bool OverrideSorting)> mSeen = [];
    private readonly List<Canvas> mRoots = [];
    private int mVersion;
    private int mRootsVersion = -1;
    private int mRootsHierarchy = -1;

    private UiRegistry(World world) => mWorld = world;

    /// <summary>The world's registry, made on first use; null for templates.</summary>
    public static UiRegistry? For(World? world)
    {
        if (world is null)
            return null;
        var registry = world.GetService<UiRegistry>();
        if (registry is null)
        {
            registry = new UiRegistry(world);
            world.SetService(registry);
        }
        return registry;
    }

    public IReadOnlyList<Graphic> Graphics => mGraphics;

    public void Add(Graphic g)
    {
        if (g.RegistrySlot >= 0)
            return;
        g.RegistrySlot = mGraphics.Count;
        mGraphics.Add(g);
        mRootOf.Add(default);
        mVersion++;
    }

    public void Remove(Graphic g)
    {
        var slot = g.RegistrySlot;
        if (slot < 0)
            return;
        var last = mGraphics[^1];
        mGraphics[slot] = last;
        mRootOf[slot] = mRootOf[^1];
        last.RegistrySlot = slot;
        mGraphics.RemoveAt(mGraphics.Count - 1);
        mRootOf.RemoveAt(mRootOf.Count - 1);
        g.RegistrySlot = -1;
        mVersion++;
    }

    /// <summary>The graphic or one above it changed parent, or a canvas above it came or went.</summary>
    public void PlacementChanged(Graphic g)
    {
        if (g.RegistrySlot >= 0)
            mRootOf[g.RegistrySlot] = default;
    }

    /// <summary>The canvases that draw as units of their own and hold a graphic, lowest sort order first.</summary>
    public List<Canvas> SortRoots()
    {
        if (mRootsVersion != mVersion || mRootsHierarchy != mWorld.HierarchyVersion)
        {
            mRootsVersion = mVersion;
            mRootsHierarchy = mWorld.HierarchyVersion;
            if (SeenCanvasChanged())
            {
                mSeen.Clear();
                for (var i = 0; i < mRootOf.Count; i++)
                    mRootOf[i] = default;
            }
            mRoots.Clear();
            for (var i = 0; i < mGraphics.Count; i++)
            {
                var known = mRootOf[i];
                if (!known.Found)
                    mRootOf[i] = known = new KnownRoot(SortRootOf(mGraphics[i].Transform), true);
                if (known.Root is { } root && !mRoots.Contains(root))
                    mRoots.Add(root);
            }
        }
        // Sort orders may change without the tree changing, so sort every time; the list is short.
        mRoots.Sort(
            static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Id.CompareTo(b.Id)
        );
        return mRoots;
    }

    private bool SeenCanvasChanged()
    {
        if (mSeen.Count > MaxSeenCanvases)
            return true;
        foreach (var (canvas, overrideSorting) in mSeen)
        {
            if (canvas.OverrideSorting != overrideSorting)
                return true;
        }
        return false;
    }

    /// <summary>The nearest canvas that sorts on its own, else the topmost canvas; null outside any canvas.</summary>
    private Canvas? SortRootOf(Transform t)
    {
        Canvas? found = null;
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Canvas>() is not { } c)
                continue;
            Remember(c);
            found = c;
            if (c.OverrideSorting)
                break;
        }
        return found;
    }

    private void Remember(Canvas c)
    {
        foreach (var (seen, _) in mSeen)
        {
            if (ReferenceEquals(seen, c))
                return;
        }
        mSeen.Add((c, c.OverrideSorting));
    }

    private readonly record struct KnownRoot(Canvas? Root, bool Found);
}
