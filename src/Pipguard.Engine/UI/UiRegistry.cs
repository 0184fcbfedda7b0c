namespace Pipguard.Engine.UI;

/// <summary>
/// The enabled graphics of a world and the canvases that own them, kept so the pointer can walk the interface
/// trees without searching every object.
/// </summary>
internal sealed class UiRegistry
{
    private readonly World mWorld;
    private readonly List<Graphic> mGraphics = [];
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
        mVersion++;
    }

    public void Remove(Graphic g)
    {
        var slot = g.RegistrySlot;
        if (slot < 0)
            return;
        var last = mGraphics[^1];
        mGraphics[slot] = last;
        last.RegistrySlot = slot;
        mGraphics.RemoveAt(mGraphics.Count - 1);
        g.RegistrySlot = -1;
        mVersion++;
    }

    /// <summary>The canvases that draw as units of their own and hold a graphic, lowest sort order first.</summary>
    public List<Canvas> SortRoots()
    {
        if (mRootsVersion != mVersion || mRootsHierarchy != mWorld.HierarchyVersion)
        {
            mRootsVersion = mVersion;
            mRootsHierarchy = mWorld.HierarchyVersion;
            mRoots.Clear();
            foreach (var g in mGraphics)
            {
                var root = SortRootOf(g.Transform);
                if (root is not null && !mRoots.Contains(root))
                    mRoots.Add(root);
            }
        }
        // Sort orders may change without the tree changing, so sort every time; the list is short.
        mRoots.Sort(
            static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Id.CompareTo(b.Id)
        );
        return mRoots;
    }

    private static Canvas? SortRootOf(Transform t)
    {
        Canvas? found = null;
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<Canvas>() is not { } c)
                continue;
            found = c;
            if (c.OverrideSorting)
                break;
        }
        return found;
    }
}
