namespace Pipguard.Game.Foundation;

/// <summary>Serves the panel requests of the event bus through the current game scene's controller.</summary>
public sealed class UIPanelEventHost : IPanelEventHost
{
    public void OpenSingle(string rPanelName, int? rSortOrder, object?[] rData)
    {
        var controller = UIManager.Instance;
        var view = controller?.OpenView(rPanelName, 0, true, UIManager.Data(rData));
        if (view is not null && rSortOrder is { } order)
            controller!.SetSortOrder(view, order);
    }

    public void Close(string rPanelName) => UIManager.Instance?.CloseView(rPanelName);

    /// <summary>The first module of the panel's view that judges red points.</summary>
    public IRedPointJudge? FindRedPointJudge(string rPanelName)
    {
        var controller = UIManager.Instance;
        if (controller is null)
            return null;
        foreach (var view in controller.ViewPool)
        {
            if (view.VIEWTABLE != rPanelName)
                continue;
            if (view is not QX_ModuleConnector connector)
                return null;
            foreach (var module in connector.gameViewAbstractModules)
            {
                if (module is IRedPointJudge judge)
                    return judge;
            }
            return null;
        }
        return null;
    }
}
