namespace Pipguard.Game.Actors;

/// <summary>How a boss-driven actor attacks: on its own timer, or when its fire animation says so.</summary>
public enum EBossAttackType
{
    Auto = 0,
    Manual = 1,
}
