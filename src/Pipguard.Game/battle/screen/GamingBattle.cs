using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>
/// The battle screen's view of the running battle, read straight from the scene's managers. The game scene
/// installs it once; every read goes to the managers of the battle in progress.
/// </summary>
public sealed class GamingBattle : IGamingBattle
{
    private readonly List<IWorkPlaceSlot> mSlots = [];
    private readonly List<FruitWorkPlace> mSlotPlaces = [];

    public static void Install(World rWorld) => rWorld.SetService<IGamingBattle>(new GamingBattle());

    private static GameManager? Game => GameManager.Instance;

    private static LevelManager? Field => LevelManager.Instance;

    private static ConstructionHome? Home => Field?.ConstructionHome;

    private static MonsterManager? Spawner => MonsterManager.Instance;

    public bool IsGaming => Game?.CurStatus == EGameStatus.Gaming;

    public bool IsBossRush => Game?.CurChooseGameType == GameType.BossRush;

    public bool IsWeaponMaster => Game?.CurChooseGameType == GameType.WeaponMaster;

    public void GameChooseCard() => Game?.GameChooseCard();

    public void GameGaming() => Game?.GameGaming();

    public void GameComplete() => Game?.GameComplete();

    public void GameFail() => Game?.GameFail();

    public int CurWaveIndex
    {
        get => Field?.CurCreateWaveIndex ?? 0;
        set => Field?.CurCreateWaveIndex = value;
    }

    public int WaveCount => Field?.GetMaxwave() ?? 0;

    public float TotalGameTime
    {
        get => Field?.TotalGameTime ?? 0f;
        set => Field?.TotalGameTime = value;
    }

    public float HomeHp => Home?.CurHP ?? 0f;

    public int HomeMaxHp => Home?.MaxHP ?? 0;

    public float HomeArmor => Home?.CurArmorValue ?? 0f;

    /// <summary>The slots follow the field's places; a new field (a new battle) gives new slots.</summary>
    public IReadOnlyList<IWorkPlaceSlot> WorkPlaces
    {
        get
        {
            var places = Field?.AllPlaces.ToList() ?? [];
            if (!places.SequenceEqual(mSlotPlaces))
            {
                mSlotPlaces.Clear();
                mSlotPlaces.AddRange(places);
                mSlots.Clear();
                mSlots.AddRange(places.Select(p => new WorkPlaceSlot(p)));
            }
            return mSlots;
        }
    }

    public int AliveMonsterCount
    {
        get => Spawner?.CurAliveMonsterCount ?? 0;
        set => Spawner?.CurAliveMonsterCount = value;
    }

    public int NextWaveGoldReward
    {
        get => Spawner?.NextWaveGoldReward ?? 0;
        set => Spawner?.NextWaveGoldReward = value;
    }

    public void NextWave() => Spawner?.NextWave();

    public void PickedFruitBack() => World.Current?.GetService<IFruitDrag>()?.PickedFruitBack();

    /// <summary>The home button: the wave reached counts as the level's best, nothing is paid.</summary>
    public void LeaveBattle()
    {
        Time.TimeScale = 1f;
        ResultClaim.RecordBestWave(Game?.CurChooseGameType ?? GameType.None, CurWaveIndex);
        Game?.LoadSceneByLevel();
        Prefs.SetInt(GameManager.FinishGameKey, 1);
        World.Current?.GetService<IBattleSnapshot>()?.StopSaveData();
        ResultClaim.SaveAll();
        ResultClaim.RecordEnd("exit_to_menu");
    }

    /// <summary>The current level's coin reward, the last row's beyond the table.</summary>
    public int LevelCoinAmount
    {
        get
        {
            var rows = MenuTables.Current?.LevelRewardExcelData.allLevelRewardInfos ?? [];
            return rows.Length == 0 ? 0 : rows[Math.Min(GameData.CurGameLevel, rows.Length - 1)].CoinAmount;
        }
    }
}
