namespace Pipguard.Game.Actors;

/// <summary>What a timed equipment buff changes.</summary>
public enum EBuffType
{
    None = 0,
    ReducedCD = 1,
    ElementDamage = 2,
    ExtraDamage = 3,
}
