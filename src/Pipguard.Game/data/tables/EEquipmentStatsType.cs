/*
 * Names the stat kinds of equipment rows; FieldManager compares Armor, HP and HPRegen before
 * returning values.
 */
namespace Pipguard.Game.Data;

public enum EEquipmentStatsType
{
    ATK = 0,
    CoolDown = 1,
    Crit = 2,
    CritDMG = 3,
    FireDMG = 4,
    IceDMG = 5,
    PoisonDMG = 6,
    LightDMG = 7,
    ElectricDMG = 8,
    HP = 9,
    HPRegen = 10,
    Armor = 11,
}
