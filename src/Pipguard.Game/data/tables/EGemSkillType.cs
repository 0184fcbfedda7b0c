/*
 * Names the effect a gem row carries. The numbers match EEquipmentStatsType only from 0 to 3: 4 is
 * AddDamageBefore5Wave here but FireDMG there, so never cast between them.
 */
namespace Pipguard.Game.Data;

public enum EGemSkillType
{
    ATK = 0,
    CoolDown = 1,
    Crit = 2,
    CritDamage = 3,
    AddDamageBefore5Wave = 4,
    AddDamageWhenMonsterBeyond70HP = 5,
    Per10HPCreateAerolite = 6,
    AddHomeMaxHP = 7,
    AddDamageWhenMonsterClosed = 8,
    FireDamage = 9,
    IceDamage = 10,
    PoisionDamage = 11,
    LightDamage = 12,
    ElectricDamage = 13,
    AddDamageWhenHomeLess30HP = 14,
    AddDamage = 15,
    Invulnerable = 16,
    AddWallAttack = 17,
    ReduceWallCD = 18,
    ReinforceNewFruitSkill = 19,
    ReduceNewFruitCD = 20,
}
