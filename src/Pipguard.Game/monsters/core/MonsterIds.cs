namespace Pipguard.Game.Monsters;

/// <summary>
/// A monster id carries its kind in its thousands: ordinary, elite, boss, or a summoned object or projectile.
/// </summary>
public static class MonsterIds
{
    public const int OrdinaryFirst = 1000;
    public const int EliteFirst = 2000;
    public const int BossFirst = 3000;
    public const int SummonFirst = 4000;
    public const int SummonLast = 4999;

    public static bool IsOrdinary(int rId) => rId >= OrdinaryFirst && rId < EliteFirst;

    public static bool IsElite(int rId) => rId >= EliteFirst && rId < BossFirst;

    /// <summary>The real bosses only; <see cref="BaseMonster.IsBoss"/> also takes in the summoned objects.</summary>
    public static bool IsBossOnly(int rId) => rId >= BossFirst && rId < SummonFirst;

    public static bool IsSummonObject(int rId) => rId >= SummonFirst && rId <= SummonLast;

    /// <summary>Elites and bosses draw their HP bar in layers of the battle's base HP.</summary>
    public static bool HasLayeredBar(int rId) => rId >= EliteFirst && rId < SummonFirst;
}
