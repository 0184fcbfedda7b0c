using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>
/// A wait of game seconds that a pooled routine yields again and again: the same wait as
/// <see cref="Wait.Seconds"/>, without a new object for every pause of routines started thousands of times a battle.
/// </summary>
internal sealed class GameTimeWait : IGameTimeWait
{
    private float mUntil;

    public float Until => mUntil;

    public bool KeepWaiting => Time.GameTime < mUntil;

    /// <summary>Waits this long from now.</summary>
    public void For(float rSeconds) => mUntil = Time.GameTime + rSeconds;
}
