/*
 * Holds the battle values, upgrade costs and display names of a fruit at one level. Read fills the
 * shared row from the sheet, and Copy gives a battle its own object to change. A shallow clone is
 * enough for that, because the properties are numbers and immutable strings.
 */
namespace Pipguard.Game.Data;

/// <summary>A summonable fruit at one level; row i x 20 + level holds id (i + 1) x 1000 + level + 1.</summary>
public sealed class NewFruitInfo
{
    /// <summary>
    /// With 7 fruits of 20 levels the row formula covers rows 0 to 139.
    /// </summary>
    public const int FruitCount = 7;
    public const int LevelCount = 20;

    public int Id { get; set; }
    public float Attack { get; set; }
    public float CD { get; set; }
    public float Duration { get; set; }
    public float TriggerInterval { get; set; }
    public float AtkBuff { get; set; }
    public float HpBuff { get; set; }
    public int UpgradeFragment { get; set; }
    public int UpgradeCost { get; set; }
    public string AbvName { get; set; } = "";
    public string Name { get; set; } = "";

    /// <summary>Sprite names.</summary>
    public string IconSprite { get; set; } = "";
    public string FragmentSprite { get; set; } = "";

    /// <summary>A copy for one battle, so gem scaling never reaches the shared row.</summary>
    public NewFruitInfo Copy() => (NewFruitInfo)MemberwiseClone();

    /// <summary>
    /// Both arguments count from 0 while the id counts from 1. Fruit 2 at level 4 gives 3 x 1000 +
    /// 4 + 1 = 3005, found in row 2 x 20 + 4 = 44.
    /// </summary>
    public static int IdOf(int rIndex, int rLevel) => (rIndex + 1) * 1000 + rLevel + 1;

    internal static NewFruitInfo Read(TableRowReader r) =>
        new()
        {
            Id = r.Key("Id"),
            Attack = r.Float("Attack"),
            CD = r.Float("CD"),
            Duration = r.Float("Duration"),
            TriggerInterval = r.Float("TriggerInterval"),
            AtkBuff = r.Float("AtkBuff"),
            HpBuff = r.Float("HpBuff"),
            UpgradeFragment = r.Int("UpgradeFragment"),
            UpgradeCost = r.Int("UpgradeCost"),
            AbvName = r.Text("AbvName"),
            Name = r.Text("Name"),
            IconSprite = r.Text("IconSprite"),
            FragmentSprite = r.Text("FragmentSprite"),
        };
}
