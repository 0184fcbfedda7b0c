namespace Pipguard.Game.Battle;

/// <summary>Monster ids carry their kind in their thousands.</summary>
public static class MonsterKinds
{
    public static bool IsElite(int rId) => rId is >= 2000 and <= 2999;

    /// <summary>Only 3000-3999: the bosses proper. Ids from 4000 on are summoned objects.</summary>
    public static bool IsRealBoss(int rId) => rId is >= 3000 and <= 3999;

    public static bool IsSummonedObject(int rId) => rId is >= 4000 and <= 4999;
}
