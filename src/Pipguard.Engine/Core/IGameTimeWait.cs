namespace Pipguard.Engine;

/// <summary>
/// A wait that ends at a set point of game time: it keeps waiting exactly while the game time is before
/// <see cref="Until"/>, and its point does not move while a routine waits on it. The scheduler reads the point when
/// the routine yields, so a frame's pass passes over a crowd of routines that are not due without asking each.
/// </summary>
public interface IGameTimeWait : IWaitable
{
    float Until { get; }
}
