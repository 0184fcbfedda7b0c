namespace Pipguard.Game.Data;

public sealed class GemInfoExcelData
{
    public GemInfo[] allGemInfos { get; init; } = [];

    /// <summary>Sprite names, one per rarity.</summary>
    public string[] raritySprites { get; init; } = [];
}
