using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

/// <summary>
/// The game's view configuration: it knows every panel name, takes a panel's template the first time the panel
/// is made, counts the live views of each panel and makes every panel a once-view, so a panel is destroyed when
/// it closes and made afresh when it opens again.
/// </summary>
public sealed class UIConfig(IUITemplateSource? rTemplates = null) : QX_IViewConfig
{
    private readonly Dictionary<string, QX_IViewInfo?> mViewInfoDict = [];
    private readonly Dictionary<string, int> mViewReferenceCount = [];

    /// <summary>Run at the end of <see cref="OnInit"/>, before the controller is handed out.</summary>
    public Action? OnComplete;

    /// <summary>The panel's info while it has a live view; null otherwise.</summary>
    public QX_IViewInfo? InfoOf(string rPanelName) => mViewInfoDict.GetValueOrDefault(rPanelName);

    /// <summary>The number of live views of the panel.</summary>
    public int CountOf(string rPanelName) => mViewReferenceCount.GetValueOrDefault(rPanelName);

    public void OnInit()
    {
        mViewInfoDict.Clear();
        mViewReferenceCount.Clear();
        foreach (var name in UIPanel.GetAllPanelTable())
        {
            mViewInfoDict[name] = null;
            mViewReferenceCount[name] = 0;
        }
        OnComplete?.Invoke();
    }

    /// <summary>No panel opens by itself.</summary>
    public string? GetDefaultViewTable() => null;

    public bool ContainsKey(string viewTable) => mViewReferenceCount.ContainsKey(viewTable);

    /// <summary>No panel is made ahead.</summary>
    public List<string> GetCacheTables() => [];

    /// <summary>
    /// Counts one more live view. A panel whose template cannot be had is not counted, so the count never
    /// claims a view that was not made.
    /// </summary>
    public QX_IViewInfo? OnAddView(string viewTable)
    {
        if (InfoOf(viewTable) is null)
            LoadView(viewTable);
        var info = InfoOf(viewTable);
        if (info is not null)
            mViewReferenceCount[viewTable] = CountOf(viewTable) + 1;
        return info;
    }

    /// <summary>The last view of a panel gone, its template is asked for again at the next opening.</summary>
    public void OnRemoveView(string viewTable)
    {
        var count = CountOf(viewTable);
        if (count <= 0)
            return;
        mViewReferenceCount[viewTable] = --count;
        if (count == 0)
            mViewInfoDict[viewTable] = null;
    }

    public void OnDispose() => mViewInfoDict.Clear();

    private void LoadView(string viewName)
    {
        if (InfoOf(viewName) is not null || !ContainsKey(viewName))
            return;
        var source = rTemplates ?? World.Current?.GetService<IUITemplateSource>() ?? new CatalogUITemplateSource();
        var template = source.LoadUI(viewName);
        if (template is null)
        {
            Log.Error("[UIConfig] 找不到面板模板: " + viewName);
            return;
        }
        var view = template.GetComponent<QX_AbstractView>();
        if (view is null)
        {
            Log.Error("[UIConfig] 面板模板的根物体上没有视图组件: " + viewName);
            return;
        }
        mViewInfoDict[viewName] = new QX_ViewInfo
        {
            Table = viewName,
            View = view,
            autoLoad = false,
            isOnce = true,
        };
        mViewReferenceCount[viewName] = 0;
    }
}
