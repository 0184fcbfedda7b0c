namespace Pipguard.Game.Progression;

/// <summary>Diamonds paid for selling a gem, by rarity.</summary>
public static class GemValue
{
    public static readonly int[] values = [5, 10, 30, 100, 300];

    public static int Of(Data.ERarityLevel rRarity) =>
        (int)rRarity >= 0 && (int)rRarity < values.Length ? values[(int)rRarity] : 0;
}
