namespace Pipguard.Game.Foundation;

/// <summary>
/// A configuration that finds a table's template by a path prefix plus the table name, the first time the
/// table is asked for. Tables on the persistence list are made ahead and kept; all others are once-views.
/// </summary>
public sealed class QX_Resource_ViewConfig(IUITemplateSource rResources) : QX_IViewConfig
{
    public string ResourceViewPath = "";
    public string DefaultView = "";
    public List<string> persistenceList = [];

    private Dictionary<string, QX_IViewInfo> mViewDic = [];

    public void OnInit() => mViewDic = [];

    public string? GetDefaultViewTable() => string.IsNullOrEmpty(DefaultView) ? null : DefaultView;

    public bool ContainsKey(string viewTable)
    {
        if (mViewDic.ContainsKey(viewTable))
            return true;
        var view = rResources.LoadUI(ResourceViewPath + viewTable)?.GetComponent<QX_AbstractView>();
        if (view is null)
            return false;
        var keep = persistenceList.Contains(viewTable);
        mViewDic[viewTable] = new QX_ViewInfo
        {
            Table = viewTable,
            View = view,
            autoLoad = keep,
            isOnce = !keep,
        };
        return true;
    }

    public List<string> GetCacheTables() => persistenceList;

    public QX_IViewInfo? OnAddView(string viewTable) => mViewDic[viewTable];

    public void OnRemoveView(string viewTable) { }

    /// <summary>Forgets its templates, and collects the memory they held now rather than in the middle of play.</summary>
    public void OnDispose()
    {
        mViewDic.Clear();
        GC.Collect();
    }
}
