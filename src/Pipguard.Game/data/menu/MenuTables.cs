using Pipguard.Engine;

namespace Pipguard.Game.Data;

/// <summary>The static tables loaded at start-up, as the world holds them for the whole run.</summary>
public static class MenuTables
{
    public static ExcelDataManager? Current
    {
        get
        {
            var tables = ExcelDataManager.Instance;
            return tables is { IsInitComplete: true } ? tables : null;
        }
    }
}
