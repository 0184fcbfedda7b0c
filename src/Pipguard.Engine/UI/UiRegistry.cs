namespace Pipguard.Engine.UI;

/// <summary>
/// The enabled graphics of a world and the canvases that own them, kept so the pointer can walk the interface
/// trees without searching every object.
/// </summary>
internal sealed class UiRegistry
{
    /// <summary>Canvases remembered between full searches; past this many, the next call starts afresh.</summary>
    private const int MaxSeenCanvases = 64;

    private readonly List<Graphic> mGraphics = [];

    // Each graphic's sort root as last found, by slot. A battle shows and hides damage numbers nearly every frame,
    // so only the graphics added or moved since the last call search again, and each root counts the graphics
    // found under it: the roots follow from those counts without a walk over every graphic.
    private readonly List<KnownRoot> mRootOf = [];

    // Graphics whose root is to be searched; one may be listed twice, or have left since, and is then passed over.
    private readonly List<Graphic> mPending = [];

    // The roots holding a graphic and how many each holds, in no order.
    private readonly List<(Canvas Root, int Graphics)> mRootUse = [];

    // Every canvas a search looked at and whether it sorted on its own then: a change of that setting tells no
    // graphic, so when one has changed every graphic searches again.
    private readonly List<(Canvas Canvas, bool OverrideSorting)> mSeen = [];
    private readonly List<Canvas> mRoots = [];
    private bool mRootsStale = true;

    private UiRegistry() { }

    /// <summary>The world's registry, made on first use; null for templates.</summary>
    public static UiRegistry? For(World? world)
    {
        if (world is null)
            return null;
        var registry = world.GetService<UiRegistry>();
        if (registry is null)
        {
            registry = new UiRegistry();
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
        mPending.Add(g);
    }

    public void Remove(Graphic g)
    {
        var slot = g.RegistrySlot;
        if (slot < 0)
            return;
        Forget(slot);
        var last = mGraphics[^1];
        mGraphics[slot] = last;
        mRootOf[slot] = mRootOf[^1];
        last.RegistrySlot = slot;
        mGraphics.RemoveAt(mGraphics.Count - 1);
        mRootOf.RemoveAt(mRootOf.Count - 1);
        g.RegistrySlot = -1;
    }

    /// <summary>The graphic or one above it changed parent, or a canvas above it came or went.</summary>
    public void PlacementChanged(Graphic g)
    {
        var slot = g.RegistrySlot;
        if (slot < 0 || !mRootOf[slot].Found)
            return;
        Forget(slot);
        mRootOf[slot] = default;
        mPending.Add(g);
    }

    /// <summary>The canvases that draw as units of their own and hold a graphic, lowest sort order first.</summary>
    public List<Canvas> SortRoots()
    {
        if (mSeen.Count > MaxSeenCanvases || SortingOfSeenChanged())
            SearchAllAgain();
        for (var i = 0; i < mPending.Count; i++)
        {
            var g = mPending[i];
            var slot = g.RegistrySlot;
            if (slot < 0 || mRootOf[slot].Found)
                continue;
            var root = SortRootOf(g.Transform);
            mRootOf[slot] = new KnownRoot(root, true);
            if (root is not null)
                Count(root, 1);
        }
        mPending.Clear();
        if (mRootsStale)
        {
            mRootsStale = false;
            mRoots.Clear();
            foreach (var (root, _) in mRootUse)
                mRoots.Add(root);
        }
        // Sort orders may change without the tree changing, so sort every time; the list is short. Two roots never
        // tie (ids are unique), so the order does not rest on the order they were found in.
        mRoots.Sort(
            static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Id.CompareTo(b.Id)
        );
        return mRoots;
    }

    private void SearchAllAgain()
    {
        mSeen.Clear();
        mRootUse.Clear();
        mRootsStale = true;
        mPending.Clear();
        for (var i = 0; i < mRootOf.Count; i++)
        {
            mRootOf[i] = default;
            mPending.Add(mGraphics[i]);
        }
    }

    /// <summary>Takes the graphic in <paramref name="slot"/> out of its root's count, if it was found under one.</summary>
    private void Forget(int slot)
    {
        if (mRootOf[slot] is { Found: true, Root: { } root })
            Count(root, -1);
    }

    private void Count(Canvas root, int change)
    {
        for (var i = 0; i < mRootUse.Count; i++)
        {
            if (!ReferenceEquals(mRootUse[i].Root, root))
                continue;
            var graphics = mRootUse[i].Graphics + change;
            if (graphics > 0)
                mRootUse[i] = (root, graphics);
            else
            {
                mRootUse.RemoveAt(i);
                mRootsStale = true;
            }
            return;
        }
        mRootUse.Add((root, change));
        mRootsStale = true;
    }

    private bool SortingOfSeenChanged()
    {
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
