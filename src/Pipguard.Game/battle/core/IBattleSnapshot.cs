namespace Pipguard.Game.Battle;

/// <summary>The periodic record of a running battle that lets an interrupted one be continued. A world service.</summary>
public interface IBattleSnapshot
{
    void StartSaveData();

    void StopSaveData();

    /// <summary>Clears the saved actors, so a new battle is not mistaken for the last one before its first copy.</summary>
    void ForgetLastBattle();
}
