namespace Pipguard.Game.Data;

public sealed class WorkHomeInfoExcelData
{
    /// <summary>Indexed by work-home index.</summary>
    public WorkHomeInfo[] workHomeInfos { get; init; } = [];
}
