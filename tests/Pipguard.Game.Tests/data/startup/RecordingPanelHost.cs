/*
 * Lets tests compare panel requests as plain text: each call adds one line to Calls, in order, and
 * opens nothing. For example, opening Shop with order 3 and the data null and true gives "open
 * Shop 3 null,true"; without an order a dash takes its place.
 */
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Data.Startup;

/// <summary>Stands in for the view framework's side of the bus handler and writes down every request.</summary>
internal sealed class RecordingPanelHost : IPanelEventHost
{
    public List<string> Calls { get; } = [];

    public void OpenSingle(string rPanelName, int? rSortOrder, object?[] rData) =>
        Calls.Add(
            $"open {rPanelName} {rSortOrder?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "-"} {string.Join(",", rData.Select(Describe))}"
        );

    public void Close(string rPanelName) => Calls.Add("close " + rPanelName);

    public IRedPointJudge? FindRedPointJudge(string rPanelName)
    {
        Calls.Add("red points " + rPanelName);
        return null;
    }

    /// <summary>
    /// Types without a case here appear by type name, so a string is written as "String" and not as
    /// its text.
    /// </summary>
    private static string Describe(object? rValue) =>
        rValue switch
        {
            null => "null",
            Transform t => t.GameObject.Name,
            bool b => b ? "true" : "false",
            int i => i.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => rValue.GetType().Name,
        };
}
