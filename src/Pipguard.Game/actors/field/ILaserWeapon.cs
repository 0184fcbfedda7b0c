using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>The beam weapon on an actor's object, as an actor aims it; its beams come from the battle's beam pool.</summary>
public interface ILaserWeapon
{
    /// <summary>Takes the beams from the pool, hidden, at the origin; re-arms the attack sound.</summary>
    void Init(int rAmount, Transform rOriTrans, bool rIsBlue, Transform rParent);

    /// <summary>Shows a beam through each monster, stretched to the length; true when any is shown.</summary>
    bool PierceTargets(IActorTarget?[] rTargets, float rLength);

    /// <summary>Hides every beam and re-arms the sound.</summary>
    void Close();
}
