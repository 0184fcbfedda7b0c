using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

/// <summary>A configuration that lists its tables by hand, each with its template and how its views live.</summary>
public sealed class QX_ViewConfig : QX_IViewConfig
{
    public string ConfigName = "";
    public string DefaultViewTable = "";
    public List<QX_ViewInfo> GameViewList = [];

    private readonly Dictionary<string, QX_IViewInfo> mViewDic = [];

    /// <summary>Indexes the list; an entry without a table is named after its template, a repeated table is skipped.</summary>
    public void OnInit()
    {
        Log.Info("Init ViewConfig : " + ConfigName);
        mViewDic.Clear();
        foreach (var info in GameViewList)
        {
            if (string.IsNullOrEmpty(info.Table))
                info.Table = info.View?.GameObject.Name ?? "";
            if (!mViewDic.TryAdd(info.Table, info))
                Log.Error("[Quorvex] View数据出现重名数据：" + info.Table);
        }
    }

    public string? GetDefaultViewTable() => DefaultViewTable;

    public bool ContainsKey(string viewTable) => mViewDic.ContainsKey(viewTable);

    public List<string> GetCacheTables() => [.. GameViewList.Where(i => i.autoLoad).Select(i => i.Table)];

    /// <summary>Only asked for tables it answered it has; any other is the caller's error.</summary>
    public QX_IViewInfo? OnAddView(string viewTable) => mViewDic[viewTable];

    public void OnRemoveView(string viewTable) { }

    public void OnDispose() { }
}
