namespace Pipguard.Game.Actors;

/// <summary>The beam weapon of an actor that fires lasers; a component on the actor.</summary>
public interface ILaserWeapon
{
    /// <summary>Hands the actor's beams back to their pool.</summary>
    void RecycleLaser();
}
