/*
 * Shows one item of the daily store and sells it once, charging coins or diamonds and passing the
 * goods to Grants or GameData. The panel calls InitUi when the store is set up and
 * RefreshUiMessage after a redraw; both go through InitUiMessage, which fills the pictures and
 * texts and wires the buttons. The bought mark and the discount are kept in Prefs under keys built
 * from CardIndex, so they outlast the component. After a redraw RefreshAnimation pops the card in
 * and passes the turn along NextCard, and the end of that chain tells the panel that it can
 * refresh again.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// One goods card of the daily store: what it holds, its price in coins or diamonds (the discount taken off),
/// and one purchase per draw of its goods. Its bought and discount marks live on this device.
/// </summary>
public sealed class GoodsCard : Component
{
    public const float AppearSeconds = 0.2f;
    public const float NextCardDelay = 0.1f;

    [Setting]
    public int CardIndex = 1;

    [Setting]
    public Text? Goodstype;

    [Setting]
    public Text? Amount;

    [Setting]
    public Text? Progress;

    [Setting]
    public Text? MoneyText;

    [Setting]
    public Text? Description;

    [Setting]
    public Image? GoodsIcon;

    [Setting]
    public Image? RarityIcon;

    [Setting]
    public Image? UnlockIcon;

    /// <summary>The fragment bar: a filled picture whose fill is the share collected.</summary>
    [Setting]
    public Image? slider;

    [Setting]
    public GameObject? FinishHint;

    [Setting]
    public GameObject? MessagePanel;

    [Setting]
    public Button? UnlockButton;

    [Setting]
    public Button? IconButton;

    [Setting]
    public GoodsCard? NextCard;

    [Setting]
    public Text? DiscountText;

    public GoodsValue? Currgood;
    /// <summary>
    /// Handed by reference to CardInfo on opening and closing, so both calls work on the same flag.
    /// </summary>
    public bool HasEquipePanel;
    public DailyStorePanel? dailyStore;
    public bool isDiscount;
    /// <summary>
    /// The share taken off, not the share paid: 0.25 turns a price of 400 into 300.
    /// </summary>
    public float mdiscount;

    /// <summary>
    /// Index 3 gives "CardState3", and its discount keys add a suffix to that. Two cards with the
    /// same index would share their marks.
    /// </summary>
    public static string BoughtKey(int rCard) => Invariant.Format("CardState{0}", rCard);

    private string Key => BoughtKey(CardIndex);
    private string DiscountKey => Key + "_Discount";
    private string DiscountValueKey => Key + "_DiscountValue";

    public bool IsBought => Prefs.GetInt(Key) != 0;

    /// <summary>
    /// The badge is the parent object of the discount text, so switching it hides the text together
    /// with its background.
    /// </summary>
    private GameObject? Badge => DiscountText.Exists() ? DiscountText.Transform.Parent?.GameObject : null;

    public void InitUi(GoodsValue rValue, DailyStorePanel rPanel, bool rNewday)
    {
        dailyStore = rPanel;
        // Runs before the discount is read because it sets Currgood and writes the full price,
        // which ShowDiscount then uses and overwrites.
        InitUiMessage(rValue);
        if (rNewday)
        {
            // InitUiMessage has already set the finish hint from yesterday's mark, so the hint is
            // hidden again here along with the reset. The stored discount value can stay, as it is
            // read only while the discount flag is set.
            Prefs.SetInt(Key, 0);
            Prefs.SetInt(DiscountKey, 0);
            FinishHint?.SetActive(false);
        }
        isDiscount = Prefs.GetInt(DiscountKey) != 0;
        if (isDiscount)
            ShowDiscount(Prefs.GetFloat(DiscountValueKey));
        // A discounted card that is already bought keeps its discount but shows no badge.
        Badge?.SetActive(isDiscount && !IsBought);
    }

    public void InitUiMessage(GoodsValue rValue)
    {
        Currgood = rValue;
        // The card is labelled with its kind as the catalogue writes it; the icon tells the goods apart.
        if (Goodstype.Exists())
            Goodstype.Value = rValue.Type;
        if (Amount.Exists())
            Amount.Value = "x" + Invariant.Text(rValue.GoodsNumber);
        if (MoneyText.Exists())
            MoneyText.Value = Invariant.Text(rValue.NeedMoney);
        if (GoodsIcon.Exists())
            GoodsIcon.Sprite = RewardSprites.Load(rValue.Icon);
        if (RarityIcon.Exists())
            RarityIcon.Sprite = RewardSprites.Load(rValue.RarityIcon);
        // Any unlock type other than "Diamond" gets the coin picture.
        if (UnlockIcon.Exists())
            UnlockIcon.Sprite = RewardSprites.Award(rValue.UnlockType == "Diamond" ? "Diamond" : "Money");
        if (Description.Exists())
            Description.Value = rValue.Description;
        FinishHint?.SetActive(IsBought);
        UpdateUi();
        // This method runs again at each redraw; without the removal the listeners would pile up
        // and one click would be handled several times.
        UnlockButton?.OnClick.RemoveAllListeners();
        UnlockButton?.OnClick.AddListener(OnclickUnlockButton);
        IconButton?.OnClick.RemoveAllListeners();
        IconButton?.OnClick.AddListener(OnclickIcon);
    }

    /// <summary>The fragment bar of a fruit or equipment card: collected over what the next level needs.</summary>
    public void UpdateUi()
    {
        // Stays false for goods that are not collected in fragments, and while no tables are
        // loaded, which hides the whole bar at the end.
        var shown = false;
        if (Currgood is { } goods && MenuTables.Current is { } tables)
        {
            int have = 0,
                need = 0;
            if (goods.Type == "WeaponCard")
            {
                var upgrades = tables.EquipmentExcelData.allEquipmentUpgradeInfos;
                var level = GameData.GetEquipmentLevel(goods.Id);
                have = GameData.GetEquipmentUpgradeProgress(goods.Id);
                // The table row at the current level holds the cost of the next one. A level past
                // the last row leaves the need at 0.
                need = level >= 0 && level < upgrades.Length ? upgrades[level].UpgradeNeedFragmentAmount : 0;
                shown = true;
            }
            else if (goods.Type == "PlantCard" && goods.Id >= 0 && goods.Id < tables.HeroExcelData.AllHeroes.Length)
            {
                var levels = tables.HeroExcelData.AllHeroes[goods.Id].AllInfos;
                var level = GameData.GetHeroLevel(goods.Id);
                have = GameData.GetFruitUpgradeProgress(goods.Id);
                need = level >= 0 && level < levels.Length ? levels[level].UpgradeNeedFrameAmount : 0;
                shown = true;
            }
            // Having 3 of 10 fragments fills 0.3 of the bar, and 12 of 10 is held at 1. A need of
            // 0 counts as full, which also avoids dividing by zero.
            if (slider.Exists())
                slider.FillAmount = need > 0 ? Math.Clamp(have / (float)need, 0f, 1f) : 1f;
            if (Progress.Exists())
                Progress.Value = Invariant.Format("{0}/{1}", have, need);
        }
        SliderRoot?.SetActive(shown);
    }

    /// <summary>
    /// The slider field is the fill picture itself, so its parent is switched to hide the frame as
    /// well.
    /// </summary>
    private GameObject? SliderRoot => slider.Exists() ? slider.Transform.Parent?.GameObject : null;

    public void SetDiscount(float rDiscount)
    {
        // Stored first, so that the next InitUi on the same day brings the same discount back.
        Prefs.SetInt(DiscountKey, 1);
        Prefs.SetFloat(DiscountValueKey, rDiscount);
        ShowDiscount(rDiscount);
        Badge?.SetActive(!IsBought);
    }

    private void ShowDiscount(float rDiscount)
    {
        mdiscount = rDiscount;
        isDiscount = true;
        if (DiscountText.Exists())
            DiscountText.Value = Invariant.Format("{0}%", Invariant.Text(rDiscount * 100f));
        // Always worked out from the undiscounted NeedMoney, so showing a discount twice does not
        // cut the price twice.
        if (MoneyText.Exists() && Currgood is { } goods)
            MoneyText.Value = Invariant.Text(goods.NeedMoney * (1f - rDiscount));
    }

    /// <summary>New goods after a redraw: not bought, not discounted, hidden until its turn to appear.</summary>
    public void RefreshUiMessage(GoodsValue rValue)
    {
        // Cleared before InitUiMessage, which reads IsBought to set the finish hint.
        Prefs.SetInt(Key, 0);
        Prefs.SetInt(DiscountKey, 0);
        // A card discounted before must lose its price cut with its badge, or it would charge the old price.
        isDiscount = false;
        mdiscount = 0f;
        InitUiMessage(rValue);
        FinishHint?.SetActive(false);
        MessagePanel?.SetActive(false);
        Transform.LocalScale = Vector3.Zero;
        Badge?.SetActive(false);
    }

    public void RefreshAnimation()
    {
        // Finds the earlier pop through the target set below, so two pops never scale the card at
        // once.
        Tweens.Kill(this);
        Transform
            .Scale(Vector3.One, AppearSeconds)
            .SetEase(Ease.OutBack)
            .SetRealTime()
            .SetTarget(this)
            .OnComplete(() => StartRoutine(Next()));
    }

    private IEnumerator Next()
    {
        yield return Wait.RealSeconds(NextCardDelay);
        // The last card of the chain has no neighbour and reports to the panel instead.
        if (NextCard.Exists())
            NextCard.RefreshAnimation();
        else
            dailyStore?.CanRefresh();
    }

    public void FinishAnimation()
    {
        Tweens.Kill(this);
        // Also stops a waiting Next, so this card no longer starts its neighbour or reports to the
        // panel; the caller has to settle the other cards itself.
        StopAllRoutines();
        Transform.LocalScale = Vector3.One;
    }

    public void OnclickUnlockButton()
    {
        // The stored mark, not the look of the button, is what stops a second purchase.
        if (IsBought || Currgood is not { } goods)
            return;
        // Must follow the same formula as ShowDiscount, or the card would charge something other
        // than it shows.
        var price = isDiscount ? goods.NeedMoney * (1f - mdiscount) : goods.NeedMoney;
        switch (goods.UnlockType)
        {
            case "Money":
                if (price > GameData.PlayerMoney)
                    return;
                // The balance is compared with the uncut price, but the fraction is dropped from
                // the charge: 150 at 0.25 off is 112.5 and costs 112.
                GameData.AddMoney(-(int)price);
                Prefs.SetInt(Key, 1);
                break;
            case "Diamond":
                if (price > GameData.PlayerDiamond)
                    return;
                GameData.AddDiamond(-(int)price);
                Prefs.SetInt(Key, 1);
                break;
        }
        Badge?.SetActive(false);
        FinishHint?.SetActive(true);
        var n = (int)goods.GoodsNumber;
        switch (goods.Type)
        {
            case "WeaponCard":
                Grants.EquipmentFragments(goods.Id, n);
                // The fragments just granted change the count, so the bar is drawn again.
                UpdateUi();
                break;
            case "PlantCard":
                Grants.FruitFragments(goods.Id, n);
                UpdateUi();
                break;
            case "Gem":
                Grants.GemCountedTwice(goods.Id);
                break;
            case Grants.SilverKey:
            case Grants.GoldKey:
                Grants.Item(goods.Type, n);
                break;
            case "Energy":
                GameData.AddStamina(n);
                break;
        }
    }

    public void OnclickIcon()
    {
        if (Currgood is not { } goods)
            return;
        // Goods without a page of their own fall back to the description panel.
        if (!CardInfo.OpenPage(goods.Type, goods.Id, Transform, ref HasEquipePanel))
            MessagePanel?.SetActive(true);
    }

    protected override void OnUpdate() => CardInfo.CloseOnPress(MessagePanel, ref HasEquipePanel);
}
