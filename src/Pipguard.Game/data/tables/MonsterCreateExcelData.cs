namespace Pipguard.Game.Data;

public sealed class MonsterCreateExcelData
{
    /// <summary>One row per wave, in order.</summary>
    public MonsterWaveCreateInfo[] MonsterCreateInfos { get; init; } = [];
}
