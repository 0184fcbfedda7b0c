using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Base of a panel's logic. It sits on the panel's root beside the module connector, which runs the hooks of
/// all its modules in priority order.
/// </summary>
public abstract class QX_AbstractModule : Component
{
    /// <summary>Place among the panel's modules; lower runs first.</summary>
    [Setting]
    public int prioritylevel = 1;

    /// <summary>Bind the module's <see cref="BindUIPath"/> fields when the view is made.</summary>
    [Setting]
    public bool IsActiveUIBinder = true;

    /// <summary>The connector of the module's view; set when the view is made.</summary>
    public QX_ModuleConnector? ViewConnector { get; internal set; }

    /// <summary>The arguments of this opening by code; a panel's own arguments come under "Data".</summary>
    public virtual void OnOpenView(Dictionary<string, QX_ViewData> parameters) { }

    public virtual void OnCloseView() { }

    public virtual void OnInitView() { }

    public virtual void OnDestroyView() { }
}
