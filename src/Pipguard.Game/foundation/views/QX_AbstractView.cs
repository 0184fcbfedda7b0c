using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Base of every screen and popup: a component on the root of an object made from a template under the UI
/// root. Its controller opens, sorts, closes and destroys it; the hooks tell the view's own logic when.
/// </summary>
public abstract class QX_AbstractView : Component
{
    /// <summary>The table name the view was opened under; set once, by the controller that made it.</summary>
    public string VIEWTABLE { get; internal set; } = "";

    /// <summary>Place in the drawing order among the views of the UI root; higher draws above.</summary>
    public int SortOrder { get; internal set; }

    /// <summary>Between its opening and its closing.</summary>
    public bool isOpen { get; internal set; }

    /// <summary>Destroyed when it closes instead of being hidden for reuse.</summary>
    public bool isOnce { get; internal set; }

    public QX_Controller? viewManager { get; private set; }

    public virtual void OnInitView() { }

    public virtual void OnOpenView(QX_ViewData[] values) { }

    public virtual void OnCloseView() { }

    public virtual void OnDestroyView() { }

    /// <summary>
    /// Whether closing may finish at once. A view answering false finishes its closing itself through
    /// <see cref="_directClose"/>, so a close can wait for an animation.
    /// </summary>
    public virtual bool _closeHook() => true;

    /// <summary>Sets the owner only once: a view never changes hands.</summary>
    public void SetViewManager(QX_Controller viewManager) => this.viewManager ??= viewManager;

    public void SendEvent(int code, object?[]? value) => viewManager?.EventManager.SendEvent(code, value);

    public void CloseView()
    {
        if (!isOpen)
        {
            Log.Info(VIEWTABLE + " view is Closed");
            return;
        }
        isOpen = false;
        OnCloseView();
        if (_closeHook())
            _directClose();
    }

    /// <summary>The last step of a closing: a once-view leaves its controller and is destroyed, another is hidden.</summary>
    public void _directClose()
    {
        if (isOnce)
        {
            if (viewManager is not null)
                viewManager.RemoveOnceView(this);
            else
                Destroy(GameObject);
            return;
        }
        if (!GameObject.Exists())
            return;
        GameObject.SetActive(false);
        Transform.SetAsFirstSibling();
    }

    /// <summary>Opens another table through this view's controller; null without a controller.</summary>
    public QX_AbstractView? OpenView(string ViewTable, bool isCloseThis, bool isSinge, QX_ViewData[]? values)
    {
        if (viewManager is null)
            return null;
        if (isCloseThis)
            CloseView();
        return viewManager.OpenView(ViewTable, 0, isSinge, values);
    }

    public QX_AbstractView? OpenView(string ViewTable, bool isCloseThis, QX_ViewData[]? values) =>
        OpenView(ViewTable, isCloseThis, true, values);

    public QX_AbstractView? OpenView(string ViewTable, QX_ViewData[]? values) =>
        viewManager?.OpenView(ViewTable, 0, true, values);

    protected override void OnDestroy() => OnDestroyView();
}
