namespace Pipguard.Game.Rewards;

/// <summary>How a step of the time-limited row is taken: by a tap, or after a reward video.</summary>
public enum UnlockType
{
    Free = 0,
    Adv = 1,
}
