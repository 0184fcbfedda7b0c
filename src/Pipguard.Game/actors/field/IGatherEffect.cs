namespace Pipguard.Game.Actors;

/// <summary>The charge-up effect of actors that hold Pitaya; a component on the effect's object.</summary>
public interface IGatherEffect
{
    void Play(int rChargeCount);

    void Stop();
}
