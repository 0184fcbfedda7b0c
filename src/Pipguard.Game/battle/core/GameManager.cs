using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The game scene's manager of the battle: its status, the chosen mode and the steps that start, pause, resume,
/// lose and win a battle. It also opens the game scene (the main panel and the popups due) and leaves for the
/// launch scene while the network watchdog blocks play. Every battle ends with a reload of the game scene, so
/// each battle has a fresh manager.
/// </summary>
public sealed partial class GameManager : SingletonComponent<GameManager>, IBattleEntry
{
    private const string LogPrefix = "[GameManager] ";

    /// <summary>The name of the UI root object of the game scene.</summary>
    public const string UIRootName = "Canvas";

    /// <summary>The launch scene, which a blocked network sends the player back to.</summary>
    public const int LaunchSceneIndex = 0;

    /// <summary>The game opens on the lobby, so the game scene draws at the same rate.</summary>
    public const int TargetFrameRate = 60;

    private IBattleScreen? mGamingPanel;
    private IMazeBattleScreen? mMazeDefenseGamingPanel;
    private EGameStatus mCurStatus;

    /// <summary>The mode of the current or next battle.</summary>
    public GameType CurChooseGameType { get; set; }

    /// <summary>The time scale in force when the revive offer opened; the revive brings it back.</summary>
    public float LastTimeScale = 1f;

    public EGameStatus CurStatus
    {
        get => mCurStatus;
        set => mCurStatus = value;
    }

    /// <summary>The battle screen's logic, once it has been opened; kept after the first lookup.</summary>
    public IBattleScreen? GamingPanel
    {
        get
        {
            if (!IsLive(mGamingPanel))
                mGamingPanel = FindModule<IBattleScreen>(UIPanel.GamingPanel);
            return mGamingPanel;
        }
        set => mGamingPanel = value;
    }

    /// <summary>The maze mode's screen, looked up the same way.</summary>
    public IMazeBattleScreen? MazeDefenseGamingPanel
    {
        get
        {
            if (!IsLive(mMazeDefenseGamingPanel))
                mMazeDefenseGamingPanel = FindModule<IMazeBattleScreen>(UIPanel.MazeDefenseGamingPanel);
            return mMazeDefenseGamingPanel;
        }
    }

    /// <summary>
    /// True when no tutorial step is pending: the guide index is above 30 and either at least 80 or not on the
    /// first step of a lesson.
    /// </summary>
    public static bool CanPopupDialog => CanPopupAt(MenuGuide.Current?.GuideIndex ?? GameData.GuideIndex);

    public static bool CanPopupAt(int rGuideIndex) => rGuideIndex > 30 && (rGuideIndex >= 80 || rGuideIndex % 10 != 1);

    protected override void Register()
    {
        base.Register();
        if (IsRegisteredInstance)
            World.Current?.SetService<IBattleEntry>(this);
    }

    protected override void OnStart() => OpenGameScene();

    protected override void OnUpdate()
    {
        if (GameSceneHooks.IsPlayBlocked?.Invoke() != true)
            return;
        Log.Warning(LogPrefix + "网络长时间中断，返回启动场景");
        World.Current?.Scenes.Load(LaunchSceneIndex);
    }

    /// <summary>Whole seconds from the start of 1970 (UTC) to the given time.</summary>
    public static long DateTimeToUnixTimestamp(DateTime rTime) =>
        (long)Math.Round((rTime.ToUniversalTime() - DateTime.UnixEpoch).TotalSeconds, MidpointRounding.ToEven);

    private static bool IsLive(object? rModule) => rModule is Component c ? c.Exists() : rModule is not null;

    private static T? FindModule<T>(string rTable)
        where T : class
    {
        var view = UIManager.Instance?.GetView<QX_ModuleConnector>(rTable);
        if (view is null)
            return null;
        foreach (var module in view.gameViewAbstractModules)
        {
            if (module is T found)
                return found;
        }
        return null;
    }
}
