namespace Pipguard.Game.Foundation;

/// <summary>What a configuration knows of one table: its name, its template and how its views live.</summary>
public interface QX_IViewInfo
{
    string GetTable();

    /// <summary>Views of the table are destroyed when they close instead of being kept hidden.</summary>
    bool IsOnce();

    /// <summary>The table is made ahead when the configuration is set.</summary>
    bool IsCache();

    /// <summary>The template's view component, which the controller copies.</summary>
    QX_AbstractView? GetView();
}
