using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Audio;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The monster table and the wave tables of one battle. Each physics step it makes the current wave's monsters
/// on a timer and starts the next wave by time alone (kills end waves, in the field manager). It is the one place
/// where monster copies are made, counts the monsters alive, collects the special modes' rewards, keeps the
/// monsters the player has met and pools the monsters' bullets.
/// </summary>
public sealed partial class MonsterManager : SingletonComponent<MonsterManager>
{
    private const string LogPrefix = "[MonsterManager] ";

    public const string BulletTemplateName = "MonsterBullet";
    public const string BulletParentName = "MonsterBulletParent";
    public const string BossWarningTemplate = "BossCommingAnima";
    public const string BossWarningTrigger = "Comming";
    public static readonly Vector3 BossWarningPosition = new(0f, -2.3f, 0f);
    public const float BossWarningScale = 0.76f;

    /// <summary>Spawns sit a little deeper each in a wave, so later ones draw behind, but never more than 1.</summary>
    public const float SpawnDepthStep = 0.01f;
    public const float SpawnMaxDepth = 1f;

    /// <summary>Half the width of the strip where monsters appear.</summary>
    public const float SpawnHalfWidth = 4f;

    /// <summary>Each level past the last designed one adds a fifth to the monsters' HP.</summary>
    public const float InfinityHpGrowth = 0.2f;

    public Dictionary<int, GameObject> MonsterDic { get; } = [];

    /// <summary>Template that monsters copy for their status looks.</summary>
    [Setting]
    public GameObject? elementEff;

    /// <summary>The HP one bar layer stands for on elite and boss bars.</summary>
    [Setting]
    public float BaseHp = 1000f;

    /// <summary>Reach of monsters and monster bullets toward the home.</summary>
    [Setting]
    public float monsterRadius = 0.7f;

    /// <summary>Spawning works only while set.</summary>
    [Setting]
    public bool isCreateMonster = true;

    private float mCountTime;
    private float mCreateIntervalTime;
    private float mNextWaveCountTime;
    private float mNextWaveIntervalTime = 30f;
    private int mCreateAmount;
    private bool mIsCreateComplete;

    public int mWaveIndex;
    private MonsterCreateExcelData? mMonsterCreateData;
    private MonsterCreateExcelData? bossChallengeData;
    private MonsterCreateExcelData? endLessChallengeData;
    private MonsterCreateExcelData? weaponMasterData;
    private MonsterInfoExcelData? mMonsterInfoData;
    private MonsterWaveCreateInfo? mCurMonsterWaveCreateInfo;

    public List<int> currentWaveMonsterIdList = [];
    public List<int> UnlockMonsterList { get; } = [];
    public List<int> GetRewardMonsterList { get; } = [];
    public List<int> bossMonsterId { get; } = [];
    public int[][] maxLevelMonsterWaveHp = [];

    public Action? OnOpenMonsterInfoPanel;
    public Action? OnCloseMonsterInfoPanel;
    public Action? OnGetReward;

    /// <summary>Set while boss 3020 slows every actor's reload.</summary>
    public bool ReduceReloadTime;

    public Animator? bossCommingAnimator;
    public AudioSource? bossCommingAudio;

    /// <summary>Monsters alive that are not summoned objects; the battle screen zeroes it at its set-up.</summary>
    public int CurAliveMonsterCount;

    /// <summary>Waves called early by the button this battle; the battle screen zeroes it, nothing reads it.</summary>
    public int ClickNextWaveCount;

    /// <summary>Gold earned by calling waves early; the result screens pay it.</summary>
    public int NextWaveGoldReward;

    public int BossRushRewardCount;
    public int WeaponMasterRewardCount;
    public int EndLessChallengeRewardCount;
    public List<int> BossRushCompleteWave { get; } = [];
    public string BossRushRewardName = "";
    public string WeaponMasterRewardName = "";
    public string EndLessChallengeRewardName = "";

    public MonsterCreateExcelData? MonsterCreateExcelData
    {
        get => mMonsterCreateData;
        set => mMonsterCreateData = value;
    }

    public MonsterWaveCreateInfo? CurMonsterWaveCreateInfo => mCurMonsterWaveCreateInfo;
    public int CreateAmount => mCreateAmount;
    public bool IsCreateComplete => mIsCreateComplete;
    public float NextWaveIntervalTime => mNextWaveIntervalTime;
    public float NextWaveCountTime => mNextWaveCountTime;

