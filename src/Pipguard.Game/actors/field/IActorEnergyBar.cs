namespace Pipguard.Game.Actors;

/// <summary>The bar under an actor, as the actor drives it: its level figure and the super-attack charge.</summary>
public interface IActorEnergyBar
{
    void RefreshEnergy(float rValue);

    void SetLevelText(string rText);

    /// <summary>Opens the super-attack fill of a five-kind actor.</summary>
    void UnlockEnergyBar();
}
