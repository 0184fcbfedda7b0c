using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

public sealed partial class QX_Controller
{
    /// <summary>Closes the first pooled view of the table that is on screen; nothing when none is.</summary>
    public void CloseView(string? table) => FirstShown(table)?.CloseView();

    /// <summary>Runs the closing of every pooled view of the table, last first; a closed one logs so.</summary>
    public void CloseTableViews(string? table)
    {
        if (table is null)
            return;
        PruneDestroyed();
        var snapshot = mViewPool.ToArray();
        for (var i = snapshot.Length - 1; i >= 0; i--)
        {
            if (snapshot[i].VIEWTABLE == table && snapshot[i].Exists())
                snapshot[i].CloseView();
        }
    }

    /// <summary>
    /// Closes every view that is open when the call begins, last pooled first. A close step may open or close
    /// other views: one it opens stays open, one it closed already is passed.
    /// </summary>
    public void CloseAllView()
    {
        PruneDestroyed();
        var snapshot = mViewPool.ToArray();
        for (var i = snapshot.Length - 1; i >= 0; i--)
        {
            if (snapshot[i].isOpen && snapshot[i].Exists())
                snapshot[i].CloseView();
        }
    }

    /// <summary>Closes the table's first view on screen for good, whatever its configuration says.</summary>
    public void DestroyView(string? table)
    {
        var view = FirstShown(table);
        if (view is null)
            return;
        view.isOnce = true;
        view.CloseView();
    }

    /// <summary>Destroys every pooled view without its close steps and empties the pool.</summary>
    public void ClearAll()
    {
        foreach (var view in mViewPool)
        {
            if (view.Exists())
                EngineObject.Destroy(view.GameObject);
        }
        mViewPool.Clear();
    }

    public void CacheView(List<string>? Tables)
    {
        if (Tables is null)
            return;
        foreach (var table in Tables)
        {
            if (Config?.ContainsKey(table) == true)
                CacheView(table);
        }
    }

    /// <summary>Makes a view ahead, hidden and not open, so its first opening costs nothing.</summary>
    public void CacheView(string Table)
    {
        var view = MakeView(Table);
        if (view is null)
            return;
        view.GameObject.SetActive(false);
        mViewPool.Add(view);
    }

    /// <summary>The end of a once-view's closing: its object goes at the end of the frame, its pool place at once.</summary>
    internal void RemoveOnceView(QX_AbstractView view)
    {
        var index = mViewPool.FindIndex(v => ReferenceEquals(v.GameObject, view.GameObject));
        if (view.Exists())
            EngineObject.Destroy(view.GameObject);
        Config?.OnRemoveView(view.VIEWTABLE);
        if (index >= 0)
            mViewPool.RemoveAt(index);
    }

    private QX_AbstractView? FirstShown(string? table)
    {
        PruneDestroyed();
        return mViewPool.Find(v => v.VIEWTABLE == table && v.GameObject.ActiveSelf);
    }
}
