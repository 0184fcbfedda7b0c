namespace Pipguard.Game.Foundation;

/// <summary>
/// What the panel-event handler needs of the view framework: open a panel as a single view with one "Data"
/// argument list, close one, and find the red-point owner of an open panel. The UI installs it as a world service.
/// </summary>
public interface IPanelEventHost
{
    /// <summary>Opens the panel on layer 0 (reusing an open one) and, when given, sets its sort order afterwards.</summary>
    void OpenSingle(string rPanelName, int? rSortOrder, object?[] rData);

    /// <summary>Closes the open panel of that name; nothing when none is open.</summary>
    void Close(string rPanelName);

    /// <summary>The logic of the open panel of that name when it judges red points; null otherwise.</summary>
    IRedPointJudge? FindRedPointJudge(string rPanelName);
}
