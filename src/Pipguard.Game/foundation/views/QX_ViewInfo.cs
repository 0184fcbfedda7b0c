/*
 * Hands out through QX_IViewInfo whatever a configuration stored in its fields; autoLoad answers
 * IsCache, and nothing here ties it to isOnce.
 */
namespace Pipguard.Game.Foundation;

/// <summary>The framework's own table record.</summary>
public sealed class QX_ViewInfo : QX_IViewInfo
{
    public QX_AbstractView? View;
    public string Table = "";
    public bool autoLoad;
    public bool isOnce;

    public string GetTable() => Table;

    public bool IsOnce() => isOnce;

    public bool IsCache() => autoLoad;

    public QX_AbstractView? GetView() => View;
}
