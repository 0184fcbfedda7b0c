using System.Numerics;
using System.Runtime.InteropServices;

namespace Pipguard.Engine.Rendering;

/// <summary>
/// Collects what to draw each frame: every camera's sorted world renderers, then the canvases in hierarchy
/// order, into draw lists for the host. Lists and sort buffers are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class RenderWorld
{
    private readonly World mWorld;

    /// <summary>
    /// How many renderers are enabled. Nothing walks them all, so they are only counted: a shot switched off in a
    /// storm is taken out of the awake list alone.
    /// </summary>
    private int mEnabled;

    /// <summary>The enabled renderers that are visible and not dormant: the only ones a world pass looks at.</summary>
    private readonly List<Renderer> mAwake = [];
    private readonly List<Camera> mCameras = [];
    private readonly List<Canvas> mCanvases = [];
    private readonly List<DrawList> mLists = [];
    private readonly List<DrawList> mFrame = [];
    private readonly RenderContext mContext = new();

    /// <summary>Numbers the world passes, so a renderer can tell whether a camera drew it last frame.</summary>
    private int mPass;
    private readonly List<Camera> mCameraScratch = [];
    private readonly List<Canvas> mCanvasScratch = [];

    private RenderWorld(World world) => mWorld = world;

    public static void Install(World world) => world.SetService(new RenderWorld(world));

    public static RenderWorld? Of(World? world) => world?.GetService<RenderWorld>();

    public int RendererCount => mEnabled;

    /// <summary>The first enabled main camera that draws to the window.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in mCameras)
            {
                if (c.IsMain && c.TargetTexture is null && c.IsActiveAndEnabled)
                    return c;
            }
            return null;
        }
    }

    internal void Add(Renderer r)
    {
        if (r.ListedIn is not null)
            return;
        r.ListedIn = this;
        mEnabled++;
        Refresh(r);
    }

    internal void Remove(Renderer r)
    {
        if (r.ListedIn != this)
            return;
        r.ListedIn = null;
        mEnabled--;
        Refresh(r);
    }

    /// <summary>Puts an enabled renderer among the awake ones, or takes it out, as it now is.</summary>
    internal void Refresh(Renderer r)
    {
        var awake = r.ListedIn == this && r.Awake;
        var slot = r.AwakeSlot;
        if (awake == slot >= 0)
            return;
        if (awake)
        {
            r.AwakeSlot = mAwake.Count;
            mAwake.Add(r);
            return;
        }
        // The last one fills the gap: the passes sort what they take, so the order here means nothing.
        var last = mAwake[^1];
        mAwake[slot] = last;
        last.AwakeSlot = slot;
        mAwake.RemoveAt(mAwake.Count - 1);
        r.AwakeSlot = -1;
    }

    internal void AddCamera(Camera c) => mCameras.Add(c);

    internal void RemoveCamera(Camera c) => mCameras.Remove(c);

    internal void AddCanvas(Canvas c) => mCanvases.Add(c);

    internal void RemoveCanvas(Canvas c) => mCanvases.Remove(c);

    /// <summary>Builds this frame's lists: render-texture cameras first, then the window.</summary>
    public IReadOnlyList<DrawList> BuildFrame()
    {
        mFrame.Clear();
        var used = 0;
        mCameraScratch.Clear();
        foreach (var c in mCameras)
        {
            if (c.IsActiveAndEnabled)
                mCameraScratch.Add(c);
        }
        SpanSort.Sort(CollectionsMarshal.AsSpan(mCameraScratch), new CameraOrder());

        foreach (var cam in mCameraScratch)
        {
            if (cam.TargetTexture is not { } target || target.Released)
                continue;
            var list = NextList(ref used);
            list.Reset(target, target.Width, target.Height, cam.Background, cam.ClearBackground);
            DrawCamera(cam, list);
            mFrame.Add(list);
        }

        var screen = NextList(ref used);
        var first = true;
        foreach (var cam in mCameraScratch)
        {
            if (cam.TargetTexture is not null)
                continue;
            if (first)
                screen.Reset(null, Camera.CanvasWidth, Camera.CanvasHeight, cam.Background, cam.ClearBackground);
            first = false;
            DrawCamera(cam, screen);
        }
        if (first)
            screen.Reset(null, Camera.CanvasWidth, Camera.CanvasHeight, Color.Black, true);
        DrawCanvases(screen);
        mFrame.Add(screen);
        return mFrame;
    }

    private DrawList NextList(ref int used)
    {
        if (used == mLists.Count)
            mLists.Add(new DrawList());
        return mLists[used++];
    }

    private void DrawCamera(Camera cam, DrawList list)
    {
        mContext.Begin(list, cam.Transform.Position, cam.PixelsPerUnit, cam, canvas: false, mWorld.Time);
        var mask = cam.CullingMask;
        var order = cam.Order ??= new DrawOrder();
        order.Begin(++mPass);
        foreach (var r in CollectionsMarshal.AsSpan(mAwake))
        {
            if (!r.Visible || r.DrawsNothing || (mask & (1 << r.GameObject.Layer)) == 0)
                continue;
            var placement = r.Placement();
            if (!placement.InCanvas)
                order.Add(r, placement.Group);
        }
        var count = order.Sort();
        for (var i = 0; i < count; i++)
            Draw(order.At(i));
    }

    private void DrawCanvases(DrawList list)
    {
        mCanvasScratch.Clear();
        foreach (var c in mCanvases)
        {
            if (c.IsActiveAndEnabled && c.IsSortRoot)
                mCanvasScratch.Add(c);
        }
        mCanvasScratch.Sort(
            static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Id.CompareTo(b.Id)
        );
        // The interface is drawn through a fixed view, so it keeps its size when the world camera zooms.
        mContext.Begin(
            list,
            Vector3.Zero,
            Camera.CanvasHeight / (2f * Camera.StandardSize),
            null,
            canvas: true,
            mWorld.Time
        );
        foreach (var canvas in mCanvasScratch)
            DrawTree(canvas.Transform, isRoot: true);
    }

    private void DrawTree(Transform t, bool isRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
            return;
        if (!isRoot && go.GetComponent<Canvas>() is { OverrideSorting: true, Enabled: true })
            return;
        var components = go.Components;
        var scopes = 0;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IDrawScope scope && components[i].Enabled)
            {
                scope.EnterScope(mContext);
                scopes++;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsActiveAndEnabled: true, Visible: true } r)
                Draw(r);
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            DrawTree(children[i], isRoot: false);
        for (var i = components.Count - 1; i >= 0 && scopes > 0; i--)
        {
            if (components[i] is IDrawScope scope && components[i].Enabled)
            {
                scope.ExitScope(mContext);
                scopes--;
            }
        }
    }

    private void Draw(Renderer r)
    {
        try
        {
            r.Draw(mContext);
        }
        catch (Exception e)
        {
            mWorld.ReportException(e, $"drawing {r}");
        }
    }

    private readonly struct CameraOrder : IComparer<Camera>
    {
        public int Compare(Camera? a, Camera? b) =>
            a!.Depth != b!.Depth ? a.Depth.CompareTo(b.Depth) : a.Id.CompareTo(b.Id);
    }

    private readonly struct CanvasOrder : IComparer<Canvas>
    {
        public int Compare(Canvas? a, Canvas? b) =>
            a!.SortOrder != b!.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Id.CompareTo(b.Id);
    }
}
