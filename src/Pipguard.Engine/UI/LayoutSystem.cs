namespace Pipguard.Engine.UI;

/// <summary>
/// Runs layout in the world's late phase, after the frame's scripts and before drawing: parents before
/// children, each controller only when what it depends on changed.
/// </summary>
internal sealed class LayoutSystem
{
    /// <summary>Layout passes a frame at most; each settles one more level of content-sized children.</summary>
    private const int MaxPasses = 4;

    private readonly World mWorld;
    private readonly List<Component> mControllers = [];
    private readonly List<(int Depth, int Order, long Id, Component Controller)> mOrdered = [];
    private int mOrderedHierarchy = -1;
    private bool mListChanged;

    private LayoutSystem(World world) => mWorld = world;

    public static LayoutSystem? For(World? world)
    {
        if (world is null)
            return null;
        var system = world.GetService<LayoutSystem>();
        if (system is null)
        {
            system = new LayoutSystem(world);
            world.SetService(system);
            world.AddLateSystem(system.Run);
        }
        return system;
    }

    public void Add(Component c)
    {
        if (mControllers.Contains(c))
            return;
        mControllers.Add(c);
        mListChanged = true;
    }

    public void Remove(Component c) => mListChanged |= mControllers.Remove(c);

    /// <summary>Lays out everything that needs it now; also handy before reading positions in the same frame.</summary>
    public void Run()
    {
        if (mListChanged || mOrderedHierarchy != mWorld.HierarchyVersion)
        {
            mListChanged = false;
            mOrderedHierarchy = mWorld.HierarchyVersion;
            mOrdered.Clear();
            foreach (var c in mControllers)
                mOrdered.Add((Depth(c.Transform), ((ILayoutController)c).PassOrder, c.Id, c));
            mOrdered.Sort(
                static (a, b) =>
                    a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth)
                    : a.Order != b.Order ? a.Order.CompareTo(b.Order)
                    : a.Id.CompareTo(b.Id)
            );
        }
        // Parents go first, but a child sized to its content (a fitter) changes what its parent laid out by;
        // passes repeat until nothing changes, so the frame is drawn settled. Nested fitters need a pass a level.
        for (var pass = 0; pass < MaxPasses && RunPass(); pass++) { }
    }

    /// <summary>One walk over the controllers; true when any of them laid out.</summary>
    private bool RunPass()
    {
        var applied = false;
        for (var i = 0; i < mOrdered.Count; i++)
        {
            var c = mOrdered[i].Controller;
            if (!c.IsActiveAndEnabled)
                continue;
            var controller = (ILayoutController)c;
            try
            {
                if (controller.Fingerprint() == controller.LastFingerprint)
                    continue;
                controller.ApplyLayout();
                controller.LastFingerprint = controller.Fingerprint();
                applied = true;
            }
            catch (Exception e)
            {
                mWorld.ReportException(e, $"layout of {c}");
            }
        }
        return applied;
    }

    private static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
            d++;
        return d;
    }
}
