using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

/// <summary>
/// The victory screen: the rewards of the level or mode, a once-a-screen doubling behind a video (three a day),
/// and "continue", which pays, advances the level, saves and reloads the game scene. Closing the window while
/// it is up pays and advances too, so a win is never lost to the window's close button.
/// </summary>
public sealed class ViewGameCompletePanel : ResultPanel
{
    public const string VideoPlacement = "RV_LevelPrize";
    public const int DailyDoubleLimit = 3;
    public const string DailyLimitFormat = "({0}/3) Daily Limit";

    [Setting]
    public RectTransform? mWin;

    [Setting]
    public Button? mContinueBtn;

    [Setting]
    public GameObject? mContinueBtnText;

    [Setting]
    public Button? Advbutton;

    [Setting]
    public Text? AdvTimes;

    public List<RewardAffix> rewardAffixes = [];
    public bool HasOnclickAdvBtn;
    public GameType mCurChooseGameType;

    private bool mIsClaimed;
    private GameHost? mHost;

    public override void OnInitView()
    {
        mContinueBtn?.OnClick.AddListener(OnClickContinueBtn);
        Advbutton?.OnClick.AddListener(OnClickAdvBtn);
        ShowDailyLimit();
        mHost = World.Current?.GetService<GameHost>();
        if (mHost is not null)
            mHost.Paused += OnHostPaused;
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        mCurChooseGameType =
            parameters.TryGetValue(UIManager.DataCode, out var data) && data.values.Count > 0
                ? data.GetValue<GameType>(0)
                : GameType.None;
        rewardAffixes = [];
        if (BattleResults.Current is { } battle)
            ShowRewards(battle, mCurChooseGameType);
    }

    public override void OnDestroyView()
    {
        if (mHost is not null)
            mHost.Paused -= OnHostPaused;
        mHost = null;
    }

    public override void CreateReward(IBattleResults rBattle)
    {
        var row = ResultRewards.RowOf(GameData.CurGameLevel);
        if (row is null)
            return;
        var plan = new ResultRewards(rBattle, RewardBackends.Current);
        foreach (var line in plan.Victory(row, GameData.CurGameLevel, GameData.MaxGameLevel))
            AddEntry(line);
        AwardMoney = plan.AwardMoney;
    }

    /// <summary>A maze won pays every wave.</summary>
    protected override int PaidMazeWaves(IBattleResults rBattle) => rBattle.MazeWaveRewards.Count;

    protected override void OnEntryAdded(RewardAffix rEntry) => rewardAffixes.Add(rEntry);

    public void OnClickAdvBtn()
    {
        if (GameData.AdDoublePrizeTimes > DailyDoubleLimit - 1 || HasOnclickAdvBtn || mIsClaimed)
            return;
        SDKManager.PlayRewardVideo(VideoPlacement, AdReward);
        SDKEventControl.Instance?.AddWatchedAdv(VideoPlacement);
    }

    public void AdReward()
    {
        if (HasOnclickAdvBtn || mIsClaimed)
            return;
        HasOnclickAdvBtn = true;
        GameData.AdDoublePrizeTimes += 1;
        ShowDailyLimit();
        foreach (var entry in rewardAffixes)
            if (entry.Exists())
                entry.RefreshUi();
        if (Advbutton.Exists())
            Advbutton.GameObject.SetActive(false);
    }

    public void OnClickContinueBtn()
    {
        Claim();
        BattleResults.Current?.LoadSceneByLevel();
        ResultClaim.SaveAll();
        if (mCurChooseGameType != GameType.MazeDefense)
            ResultClaim.RecordEnd("complete");
    }

    /// <summary>
    /// Pays every entry and moves the progress, once per screen: the continue button and the window's close both
    /// come here. Only the normal levels move the highest level and the tutorial; every mode counts the win.
    /// </summary>
    private void Claim()
    {
        if (mIsClaimed)
            return;
        mIsClaimed = true;
        if (Advbutton.Exists())
            Advbutton.GameObject.SetActive(false);
        ResultClaim.AwardAll(rewardAffixes);
        if (mCurChooseGameType == GameType.MazeDefense)
        {
            if (GameData.CurGameLevel > GameData.MaxGameLevel)
                GameData.MaxGameLevel = GameData.CurGameLevel;
            return;
        }
        if (LevelAdvance.AfterWin(mCurChooseGameType))
        {
            BattleResults.Current?.SetGuideIndex(GameData.MaxGameLevel * 10 + 11);
            QuestEvents.Send(EventType.Event_27, 1);
        }
        if (mCurChooseGameType == GameType.None && GameData.MaxGameLevel < GameData.CurGameLevel)
            GameData.MaxGameLevel = GameData.CurGameLevel;
        QuestEvents.Send(EventType.Event_9, 1);
    }

    private void OnHostPaused()
    {
        if (mIsClaimed)
            return;
        Claim();
        ResultClaim.SaveAll();
    }

    private void ShowDailyLimit()
    {
        if (AdvTimes.Exists())
            AdvTimes.Value = string.Format(
                Invariant.Culture,
                DailyLimitFormat,
                DailyDoubleLimit - GameData.AdDoublePrizeTimes
            );
    }
}
