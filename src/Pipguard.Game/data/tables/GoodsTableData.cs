namespace Pipguard.Game.Data;

/// <summary>The rows of the goods sheets; the goods catalogue wraps them with its lookups.</summary>
public sealed class GoodsTableData
{
    public GoodsValue[] AllGoods { get; init; } = [];
    public SignAwardMessage[] SignAwards { get; init; } = [];
}
