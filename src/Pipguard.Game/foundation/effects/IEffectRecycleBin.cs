namespace Pipguard.Game.Foundation;

/// <summary>Where a pooled effect goes when its time is up: the battle's effect manager.</summary>
public interface IEffectRecycleBin
{
    /// <summary>Lists the effect for return to its pool at the end of the frame; listing it twice is harmless.</summary>
    void AddToRecycleBin(PoolEffect rEffect);
}
