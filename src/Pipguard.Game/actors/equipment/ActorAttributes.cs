/*
 * Three separate enums each number their names from 0, so a number has meaning only with its enum:
 * 2 is Another2Arrow, ElementDamageAdd20Percent or CityWallAdd5Armor.
 */
namespace Pipguard.Game.Actors;

/// <summary>Names of actor attributes kept for the equipment screens; no battle rule reads them.</summary>
public static class ActorAttributes
{
    public enum EAttackAttribute
    {
        Attack4TimeNext5TimesDamage = 0,
        Another1Arrow = 1,
        Another2Arrow = 2,
        /// <summary>
        /// The number is not the arrow count in the name: five arrows is 3.
        /// </summary>
        Another5Arrow = 3,
    }

    public enum EDamageAttribute
    {
        DamageAdd20Percent = 0,
        ExtraDamageHP80Percent = 1,
        ElementDamageAdd20Percent = 2,
        ElementDamageAdd50Percent = 3,
        ElementDamageAdd100Percent = 4,
        ElementLevelAdd1 = 5,
        ElementLevelAdd2 = 6,
        ElementLevelAdd3 = 7,
    }

    public enum DefenceAttribute
    {
        CityWallAdd1HP = 0,
        CityWallAdd1HPAndAfter10TimesInvincible = 1,
        CityWallAdd5Armor = 2,
    }
}
