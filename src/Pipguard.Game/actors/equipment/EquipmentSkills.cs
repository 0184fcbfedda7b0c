using Pipguard.Game.Data;

namespace Pipguard.Game.Actors;

/// <summary>The groups of equipment skill kinds, by the numbers the tables use.</summary>
public static class EquipmentSkills
{
    public static bool IsExtraAttack(EEquipmentSkillType k) =>
        k
            is >= EEquipmentSkillType.PerAttackProbabilityExtraAttack1
                and <= EEquipmentSkillType.PerAttackProbabilityExtraAttack5;

    /// <summary>The buff a skill kind gives its equipment, or None.</summary>
    public static EBuffType BuffOf(EEquipmentSkillType k) =>
        k switch
        {
            >= EEquipmentSkillType.PerAttackGetReducedCDBuff1 and <= EEquipmentSkillType.PerAttackGetReducedCDBuff5 =>
                EBuffType.ReducedCD,
            EEquipmentSkillType.PerAttackProbabilityGetElementBuff => EBuffType.ElementDamage,
            >= EEquipmentSkillType.PerAttackProbabilityGetExtraDamageBuff1
            and <= EEquipmentSkillType.PerAttackProbabilityGetExtraDamageBuff5 => EBuffType.ExtraDamage,
            _ => EBuffType.None,
        };

    /// <summary>Kinds every hit record carries with the skill's value.</summary>
    public static bool IsAlwaysMarked(EEquipmentSkillType k) =>
        k
            is >= EEquipmentSkillType.ExtraDamageToFullHP1
                and <= EEquipmentSkillType.ExtraDamageToBoss
                or EEquipmentSkillType.DamageRegenHP
                or EEquipmentSkillType.KillMonsterCreateTraceDagger
                or EEquipmentSkillType.KillMonsterAddDamage
                or EEquipmentSkillType.KillEnemyAddHPMax;
}