    public MonsterInfo[] AllMonsterInfo => mMonsterInfoData?.MonsterInfoList.ToArray() ?? [];

    /// <summary>A new list of the current wave's monster ids.</summary>
    public List<int> CurLevelMonster => [.. mCurMonsterWaveCreateInfo?.CreateMonsterId ?? []];

    private static ExcelDataManager? Tables => ExcelDataManager.Instance;

    protected override void Register()
    {
        base.Register();
        if (!IsRegisteredInstance)
            return;
        GameTypeInit();
        LoadMonsters();
        RewardInfoInit();
        var bulletParent = new GameObject(BulletParentName);
        mBulletParent = bulletParent.Transform;
        mMonsterBullet = GameContent.Catalog.Template(BulletTemplateName);
        MaxLevelInfoInit();
        NextWaveGoldReward = 0;
    }

    protected override void OnStart()
    {
        var warning = ABResourceManager.Instance?.ChooseLevelObj(BossWarningTemplate);
        if (warning is null)
            return;
        var copy = Instantiate(warning);
        copy.Transform.Position = BossWarningPosition;
        copy.Transform.LocalScale = new Vector3(BossWarningScale);
        bossCommingAnimator = copy.GetComponentInChildren<Animator>(true);
        bossCommingAudio = copy.GetComponentInChildren<AudioSource>(true);
    }

    private static void GameTypeInit()
    {
        if (GameData.BossRushData.Length == 0)
            GameData.BossRushData = ModeRecord.Default;
        if (GameData.EndLessData.Length == 0)
            GameData.EndLessData = ModeRecord.Default;
        if (GameData.WeaponMasterData.Length == 0)
            GameData.WeaponMasterData = ModeRecord.Default;
        if (GameData.MazeDefenseData.Length == 0)
            GameData.MazeDefenseData = ModeRecord.Default;
        if (GameData.OtherTypeFirstFree.Length == 0)
            GameData.OtherTypeFirstFree = ModeRecord.FirstFreeDefault;
    }

    private void LoadMonsters()
    {
        mMonsterInfoData = LoadTable(t => t.LoadMonsterInfo(), TablePaths.Monsters);
        if (mMonsterInfoData is null)
            return;
        foreach (var row in mMonsterInfoData.MonsterInfoList)
        {
            var template = ABResourceManager.Instance?.LoadMonster(row.ID, row.Name);
            if (template is null)
                Log.Error(Invariant.Format("ID:{0} rMonster is null", row.ID));
            else
                MonsterDic[row.ID] = template;
        }
    }

    private void MaxLevelInfoInit()
    {
        var last = LoadTable(t => t.LoadWaves(TablePaths.LevelWaves(GameData.GameLevelTotalAmount)), "last level");
        if (last is not null)
        {
            maxLevelMonsterWaveHp = new int[last.MonsterCreateInfos.Length][];
            for (var w = 0; w < last.MonsterCreateInfos.Length; w++)
            {
                var row = last.MonsterCreateInfos[w];
                maxLevelMonsterWaveHp[w] = row.CreateMonsterHp.Take(row.CreateMonsterId.Length).ToArray();
            }
        }
        bossMonsterId.Clear();
        foreach (var row in mMonsterInfoData?.MonsterInfoList ?? [])
        {
            if (MonsterKinds.IsRealBoss(row.ID))
                bossMonsterId.Add(row.ID);
        }
    }

    private static T? LoadTable<T>(Func<ExcelDataManager, T> rLoad, string rWhat)
        where T : class
    {
        var tables = Tables;
        if (tables is null)
        {
            Log.Error(LogPrefix + "没有静态表: " + rWhat);
            return null;
        }
        try
        {
            return rLoad(tables);
        }
        catch (TableLoadException e)
        {
            Log.Error(LogPrefix + e.Message);
            return null;
        }
    }

    /// <summary>The row of a monster id by a linear search; null when the table lacks it.</summary>
    public MonsterInfo? GetMonsterInfoById(int monsterId) =>
        mMonsterInfoData?.MonsterInfoList.FirstOrDefault(r => r.ID == monsterId);
}
