/*
 * Runs the free-diamond card through its daily cycle. Init resets the saved state on a new day and
 * loads Free; a press then pays the free claim, or starts a video once that is used. AdReward pays
 * when the video is rewarded. Both paths save their progress before adding diamonds, then refresh
 * the card and fly the icons.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>Free diamonds: one free claim a day, then a few videos, each paying the next amount of the list.</summary>
public sealed class DiamondCard : Component
{
    public const string TimesKey = "AdvFreeTimes";
    public const string Placement = "RV_FreeDiamond";

    [Setting]
    public Text? Times;

    [Setting]
    public Text? AwardText;

    [Setting]
    public Button? button;

    [Setting]
    public GameObject? AdvImage;

    [Setting]
    public GameObject? FinishHint;

    [Setting]
    public Transform? DiamondPos;

    [Setting]
    public int AdvMaxtimes = 3;

    [Setting]
    public int FreeAwardAmount = 10;

    [Setting]
    public int[] AwardAmount = [];

    public bool Free;

    private static int Watched => Prefs.GetInt(TimesKey);

    public void Init(bool rReset)
    {
        if (rReset)
        {
            Prefs.SetInt(TimesKey, 0);
            // Written before Free is read below, so a new day's reset takes effect at once.
            GameData.AdvFreeState(GameStoreRedPointControl.FreeDiamondKey, true, 0);
        }
        Free = GameData.AdvFreeState(GameStoreRedPointControl.FreeDiamondKey, false, 0);
        Show();
        button?.OnClick.RemoveAllListeners();
        button?.OnClick.AddListener(OnclickButton);
    }

    public void OnclickButton()
    {
        if (Free)
        {
            Free = false;
            GameData.AdvFreeState(GameStoreRedPointControl.FreeDiamondKey, true, 1);
            GameData.AddDiamond(FreeAwardAmount);
            Show();
            Fly();
        }
        else if (Watched < AdvMaxtimes)
            SDKManager.PlayRewardVideo(Placement, AdReward);
    }

    public void AdReward()
    {
        // Read before the count goes up, so it doubles as the index of the amount: the first video
        // pays AwardAmount[0].
        var watched = Watched;
        if (watched >= AdvMaxtimes)
            return;
        Prefs.SetInt(TimesKey, watched + 1);
        GameData.AddDiamond(VideoAmount(watched));
        Show();
        Fly();
    }

    /// <summary>
    /// When the list is shorter than the number of videos its last amount repeats: amounts 20 and
    /// 30 with three videos pay 20, 30 and 30. An empty list pays 0.
    /// </summary>
    private int VideoAmount(int rWatched) =>
        AwardAmount.Length == 0 ? 0 : AwardAmount[Math.Clamp(rWatched, 0, AwardAmount.Length - 1)];

    private void Show()
    {
        var watched = Watched;
        AdvImage?.SetActive(!Free);
        FinishHint?.SetActive(!Free && watched >= AdvMaxtimes);
        // The floor of 0 keeps the text from going negative if the saved count exceeds
        // AdvMaxtimes.
        if (Times.Exists())
            Times.Value = Free
                ? "Free"
                : Invariant.Format("Free({0}/{1})", Math.Max(0, AdvMaxtimes - watched), AdvMaxtimes);
        if (AwardText.Exists())
            AwardText.Value = Invariant.Format("x{0}", Free ? FreeAwardAmount : VideoAmount(watched));
    }

    private void Fly()
    {
        // The flight starts at the video image when there is one, otherwise at the card itself.
        var from = AdvImage.Exists() ? AdvImage.Transform.Position : Transform.Position;
        RewardFlight.Fly(from, DiamondPos, RewardFlight.DefaultIcons, RewardSprites.Award("Diamond"));
    }
}
