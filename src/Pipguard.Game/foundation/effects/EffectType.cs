namespace Pipguard.Game.Foundation;

/// <summary>The pools of visual effects, one queue per kind in the effect manager.</summary>
public enum EffectType
{
    Hit = 0,
    AvocadoExplode = 1,
    MonsterDead = 2,
    MergeEffect = 3,
    MegaExplosionYellow = 4,
    GhostDead = 5,
    LightningEffect = 6,
    AddSpeed = 7,
    IceBlastEffect = 8,
}
