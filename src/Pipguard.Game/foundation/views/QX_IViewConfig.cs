namespace Pipguard.Game.Foundation;

/// <summary>Answers a controller which table names exist, which template a name makes and what to make ahead.</summary>
public interface QX_IViewConfig
{
    void OnInit();

    /// <summary>The table opened as soon as the configuration is set; null or empty for none.</summary>
    string? GetDefaultViewTable();

    bool ContainsKey(string viewTable);

    /// <summary>Tables made ahead, hidden, when the configuration is set.</summary>
    List<string> GetCacheTables();

    /// <summary>Run each time the controller makes a view of the table.</summary>
    QX_IViewInfo? OnAddView(string viewTable);

    /// <summary>Run when a view of the table is destroyed through the controller.</summary>
    void OnRemoveView(string viewTable);

    void OnDispose();
}
