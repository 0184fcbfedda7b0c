using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

/// <summary>
/// The defeat screen: a partial reward that grows with the wave reached, and "retry", which pays it, saves and
/// reloads the game scene. The banner and the button come in one after the other; a defeat moves no progress.
/// </summary>
public sealed class ViewGameFailPanel : ResultPanel
{
    private const float BannerDelay = 0.2f;
    private const float BannerTime = 0.3f;
    private const float ButtonDelay = 1f;
    private const float ButtonTime = 0.3f;

    [Setting]
    public RectTransform? mFail;

    [Setting]
    public Button? mRetryBtn;

    [Setting]
    public GameObject? mRetryBtnText;

    public int RewardGiftCouponAmount;

    public override void OnInitView() => mRetryBtn?.OnClick.AddListener(OnClickRetryBtn);

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        var battle = BattleResults.Current;
        if (battle is null)
            return;
        ShowRewards(battle, battle.CurChooseGameType);
        StartRoutine(SequenceOpenUI());
    }

    public override void CreateReward(IBattleResults rBattle)
    {
        var row = ResultRewards.RowOf(GameData.CurGameLevel);
        if (row is null)
            return;
        var plan = new ResultRewards(rBattle, RewardBackends.Current);
        var lines = plan.Defeat(row, GameData.CurGameLevel, GameData.MaxGameLevel, rBattle.CurWaveIndex);
        AwardMoney = plan.AwardMoney;
        RewardGiftCouponAmount = 0;
        foreach (var line in lines)
            AddEntry(line);
    }

    /// <summary>Only the maze waves cleared pay.</summary>
    protected override int PaidMazeWaves(IBattleResults rBattle) => rBattle.MazeClearedWaves;

    public void OnClickRetryBtn()
    {
        AwardAllRewards();
        BattleResults.Current?.LoadSceneByLevel();
        ResultClaim.SaveAll();
        ResultClaim.RecordEnd("failed");
    }

    /// <summary>Pays every entry under the reward content, in child order.</summary>
    public void AwardAllRewards()
    {
        if (!mRewardContent.Exists())
            return;
        var entries = new List<RewardAffix>();
        foreach (var child in mRewardContent.Children)
            if (child.GameObject.GetComponent<RewardAffix>() is { } entry)
                entries.Add(entry);
        ResultClaim.AwardAll(entries);
    }

    /// <summary>The banner grows in, then the retry button; on game time, which runs at 1 after a defeat.</summary>
    public IEnumerator SequenceOpenUI()
    {
        if (mFail.Exists())
            mFail.LocalScale = Vector3.Zero;
        if (mRetryBtn.Exists())
            mRetryBtn.GameObject.SetActive(false);
        if (mRetryBtnText.Exists())
            mRetryBtnText.Transform.LocalScale = Vector3.Zero;
        yield return Wait.Seconds(BannerDelay);
        if (mFail.Exists())
            mFail.Scale(1f, BannerTime);
        yield return Wait.Seconds(ButtonDelay);
        if (mRetryBtn.Exists())
            mRetryBtn.GameObject.SetActive(true);
        if (mRetryBtnText.Exists())
            mRetryBtnText.Transform.Scale(1f, ButtonTime).SetEase(Ease.OutBack);
    }
}
