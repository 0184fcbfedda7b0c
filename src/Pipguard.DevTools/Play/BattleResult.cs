namespace Pipguard.DevTools.Play;

/// <summary>How a battle ended for the automatic player.</summary>
public enum BattleResult
{
    Victory,
    Defeat,

    /// <summary>The battle could not end by itself, so the player left it by the pause page's home button.</summary>
    Abandoned,
}
