namespace Pipguard.Game.Battle;

/// <summary>The player's hold on an actor. A world service of the drag handler.</summary>
public interface IFruitDrag
{
    /// <summary>Lets go of the held actor, if any, back onto its place.</summary>
    void PickedFruitBack();
}
