using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Owns the views of one UI root: opens them by table name, keeps them in a pool, orders them on screen by
/// sort order, closes and destroys them. The configuration says which tables exist and what they make.
/// </summary>
public sealed partial class QX_Controller : IDisposable
{
    private const string UnknownTableLog = "QX_Controller : 打开view失败，未找到指定table --- ";

    private readonly List<QX_AbstractView> mViewPool = [];

    public QX_Controller(QX_IViewConfig? gameViewConfig, Transform parent)
    {
        UIparent = parent;
        ResetConfig(gameViewConfig);
    }

    public static QX_Controller InstantiateViewManager(QX_IViewConfig? gameViewConfig, Transform parent) =>
        new(gameViewConfig, parent);

    public QX_IViewConfig? Config { get; private set; }

    /// <summary>Every live view this controller made, in order of addition.</summary>
    public IReadOnlyList<QX_AbstractView> ViewPool
    {
        get
        {
            PruneDestroyed();
            return mViewPool;
        }
    }

    public Transform UIparent { get; }

    public QX_UIEventManager EventManager { get; } = new();

    /// <summary>Replaces the configuration: the old views go, the new one makes its cached views and its default.</summary>
    public void ResetConfig(QX_IViewConfig? ViewConfig)
    {
        if (ViewConfig is null)
        {
            Log.Error("Quorvex Init error, Config is Null");
            return;
        }
        ClearAll();
        Config?.OnDispose();
        Config = ViewConfig;
        Config.OnInit();
        CacheView(Config.GetCacheTables());
        var defaultTable = Config.GetDefaultViewTable();
        if (!string.IsNullOrEmpty(defaultTable))
            OpenView(defaultTable, 0, true, null);
    }

    public QX_AbstractView? OpenView(string? table, QX_ViewData[]? values) => OpenView(table, 0, true, values);

    public QX_AbstractView? OpenView(string? table, bool isSinge, QX_ViewData[]? values) =>
        OpenView(table, 0, isSinge, values);

    /// <summary>
    /// Opens a view of the table: a single opening brings up any pooled view of it, open or not; otherwise
    /// only a hidden one is reused, and a view opened while another of its table is open is a once-view.
    /// </summary>
    public QX_AbstractView? OpenView(string? table, int sortingLayer, bool isSinge, QX_ViewData[]? values)
    {
        values ??= [];
        PruneDestroyed();
        foreach (var pooled in mViewPool)
        {
            if (pooled.VIEWTABLE != table || (!isSinge && pooled.GameObject.ActiveSelf))
                continue;
            pooled.isOpen = true;
            pooled.GameObject.SetActive(true);
            SetSortOrder(pooled, sortingLayer);
            pooled.OnOpenView(values);
            return pooled;
        }
        if (table is null || Config?.ContainsKey(table) != true)
        {
            Log.Info("<color=yellow>" + UnknownTableLog + table + "</color>");
            return null;
        }
        var view = MakeView(table);
        if (view is null)
            return null;
        view.isOpen = true;
        view.GameObject.SetActive(true);
        SetSortOrder(view, sortingLayer);
        view.OnOpenView(values);
        // The pool takes a view only after its first opening; one that closed itself meanwhile is gone already.
        if (!view.GameObject.IsDestroyPending && view.GameObject.Exists())
            mViewPool.Add(view);
        return view;
    }

    /// <summary>Closes every open view, then opens the table; a null table changes nothing.</summary>
    public QX_AbstractView? OpenViewAndCloseOther(string? table, bool isSinge, QX_ViewData[]? values)
    {
        if (table is null)
            return null;
        CloseAllView();
        return OpenView(table, 0, isSinge, values);
    }

    /// <summary>
    /// Puts the view directly above the topmost active view whose order is not greater than its own, so views
    /// of one order stack in the order they were sorted. Hidden children and children without a view are passed.
    /// </summary>
    public void SetSortOrder(QX_AbstractView? view, int sortingLayer)
    {
        if (!view.Exists())
        {
            Log.Error("[Quorvex] SetSortOrder needs a view");
            return;
        }
        view.SortOrder = sortingLayer;
        view.Transform.SetAsLastSibling();
        var n = UIparent.ChildCount;
        if (n < 2)
            return;
        for (var i = n - 2; i >= 0; i--)
        {
            var child = UIparent.GetChild(i);
            var other = child.GameObject.GetComponent<QX_AbstractView>();
            if (other is null || !child.GameObject.ActiveSelf)
                continue;
            if (view.SortOrder >= other.SortOrder)
                return;
            view.Transform.SetSiblingIndex(i);
        }
    }

    public bool ContainsKeyView(string? table)
    {
        PruneDestroyed();
        return mViewPool.Exists(v => v.VIEWTABLE == table);
    }

    /// <summary>The first pooled view of the table, open or not; a view of another class is a cast error.</summary>
    public T? GetView<T>(string? table)
        where T : QX_AbstractView
    {
        PruneDestroyed();
        var view = mViewPool.Find(v => v.VIEWTABLE == table);
        return view is null ? null : (T)view;
    }

    /// <summary>The module of exactly class <typeparamref name="T"/> on the table's first pooled view.</summary>
    public T? GetViewModule<T>(string? table)
        where T : QX_AbstractModule => GetView<QX_ModuleConnector>(table)?.GetViewModule<T>();

    public void Dispose() => Config?.OnDispose();

    /// <summary>Makes a view of a known table as a child of the UI root and runs its init; not open yet.</summary>
    private QX_AbstractView? MakeView(string table)
    {
        var info = Config!.OnAddView(table);
        var template = info?.GetView();
        if (info is null || template is null)
        {
            Log.Error("[Quorvex] 打开view失败，没有可用的模板 --- " + table);
            return null;
        }
        var view = EngineObject.Instantiate(template, UIparent);
        view.VIEWTABLE = table;
        view.isOnce = info.IsOnce() || ContainsKeyView(table);
        view.SetViewManager(this);
        view.isOpen = false;
        view.OnInitView();
        return view;
    }

    /// <summary>
    /// A view can be destroyed past its controller (a scene unload); it then reads as gone and leaves the
    /// pool, so a later opening never brings up a dead view.
    /// </summary>
    private void PruneDestroyed() => mViewPool.RemoveAll(v => !v.Exists());
}
