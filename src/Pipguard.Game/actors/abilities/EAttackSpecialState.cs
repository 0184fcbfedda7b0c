namespace Pipguard.Game.Actors;

/// <summary>Special states a hit may start on a monster.</summary>
public enum EAttackSpecialState
{
    None = 0,
    Stun = 1,
    Pushback = 2,
    Imprison = 3,
    Sluggish = 4,
}
