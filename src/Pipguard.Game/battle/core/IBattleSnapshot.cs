namespace Pipguard.Game.Battle;

/// <summary>The periodic record of a running battle that lets an interrupted one be continued. A world service.</summary>
public interface IBattleSnapshot
{
    void StartSaveData();

    void StopSaveData();
}
