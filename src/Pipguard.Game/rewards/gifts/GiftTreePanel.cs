/*
 * Runs the gift tree as a cycle of states: Begin takes a payment, Growing plays the animation,
 * Wait reveals one cell a tap, End shows the summary popup, and ResetPanel returns to Begin. Grow
 * draws and grants the prizes up front, and GiftTreeMotion's event, received by GrowEnd, opens the
 * tapping. The cells in AwardUis carry the drawn icons and amounts from Draw to the popup. m_state
 * guards each entry point, so a click that comes in the wrong phase is ignored.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The gift tree: gift coupons or a daily video make it grow, and each tap on the background then reveals one of
/// its prizes. The prizes are drawn and granted when the tree starts growing; the reveal only shows them, so
/// closing the tree half way loses nothing.
/// </summary>
public sealed class GiftTreePanel : QX_AbstractModule
{
    public const int CouponPrice = 30;
    public const int MaxFreeTickets = 5;
    public const string Placement = "RV_Ticket";
    public const float RevealSeconds = 0.5f;
    public const float TapPauseSeconds = 0.5f;
    public const int AwardSortingLayer = 10;
    public static readonly Color ShortColor = new(1f, 0.38431373f, 0.38431373f);

    [Setting]
    public GiftTreeMotion? skeleton;

    /// <summary>
    /// Must equal the name the motion raises when the tree has grown; otherwise GrowEnd ignores it
    /// and the panel stays in Growing.
    /// </summary>
    [Setting]
    public string eventName = GiftTreeMotion.Growup;

    [Setting]
    public Button? PrizeButton1;

    [Setting]
    public Button? PrizeButton2;

    [Setting]
    public Button? AdvButton;

    [Setting]
    public Button? BgButton;

    [Setting]
    public Button? CloseButton;

    [Setting]
    public Text? Text1;

    [Setting]
    public Text? Text2;

    [Setting]
    public Text? AdvText;

    [Setting]
    public AwardUi[] AwardUis = [];

    /// <summary>The coupons held, over the tree.</summary>
    [Setting]
    public Text? CouponText;

    public List<GiftValue> GiftPool = [];
    /// <summary>
    /// Counts the cells already revealed, and so is also the index of the next one to show.
    /// </summary>
    public int CurrActiveAwardUiIndex;
    public TreeState m_state = TreeState.Begin;
    public bool CanOnclick;
    /// <summary>
    /// Real time before which background taps are ignored; set when the last cell is revealed.
    /// </summary>
    private float mTapsFrom;

    public override void OnInitView()
    {
        PrizeButton1?.OnClick.AddListener(() => OnclickPrize(1));
        // The ten-fold button passes 10 as a multiplier: it costs 300 coupons and multiplies each
        // cell's amount, while the number of cells stays the same.
        PrizeButton2?.OnClick.AddListener(() => OnclickPrize(10));
        CloseButton?.OnClick.AddListener(() => ViewConnector?.CloseView());
        AdvButton?.OnClick.AddListener(OnclickAdvButton);
        BgButton?.OnClick.AddListener(OnclickBackGround);
        if (skeleton.Exists())
        {
            // Paired with the removal in OnDestroyView, so the motion does not keep calling a
            // closed panel.
            skeleton.OnEvent += GrowEnd;
            skeleton.PlayClouds();
            skeleton.Play(GiftTreeMotion.Begin, true);
        }
        // Filtered once as the view opens; something unlocked later enters the pool only when the
        // view is initialised again.
        GiftPool = [.. GiftData.Instance.giftValues.Where(CanRandom)];
        foreach (var cell in AwardUis)
            cell?.GameObject.SetActive(false);
        UpdateText();
    }

    /// <summary>
    /// Keeps cards of locked equipment rarities and locked heroes out of the draw. A weapon card
    /// whose rarity cannot be parsed is left out as well; other types pass.
    /// </summary>
    public static bool CanRandom(GiftValue rValue) =>
        rValue.Type switch
        {
            "WeaponCard" => Enum.TryParse<ERarityLevel>(rValue.Rarity, out var rarity)
                && !GameData.GetEquipmentIsLock(rarity),
            "PlantCard" => !GameData.GetHeroIsLock(rValue.Id),
            _ => true,
        };

    private static int FreeTickets => Prefs.GetInt(GameDailyRefreshData.FreeTicketKey);

    public void UpdateText()
    {
        var coupons = GameData.GiftCoupon;
        if (CouponText.Exists())
            CouponText.Value = Invariant.Text(coupons);
        if (Text1.Exists())
            Text1.Color = coupons >= CouponPrice ? Color.White : ShortColor;
        if (Text2.Exists())
            Text2.Color = coupons >= CouponPrice * 10 ? Color.White : ShortColor;
        // Counts down what is left: 2 used shows "Free 3/5", and Math.Max keeps it from going
        // below 0.
        if (AdvText.Exists())
            AdvText.Value = Invariant.Format("Free {0}/5", Math.Max(0, MaxFreeTickets - FreeTickets));
    }

    public void OnclickPrize(int rTimes)
    {
        // Both checks come before the coupons are taken. Grow then leaves Begin, so a second click
        // cannot charge again until ResetPanel.
        if (m_state != TreeState.Begin || GameData.GiftCoupon < CouponPrice * rTimes)
            return;
        GameData.AddGiftCoupon(-CouponPrice * rTimes);
        UpdateText();
        Grow(rTimes);
    }

    public void OnclickAdvButton()
    {
        var used = FreeTickets;
        if (m_state != TreeState.Begin || used >= MaxFreeTickets)
            return;
        Prefs.SetInt(GameDailyRefreshData.FreeTicketKey, used + 1);
        UpdateText();
        SDKManager.PlayRewardVideo(Placement, () => Grow(1));
    }

    private void Grow(int rMultiple)
    {
        // Set before the motion plays, since GrowEnd accepts the event only in Growing; without a
        // skeleton it is called directly a few lines below.
        m_state = TreeState.Growing;
        CanOnclick = false;
        Draw(rMultiple);
        foreach (var button in new[] { PrizeButton1, PrizeButton2, AdvButton, CloseButton })
            button?.GameObject.SetActive(false);
        if (skeleton.Exists())
            skeleton.Play(GiftTreeMotion.Growup, true);
        else
            GrowEnd(eventName);
    }

    public void GrowEnd(string rEvent)
    {
        // The motion raises its event for Begin and Shake too, so the name is compared as well as
        // the state.
        if (rEvent != eventName || m_state != TreeState.Growing)
            return;
        m_state = TreeState.Wait;
        CanOnclick = true;
    }

    /// <summary>One prize a cell, each drawn by weight on its own (a prize may come twice), granted at once.</summary>
    public void Draw(int rMultiple)
    {
        var total = GiftPool.Sum(g => g.Probabity);
        foreach (var cell in AwardUis)
        {
            // The empty-pool check also protects GiftPool[^1] below, which would throw on an empty
            // list.
            if (!cell.Exists() || GiftPool.Count == 0)
                continue;
            var r = RewardRng.Draws.Range(0f, total);
            var sum = 0f;
            // Fallback for rounding: should the running sum end just below r, the last gift is
            // taken.
            var taken = GiftPool[^1];
            foreach (var gift in GiftPool)
            {
                sum += gift.Probabity;
                // The first gift whose running sum reaches r wins. With weights 1, 3 and 6 the
                // total is 10; r = 3.5 passes over 1 and stops at 4, the second gift.
                if (sum >= r)
                {
                    taken = gift;
                    break;
                }
            }
            // The multiplier scales the amount: a gift of 2 drawn with 10 grants 20 in this one
            // cell.
            var n = rMultiple * taken.Amount;
            Grant(taken, n);
            cell.InitUi(RewardSprites.Load(taken.Icon), n);
            // Already granted but kept hidden until its tap in OnclickBackGround.
            cell.GameObject.SetActive(false);
        }
    }

    private static void Grant(GiftValue rGift, int rAmount)
    {
        switch (rGift.Type)
        {
            case "WeaponCard":
                Grants.EquipmentFragments(rGift.Id, rAmount);
                break;
            case "PlantCard":
                Grants.FruitFragments(rGift.Id, rAmount);
                break;
            case "Gem":
                // Gems are granted through one call for each unit, unlike the other types, which
                // pass the whole amount.
                for (var i = 0; i < rAmount; i++)
                    Grants.GemCountedTwice(rGift.Id);
                break;
            case Grants.SilverKey:
            case Grants.GoldKey:
                Grants.Item(rGift.Type, rAmount);
                break;
            case "Energy":
                GameData.AddStamina(rAmount);
                break;
            case "Money":
                GameData.AddMoney(rAmount);
                break;
            case "Diamond":
                GameData.AddDiamond(rAmount);
                break;
            case "NewPlantCard":
                Grants.NewFruitFragments(rGift.Id, rAmount);
                break;
        }
    }

    public void OnclickBackGround()
    {
        if (m_state != TreeState.Wait || !CanOnclick || Time.RealTime < mTapsFrom)
            return;
        if (CurrActiveAwardUiIndex < AwardUis.Length)
        {
            var cell = AwardUis[CurrActiveAwardUiIndex];
            cell.GameObject.SetActive(true);
            // Only the second child is animated, so a cell with fewer than two children simply
            // appears.
            if (cell.Transform.ChildCount > 1)
            {
                var shown = cell.Transform.GetChild(1);
                Tweens.Kill(shown);
                shown.LocalScale = Vector3.Zero;
                shown.Scale(Vector3.One, RevealSeconds).SetEase(Ease.OutBounce).SetRealTime();
            }
            skeleton?.Play(GiftTreeMotion.Shake, true);
            CurrActiveAwardUiIndex++;
            // After the last reveal, taps rest for half a second of real time, so a hurried extra
            // tap does not cover the prize with the popup.
            if (CurrActiveAwardUiIndex == AwardUis.Length)
                mTapsFrom = Time.RealTime + TapPauseSeconds;
            return;
        }
        // Reached by the first accepted tap after all cells are shown. End blocks further taps, so
        // the popup opens once a round.
        m_state = TreeState.End;
        var sprites = new List<Sprite?>();
        var amounts = new List<int>();
        // The popup repeats what the cells show; nothing is granted here, as Draw has already done
        // it.
        foreach (var cell in AwardUis)
        {
            sprites.Add(cell.GetSprite());
            amounts.Add((int)cell.value);
        }
        var view = UIManager.Instance?.OpenView(UIPanel.AwardPanel, AwardSortingLayer, true, null);
        var popup = view?.GameObject.GetComponent<ViewAwardPanel>();
        popup?.SetFly(false);
        // Buttons are hidden and the state is End, so ResetPanel has to run either way: as the
        // popup's callback, or directly when there is no popup.
        if (popup is not null)
            popup.InitAwardMessage(sprites, amounts, ResetPanel, false, ViewAwardPanel.DefaultFlightIcons);
        else
            ResetPanel();
    }

    public void ResetPanel()
    {
        foreach (var cell in AwardUis)
            cell?.GameObject.SetActive(false);
        foreach (var button in new[] { PrizeButton1, PrizeButton2, AdvButton, CloseButton })
            button?.GameObject.SetActive(true);
        skeleton?.Play(GiftTreeMotion.Begin, true);
        // The index must return to 0 with the state, or the next round's first tap would skip the
        // reveals and go straight to the popup.
        CurrActiveAwardUiIndex = 0;
        m_state = TreeState.Begin;
        UpdateText();
    }

    public override void OnDestroyView()
    {
        if (skeleton.Exists())
            skeleton.OnEvent -= GrowEnd;
    }
}
