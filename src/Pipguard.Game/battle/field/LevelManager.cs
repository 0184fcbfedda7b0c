using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

/// <summary>
/// The field of one battle: the work places and their actors, the monsters alive, the home, the battle's progress
/// counted by kills (which opens the card pages after each wave and ends the battle after the last), the shared
/// reload factor, the trap grid, the actor album and the one entry for quest progress.
/// </summary>
public sealed partial class LevelManager : SingletonComponent<LevelManager>
{
    private const string LogPrefix = "[LevelManager] ";

    [Setting]
    public GameObject? Home;

    /// <summary>The overlay the battle screen shows behind card pages.</summary>
    [Setting]
    public GameObject? darkMask;

    private readonly Dictionary<Collider, FruitWorkPlace> mWorkPlaceDic = [];
    private int mProgressCount;
    private int mCurWaveIndex;
    private int[]? mWaveMonsterAmounts;
    private ConstructionHome? mConstructionHome;

    /// <summary>Factor on every actor's reload time; below 1 is faster.</summary>
    public float ActorAddSpeedValue = 1f;

    public List<IFieldMonster> AllDerivativeMonster { get; private set; } = [];
    public List<IFieldMonster> AllAliveMonster { get; private set; } = [];

    /// <summary>Set once the kills have passed the last wave.</summary>
    public bool clearDataMonster;

    /// <summary>The battle clock in game seconds, advanced by the battle screen.</summary>
    public float TotalGameTime;

    public Dictionary<Collider, FruitWorkPlace> WorkPlaceDic => mWorkPlaceDic;

    public int CurCreateWaveIndex
    {
        get => mCurWaveIndex;
        set => mCurWaveIndex = value;
    }

    public int ProgressCount => mProgressCount;

    public ConstructionHome? ConstructionHome
    {
        get
        {
            if (!mConstructionHome.Exists())
                mConstructionHome = GameObject.GetComponentInChildren<ConstructionHome>(true);
            return mConstructionHome;
        }
    }

    /// <summary>The work places in their order among the manager's children.</summary>
    public IEnumerable<FruitWorkPlace> AllPlaces => mWorkPlaceDic.Values;

    private static IBattleScreen? Screen => GameManager.Instance?.GamingPanel;

    protected override void Register()
    {
        base.Register();
        if (!IsRegisteredInstance)
            return;
        foreach (var place in GameObject.GetComponentsInChildren<FruitWorkPlace>(true))
        {
            if (place.Collider is { } collider)
                mWorkPlaceDic[collider] = place;
            else
                Log.Warning(LogPrefix + "工作位没有碰撞体: " + place.GameObject.Name);
        }
        UnlockInfoInit();
        LoadActorTemplates();
        AllAliveMonster = [];
    }

    /// <summary>Resets the battle's progress and lists at its start; a continued battle set the wave beforehand.</summary>
    public void Init()
    {
        Home?.SetActive(true);
        var waves = MonsterManager.Instance?.MonsterCreateExcelData?.MonsterCreateInfos;
        if (waves is { Length: > 0 })
            mWaveMonsterAmounts = waves.Select(w => w.MonsterAmount).ToArray();
        else
        {
            Log.Warning("MonsterCreateExcelData 或 MonsterCreateInfos 为空");
            mWaveMonsterAmounts = [0];
        }
        mCurWaveIndex = Math.Max(0, Math.Min(mCurWaveIndex, mWaveMonsterAmounts.Length - 1));
        mProgressCount = mCurWaveIndex > 0 ? CurWaveAllMonster(mCurWaveIndex - 1) : 0;
        AllDerivativeMonster = [];
        AllAliveMonster = [];
        clearDataMonster = false;
        ActorAddSpeedValue = 1f;
        TotalGameTime = 0f;
        mOwedPages.Clear();
    }

    /// <summary>The kills that finish wave <paramref name="rWaveIndex"/>: the amounts of it and all before it.</summary>
    public int CurWaveAllMonster(int rWaveIndex)
    {
        if (mWaveMonsterAmounts is null)
            return 0;
        var last = Math.Min(rWaveIndex, mWaveMonsterAmounts.Length - 1);
        var sum = 0;
        for (var i = 0; i <= last; i++)
            sum += mWaveMonsterAmounts[i];
        return sum;
    }

    public int GetMaxwave() => mWaveMonsterAmounts?.Length ?? 0;

    /// <summary>Broadcasts quest progress by the quest event's name.</summary>
    public static void SendQuestProgress(EventType rEventType, int rAmount) =>
        EventCenter.Broadcast(GameEventType.QuestHandle, rEventType.ToString(), rAmount);
}
