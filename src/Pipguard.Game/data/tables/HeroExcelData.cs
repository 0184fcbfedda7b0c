namespace Pipguard.Game.Data;

public sealed class HeroExcelData
{
    /// <summary>Indexed by hero (fruit) index.</summary>
    public HeroInfo[] AllHeroes { get; init; } = [];
}
