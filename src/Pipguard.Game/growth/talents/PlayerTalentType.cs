namespace Pipguard.Game.Progression;

/// <summary>The sixteen talents; the number is also the talent's table row and the number in its stored keys.</summary>
public enum PlayerTalentType
{
    Atk = 0,
    Damage = 1,
    CritChance = 2,
    CritDamage = 3,
    BeginElement = 4,
    FusionElement = 5,
    ElementDamage = 6,
    ElementBuff = 7,
    FusionHpMax = 8,
    KillRecover = 9,
    HpMax = 10,
    HpRegen = 11,
    StunEnemy = 12,
    ResistAttack = 13,
    MoreIncome = 14,
    ExtraDamage = 15,
}
