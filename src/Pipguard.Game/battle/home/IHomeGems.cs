namespace Pipguard.Game.Battle;

/// <summary>The battle's copy of the equipped gems as the home uses it. A component on a child of the home.</summary>
public interface IHomeGems
{
    /// <summary>Copies the equipped gems into the battle.</summary>
    void Init();

    /// <summary>The sum of the max-HP gems' values at their rarities.</summary>
    float AddHomeMaxHP { get; }
}
