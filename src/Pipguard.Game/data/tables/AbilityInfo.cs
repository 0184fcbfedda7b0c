namespace Pipguard.Game.Data;

/// <summary>A hero's bonuses at one stored level and the price of the next level.</summary>
public sealed class AbilityInfo
{
    public int AdditionATK { get; set; }
    public float AdditionCrit { get; set; }
    public float AdditionCritDamage { get; set; }
    public float AdditionColdDown { get; set; }
    public int UpgradeNeedFrameAmount { get; set; }
    public int UpgradeNeedMoneyAmount { get; set; }

    /// <summary>The hero row this level belongs to and the level itself; the sheet keeps all heroes' levels together.</summary>
    internal int HeroIndex { get; set; }
    internal int Level { get; set; }

    internal static AbilityInfo Read(TableRowReader r) =>
        new()
        {
            HeroIndex = r.Key("HeroIndex"),
            Level = r.Key("Level"),
            AdditionATK = r.Int("AdditionATK"),
            AdditionCrit = r.Float("AdditionCrit"),
            AdditionCritDamage = r.Float("AdditionCritDamage"),
            AdditionColdDown = r.Float("AdditionColdDown"),
            UpgradeNeedFrameAmount = r.Int("UpgradeNeedFrameAmount"),
            UpgradeNeedMoneyAmount = r.Int("UpgradeNeedMoneyAmount"),
        };
}
