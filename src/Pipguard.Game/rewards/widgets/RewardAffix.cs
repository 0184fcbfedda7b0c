using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// One reward line of the victory and defeat screens. It shows the reward at once but holds its grant until
/// the player claims, so closing the screen another way pays nothing twice; the grant reads the amount when
/// it runs, so a doubling in between is paid. Coin, fragment and gem lines with nothing in them are hidden;
/// diamonds, keys and coupons always show.
/// </summary>
public sealed class RewardAffix : Component
{
    public const string SilverKeyItem = "SilverKey";
    public const string GoldKeyItem = "GoldKey";

    [Setting]
    public Image? rarityBg;

    [Setting]
    public Image? icon;

    [Setting]
    public Text? amountText;

    [Setting]
    public Sprite? diamondSprite;

    [Setting]
    public Sprite? sliverKey;

    [Setting]
    public Sprite? goldKey;

    [Setting]
    public Sprite? giftCouponSprite;

    [Setting]
    public Sprite? commonSprite;

    public Action? AwardAction;
    public int Amount;

    public void InitFruitFragment(int rFruitType, int rAmount)
    {
        if (HiddenAtZero(rAmount))
            return;
        var heroes = MenuTables.Current?.HeroExcelData.AllHeroes;
        var hero = heroes is not null && rFruitType >= 0 && rFruitType < heroes.Length ? heroes[rFruitType] : null;
        Show(Sprite(hero?.Fragment), commonSprite, rAmount);
        AwardAction = () =>
            GameData.SetFruitUpgradeProgress(rFruitType, GameData.GetFruitUpgradeProgress(rFruitType) + Amount);
    }

    /// <summary>A new fruit's fragments; the icon is that fruit's first row (twenty level rows a fruit).</summary>
    public void InitHeroicFruitFragment(int rFruitType, int rAmount)
    {
        if (HiddenAtZero(rAmount))
            return;
        var row = RewardBackends.Current.GetFruitInfoByIndex(rFruitType * NewFruitInfo.LevelCount);
        Show(Sprite(row?.FragmentSprite), commonSprite, rAmount);
        AwardAction = () =>
            GameData.NewFruitForgmentNumber(
                rFruitType,
                true,
                GameData.NewFruitForgmentNumber(rFruitType, false, 0) + Amount
            );
    }

    public void InitEquipmentFragment(int rEquipmentID, int rAmount)
    {
        if (HiddenAtZero(rAmount))
            return;
        var row = MenuTables.Current?.EquipmentExcelData.allEquipmentResource.FirstOrDefault(e =>
            e.EquipmentID == rEquipmentID
        );
        if (row is null)
            Log.Error("[RewardAffix] 找不到装备: " + Invariant.Text(rEquipmentID));
        Show(Sprite(row?.IconSprite), Sprite(row?.RaritySprite), rAmount);
        AwardAction = () =>
            GameData.SetEquipmentUpgradeProgress(
                rEquipmentID,
                GameData.GetEquipmentUpgradeProgress(rEquipmentID) + Amount
            );
    }

    /// <summary>Coins keep the template's gold icon.</summary>
    public void InitCoin(int rAmount)
    {
        if (HiddenAtZero(rAmount))
            return;
        SetAmount(rAmount);
        AwardAction = () => GameData.AddMoney(Amount);
    }

    public void InitGem(string rGemID, ERarityLevel rRarityLevel, int rGemAmount)
    {
        if (HiddenAtZero(rGemAmount))
            return;
        var sprites = MenuTables.Current?.GemInfoExcelData.raritySprites;
        var at = (int)rRarityLevel;
        var raritySprite = sprites is not null && at >= 0 && at < sprites.Length ? Sprite(sprites[at]) : null;
        Show(raritySprite, raritySprite, rGemAmount);
        AwardAction = () =>
        {
            for (var i = 0; i < Amount; i++)
                RewardBackends.Current.AddGemToLibrary(rGemID, rRarityLevel, true);
        };
    }

    public void InitDiamond(int rAmount)
    {
        Show(diamondSprite, commonSprite, rAmount);
        AwardAction = () => GameData.AddDiamond(Amount);
    }

    public void InitGiftCoupon(int rAmount)
    {
        Show(giftCouponSprite, commonSprite, rAmount);
        AwardAction = () => GameData.AddGiftCoupon(Amount);
    }

    public void InitKey(bool rIsSilver, int rAmount)
    {
        Show(rIsSilver ? sliverKey : goldKey, commonSprite, rAmount);
        var item = rIsSilver ? SilverKeyItem : GoldKeyItem;
        AwardAction = () => GameData.GameItem(item, true, GameData.GameItem(item, false, 0) + Amount);
    }

    /// <summary>The video doubling: twice the amount, shown at once and paid at the claim.</summary>
    public void RefreshUi() => SetAmount(Amount * 2);

    public void Award() => AwardAction?.Invoke();

    public static string AmountLabel(int rAmount) => "x" + NumberRegular.KeepTwoDecimal(rAmount);

    private bool HiddenAtZero(int rAmount)
    {
        if (rAmount != 0)
            return false;
        GameObject.SetActive(false);
        return true;
    }

    private void Show(Sprite? rIcon, Sprite? rBackground, int rAmount)
    {
        if (icon.Exists() && rIcon is not null)
            icon.Sprite = rIcon;
        if (rarityBg.Exists() && rBackground is not null)
            rarityBg.Sprite = rBackground;
        SetAmount(rAmount);
    }

    private void SetAmount(int rAmount)
    {
        Amount = rAmount;
        if (amountText.Exists())
            amountText.Value = AmountLabel(rAmount);
    }

    private static Sprite? Sprite(string? rName) => string.IsNullOrEmpty(rName) ? null : RewardSprites.Load(rName);
}
