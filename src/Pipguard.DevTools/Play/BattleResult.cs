namespace Pipguard.DevTools.Play;

/// <summary>How a battle ended for the automatic player.</summary>
public enum BattleResult
{
    Victory,
    Defeat,
}
