namespace Pipguard.Game.Battle;

/// <summary>What the status machine asks of the maze mode: its grid, its waves and its traps. Installed as a world service.</summary>
public interface IMazeBattle
{
    /// <summary>Builds the grid and the bench, and loads the maze's waves.</summary>
    void Init();

    /// <summary>Loads the current maze wave and starts its spawning.</summary>
    void CreateCurWaveMonster();

    /// <summary>Ends every working trap bullet.</summary>
    void ClearAllTrapBullet();
}
