namespace Pipguard.Game.Data;

/// <summary>The price of the next equipment level; the list is indexed by the current level.</summary>
public sealed class EquipmentUpgradeInfo
{
    public int UpgradeNeedFragmentAmount { get; set; }
    public int UpgradeNeedMoneyAmount { get; set; }

    internal int Level { get; set; }

    internal static EquipmentUpgradeInfo Read(TableRowReader r) =>
        new()
        {
            Level = r.Key("Level"),
            UpgradeNeedFragmentAmount = r.Int("UpgradeNeedFragmentAmount"),
            UpgradeNeedMoneyAmount = r.Int("UpgradeNeedMoneyAmount"),
        };
}
