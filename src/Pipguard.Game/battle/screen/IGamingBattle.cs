namespace Pipguard.Game.Battle;

/// <summary>
/// What the battle screen needs of the battle's status machine, field, spawner and home. A world service, set by
/// the battle when it starts.
/// </summary>
public interface IGamingBattle
{
    bool IsGaming { get; }

    /// <summary>Boss Rush and Weapon Master give chains of picks.</summary>
    bool IsBossRush { get; }

    bool IsWeaponMaster { get; }

    void GameChooseCard();

    void GameGaming();

    void GameComplete();

    void GameFail();

    /// <summary>The wave in progress, counted from 0.</summary>
    int CurWaveIndex { get; set; }

    int WaveCount { get; }

    float TotalGameTime { get; set; }

    float HomeHp { get; }

    int HomeMaxHp { get; }

    float HomeArmor { get; }

    /// <summary>Every work place, in the field's own order.</summary>
    IReadOnlyList<IWorkPlaceSlot> WorkPlaces { get; }

    int AliveMonsterCount { get; set; }

    int NextWaveGoldReward { get; set; }

    /// <summary>Lets the current wave's rest come at once and the next start as soon as they are out.</summary>
    void NextWave();

    /// <summary>Drops an actor the player is dragging back on its place.</summary>
    void PickedFruitBack();

    /// <summary>The home button: records the wave, saves and reloads the scene without paying anything.</summary>
    void LeaveBattle();

    /// <summary>The level reward's coins, the base of the early-wave gold.</summary>
    int LevelCoinAmount { get; }
}
