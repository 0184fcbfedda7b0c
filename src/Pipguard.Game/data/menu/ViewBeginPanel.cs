/*
 * Runs the lobby from opening to the start of a battle. OnInitView takes over the standing level
 * map or makes one, listens to its level and world events and wires the buttons; OnOpenView then
 * fills the texts and settles which doors show. The map reports a chosen level, RefreshLevelInfo
 * stores it in GameData.CurGameLevel, and OnClickPlayBtn reads it from there, charges stamina and
 * starts the battle. The arrows change the world through a delayed routine guarded by a pending
 * flag. OnCloseView must undo the listeners on the map and on the static popup hooks, as both can
 * outlast this lobby.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The lobby: the level map behind it, the chosen level and the world's name, the play button that spends
/// stamina on the chosen level, the world arrows, and the doors to the special modes, the codex, the album,
/// the settings, the offline prize and the progress prizes. Made afresh at every opening.
/// </summary>
public sealed partial class ViewBeginPanel : QX_AbstractModule
{
    public const string LevelChooseTemplate = "LevelChoose";
    public const int PlayStaminaCost = 5;

    /// <summary>Worlds with battle backgrounds of their own; two backgrounds each.</summary>
    public const int BackgroundWorlds = 7;

    [Setting]
    public Text? mLevelText;

    [Setting]
    public Button? mLeftBtn;

    [Setting]
    public Button? mRightBtn;

    [Setting]
    public Button? mPlayBtn;

    [Setting]
    public Button? mHeroBtn;

    [Setting]
    public Text? mWorldName;

    [Setting]
    public Button? mSettingBtn;

    [Setting]
    public Button? mProgressPrizeBtn;

    [Setting]
    public GameObject? mProgressPrizeRedPoint;

    [Setting]
    public Button? mMonsterInfoBtn;

    [Setting]
    public Button? mActorInfoBtn;

    [Setting]
    public Button? _offLineAwardBtn;

    [Setting]
    public CloudCover? mCloudAnimator;

    [Setting]
    public Button? mBossRushBtn;

    /// <summary>Battle background template names, two per world.</summary>
    [Setting]
    public string[] gameSceneNames = [];

    /// <summary>
    /// Parent for the battle background, taken from SceneBackdrop in OnInitView; ShowCurLevelInfo
    /// asks SceneBackdrop again if this one no longer exists.
    /// </summary>
    public Transform? sceneParent;

    private LevelChooseManager? mLevelChooseManager;
    private MonsterManager? mMonsterManager;

    /// <summary>
    /// SortMonster gives previews this layer and counts their sorting orders up from 10.
    /// </summary>
    private const string MonsterSortingLayer = "monster";
    private const int MonsterSortingBase = 10;
    private readonly List<int> mMonsterIDList = [];
    /// <summary>
    /// Set by RequestWorldChange and cleared by DelayChange once its wait is over; while it is set,
    /// further arrow clicks are dropped.
    /// </summary>
    private bool mWorldChangePending;

    /// <summary>
    /// Gives null for a map that has been destroyed as well as for one never made, so callers need
    /// just one null test.
    /// </summary>
    public LevelChooseManager? LevelChoose => mLevelChooseManager.Exists() ? mLevelChooseManager : null;

    /// <summary>True while an arrow's world change waits behind the clouds.</summary>
    public bool IsWorldChangePending => mWorldChangePending;

    public override void OnInitView()
    {
        // A map left from an earlier lobby was hidden by HideChild, so it is enabled and shown
        // again instead of being made a second time.
        mLevelChooseManager = LevelChooseManager.Instance;
        if (mLevelChooseManager is not null)
        {
            mLevelChooseManager.Enabled = true;
            mLevelChooseManager.ShowChild();
        }
        else
            mLevelChooseManager = CreateMap();
        if (mLevelChooseManager is not null)
        {
            // The listeners go on before Init and SetMaxInfo, so that a level or world change
            // raised by either of them reaches the texts.
            mLevelChooseManager.OnLevelChange += RefreshLevelInfo;
            mLevelChooseManager.OnChangeWorld += RefreshWorldName;
            mLevelChooseManager.Init();
            mLevelChooseManager.SetMaxInfo();
        }
        sceneParent = SceneBackdrop.Parent;
        mMonsterManager = MonsterManager.Instance;
        mPlayBtn?.OnClick.AddListener(OnClickPlayBtn);
        mHeroBtn?.OnClick.AddListener(OnClickHeroBtn);
        LobbyPopupHooks.OnOpenMonsterInfoPanel += HideCenter;
        LobbyPopupHooks.OnCloseMonsterInfoPanel += ShowCenter;
        // Each opening starts from the highest level reached, whatever level was chosen before.
        GameData.CurGameLevel = GameData.MaxGameLevel;
        mLeftBtn?.OnClick.AddListener(OnLeftBtnClick);
        mRightBtn?.OnClick.AddListener(OnRightBtnClick);
        mMonsterInfoBtn?.OnClick.AddListener(OnClickMonsterInfo);
        mActorInfoBtn?.OnClick.AddListener(OnClickActorInfo);
        _offLineAwardBtn?.OnClick.AddListener(OnclickOfflineAwardButton);
        mSettingBtn?.OnClick.AddListener(OnClickSettingBtn);
        mProgressPrizeBtn?.OnClick.AddListener(OnClickProgressPrizeBtn);
        // Comes after the map is set up, because the arrows' visibility is read from the map's
        // current world.
        CheckBtnShow();
        BattleEntry.ChooseGameType(GameType.None);
        mBossRushBtn?.OnClick.AddListener(StartBossRush);
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        SetLevelText(GameData.MaxGameLevel);
        JudgeProgressPrizeRedPoint();
        // These doors are switched on first and HideDoorsWithoutPanel runs after, as it can only
        // hide; in the other order a door without a panel would come back.
        mBossRushBtn?.GameObject.SetActive(true);
        mMonsterInfoBtn?.GameObject.SetActive(true);
        HideDoorsWithoutPanel();
        ShowGuide();
    }

    /// <summary>The map outlives the lobby, so both its listeners must go, or they would write to dead texts.</summary>
    public override void OnCloseView()
    {
        if (mLevelChooseManager is not null)
        {
            mLevelChooseManager.OnLevelChange -= RefreshLevelInfo;
            mLevelChooseManager.OnChangeWorld -= RefreshWorldName;
        }
        // The hooks are static, so a handler left on them would keep this closed lobby referenced
        // and be called by later popups.
        LobbyPopupHooks.OnOpenMonsterInfoPanel -= HideCenter;
        LobbyPopupHooks.OnCloseMonsterInfoPanel -= ShowCenter;
        mPlayBtn?.OnClick.RemoveListener(OnClickPlayBtn);
        mHeroBtn?.OnClick.RemoveListener(OnClickHeroBtn);
    }

    /// <summary>
    /// Levels are counted from 0 in GameData and on the map; only the label adds one, so level 0
    /// reads "Level 1".
    /// </summary>
    public void RefreshLevelInfo(int rLevel)
    {
        SetLevelText(rLevel);
        GameData.CurGameLevel = rLevel;
    }

    public void RefreshWorldName(string rNames)
    {
        if (mWorldName.Exists())
            mWorldName.Value = rNames;
    }

    /// <summary>
    /// Hides the left arrow in the first world and the right arrow in the last. Without a map both
    /// stay as they are.
    /// </summary>
    public void CheckBtnShow()
    {
        var map = LevelChoose;
        if (map is null)
            return;
        mLeftBtn?.GameObject.SetActive(!map.IsMinWorld);
        mRightBtn?.GameObject.SetActive(!map.IsMaxWorld);
    }

    public void OnLeftBtnClick() => RequestWorldChange(false);

    public void OnRightBtnClick() => RequestWorldChange(true);

    public void OnClickPlayBtn()
    {
        // The stored step is written directly as well, because the MenuGuide setter does nothing
        // when the scene has no tutorial, and the step would then stay at 28.
        if (MenuGuide.GuideIndex == 28)
        {
            MenuGuide.GuideIndex = 29;
            GameData.GuideIndex = 29;
            MenuGuide.HideGuide();
        }
        // This test comes before anything is changed or paid: with 4 stamina the popup opens and
        // the lobby stays as it is, with 5 the battle starts and 0 is left.
        if (GameData.PlayerStamina < PlayStaminaCost)
        {
            UIManager.Instance?.OpenView(UIPanel.BuyPanel, PanelSortOrder.Popup, true, null);
            return;
        }
        // RefreshLevelInfo stores any level the map reports, even one past the player's progress,
        // so the choice is pulled back to the highest level reached before it is used.
        if (GameData.CurGameLevel > GameData.MaxGameLevel)
            GameData.CurGameLevel = GameData.MaxGameLevel;
        // Tweens are stopped before the camera is placed, or one still running on it could move it
        // away again.
        Tweens.KillAll(false);
        if (Camera.Main is { } cam)
        {
            // The camera returns to the world origin in X and Y but keeps its depth.
            cam.Transform.Position = new Vector3(0f, 0f, cam.Transform.Position.Z);
            cam.OrthographicSize = LevelChooseManager.OverviewSize;
        }
        // The background is made and the map hidden before GameStart, so the battle opens on its
        // own scene. Stamina is taken here, after the last point at which the click can be
        // refused.
        ShowCurLevelInfo(GameData.CurGameLevel);
        LevelChoose?.HideChild();
        GameData.AddStamina(-PlayStaminaCost);
        BattleEntry.GameStart(false);
        AudioManager.Instance?.PlayUIAudio(EAudioType.PickUpFruit, 1);
    }

    /// <summary>Makes the battle background of the level's world, one of its two at random.</summary>
    public void ShowCurLevelInfo(int rLevel)
    {
        // Names lie in pairs by world, so world 3 picks index 6 or 7. Levels past the last world
        // with backgrounds are clamped to world 6 and use 12 or 13.
        var world = Math.Clamp(rLevel / LevelChooseManager.LevelsPerWorld, 0, BackgroundWorlds - 1);
        var index = 2 * world + Rng.Cosmetic.Range(0, 2);
        // A missing name is logged and no new background is made; the caller goes on to start the
        // battle all the same.
        if (index >= gameSceneNames.Length)
        {
            Log.Error("[ViewBeginPanel] 战斗背景名缺失: " + Invariant.Text(index));
            return;
        }
        SceneBackdrop.Show(gameSceneNames[index], sceneParent.Exists() ? sceneParent : SceneBackdrop.Parent);
    }

    public void StartBossRush() =>
        UIManager.Instance?.OpenView(UIPanel.ChooseGameTypePanel, PanelSortOrder.Screen, true, null);

    public void OnClickMonsterInfo()
    {
        // The hook runs before the popup opens, so whatever is registered on it can react to the
        // lobby being covered.
        LobbyPopupHooks.OnOpenMonsterInfoPanel?.Invoke();
        UIManager.Instance?.OpenView(UIPanel.MonsterInfoPanel, PanelSortOrder.TopPage, true, null);
    }

    /// <summary>The album lays its board out at the world origin, so the map must not stand in front of it.</summary>
    public void OnClickActorInfo()
    {
        LevelChoose?.HideChild();
        UIManager.Instance?.OpenViewAndCloseOther(UIPanel.ActorInfoPanel, true, null);
    }

    public void OnclickOfflineAwardButton()
    {
        LobbyPopupHooks.OnOpenMonsterInfoPanel?.Invoke();
        UIManager.Instance?.OpenView(UIPanel.AfkAwardPanel, PanelSortOrder.Screen, true, null);
        // Opening the offline prize by hand also stores the current time under this key, in a
        // culture-independent form.
        Prefs.SetString("LastAutoOpenTime", Invariant.Text(Clock.Now));
    }

    public void OnClickSettingBtn()
    {
        UIManager.Instance?.OpenView(UIPanel.SettingPanel, PanelSortOrder.TopPage, true, null);
        LobbyPopupHooks.OnOpenMonsterInfoPanel?.Invoke();
    }

    public void OnClickProgressPrizeBtn() =>
        UIManager.Instance?.OpenView(UIPanel.ProgressPrizePanel, PanelSortOrder.TopPage, true, null);

    public void OnClickHeroBtn() { }

    public void ShowCenter() { }

    public void HideCenter() { }

    public void TweenShowInfo() { }

    public void InitMonsterIcons() { }

    public void CreateMonsterAnimaById(int id) { }

    /// <summary>Stacks monster previews so that a lower one draws over a higher one.</summary>
    public void SortMonster(List<Transform> monsterList)
    {
        // The list is sorted in place by falling height: previews at Y 3 and Y 1 get orders 10 and
        // 11, so the one at Y 1 is drawn in front.
        monsterList.Sort((a, b) => b.LocalPosition.Y.CompareTo(a.LocalPosition.Y));
        for (var i = 0; i < monsterList.Count; i++)
        {
            // A preview without a SortingGroup is left alone but still uses up its number, so the
            // orders of the others may have gaps.
            if (monsterList[i].GetComponent<SortingGroup>() is not { } group)
                continue;
            group.SortingLayer = MonsterSortingLayer;
            group.SortingOrder = i + MonsterSortingBase;
        }
    }

    public void CleanShowMonster() => mMonsterIDList.Clear();

    /// <summary>
    /// The arrows act behind the clouds, a moment after the click; a click while a change waits is dropped, or a
    /// quick double click could step past the first world.
    /// </summary>
    private void RequestWorldChange(bool rNext)
    {
        if (mWorldChangePending)
            return;
        // The flag is raised before the routine starts, so a second click cannot slip in between.
        mWorldChangePending = true;
        StartRoutine(DelayChange(rNext));
    }

    /// <summary>
    /// Covers the map with clouds, waits until they hide it, then steps the world and brings the
    /// arrows and the quest list in line.
    /// </summary>
    private IEnumerator DelayChange(bool rNext)
    {
        mCloudAnimator?.SetTrigger(CloudCover.ShowTrigger);
        yield return Wait.Seconds(CloudCover.CoverSeconds);
        // Cleared before the map is tested, so that leaving early without a map does not block the
        // arrows for good.
        mWorldChangePending = false;
        // The map is looked up after the wait, since it may have been destroyed in the meantime.
        var map = LevelChoose;
        if (map is null)
            yield break;
        map.NextWorld(rNext);
        // Arrows and quests are refreshed after NextWorld, because both depend on the world now in
        // view.
        CheckBtnShow();
        GameObject.GetComponentInChildren<IQuestPanelRefresh>()?.UpdateLevelQuestWithoutReload();
    }

    /// <summary>
    /// A door to a panel the game does not ship yet would only log the miss when pressed: it stays hidden until
    /// its panel comes.
    /// </summary>
    private void HideDoorsWithoutPanel()
    {
        // The world's own template source is asked first; the bundle source stands in when none is
        // installed.
        var templates = World.Current?.GetService<IUITemplateSource>() ?? new BundleUITemplateSource();
        (Button? Door, string Panel)[] doors =
        [
            (mSettingBtn, UIPanel.SettingPanel),
            (mProgressPrizeBtn, UIPanel.ProgressPrizePanel),
            (mMonsterInfoBtn, UIPanel.MonsterInfoPanel),
            (mActorInfoBtn, UIPanel.ActorInfoPanel),
            (_offLineAwardBtn, UIPanel.AfkAwardPanel),
            (mBossRushBtn, UIPanel.ChooseGameTypePanel),
        ];
        foreach (var (door, panel) in doors)
        {
            // Whether a panel exists is judged by loading its template: null means there is
            // nothing to open. A door whose template is found is left as it was.
            if (door.Exists() && templates.LoadUI(panel) is null)
                door.GameObject.SetActive(false);
        }
    }

    private void SetLevelText(int rLevel)
    {
        if (mLevelText.Exists())
            mLevelText.Value = Invariant.Format("Level {0}", rLevel + 1);
    }

    /// <summary>
    /// Looks for the map template in the resource manager first and in the world's asset catalog
    /// second. If neither has it the result is null, and the lobby works on without a map.
    /// </summary>
    private static LevelChooseManager? CreateMap()
    {
        var template =
            ABResourceManager.Instance?.ChooseLevelObj(LevelChooseTemplate)
            ?? AssetCatalog.Of(World.Current)?.Template(LevelChooseTemplate);
        if (template is null)
        {
            Log.Error("[ViewBeginPanel] 找不到关卡地图模板: " + LevelChooseTemplate);
            return null;
        }
        return EngineObject.Instantiate(template).GetComponent<LevelChooseManager>();
    }
}
