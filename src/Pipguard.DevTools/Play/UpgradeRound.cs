using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Menu;
using Pipguard.Game.Rewards;

namespace Pipguard.DevTools.Play;

/// <summary>
/// What a thrifty player does in the lobby between battles, by pointer like any player: the hero tab, each fruit
/// whose fragments and coins cover its next level opened and raised as far as they go, then the equipment tab's
/// upgrade-all until nothing more is affordable, fragments for coins in the daily store, the store's chests, and back to the lobby tab. Only what the battles earned is spent,
/// since every level goes through the game's own buttons and their price checks.
/// </summary>
public sealed class UpgradeRound(PointerHand rHand)
{
    /// <summary>Looks a step may wait for its screen before the round gives up on it, so a missing button is no dead end.</summary>
    public const int LooksPerStep = 40;

    /// <summary>Upgrade-all raises each item one level a press; a few presses spend a battle's coins.</summary>
    public const int UpgradeAllPresses = 8;

    private enum Step
    {
        HeroTab,
        Hero,
        HeroPage,
        EquipmentTab,
        UpgradeAll,
        StoreTab,
        DailyGoods,
        Chests,
        LobbyTab,
        Done,
    }

    private Step mStep = Step.Done;
    private int mHero;
    private int mLooks;
    private int mPresses;

    public bool IsBusy => mStep != Step.Done;

    public string Doing { get; private set; } = "";

    public void Begin()
    {
        mStep = Step.HeroTab;
        mHero = 0;
        mLooks = 0;
        mPresses = 0;
    }

    /// <summary>One look at the screen, with the hand idle: the next tap of the round, or a move to the next step.</summary>
    public void Look(IReadOnlyList<QX_AbstractModule> rScreens)
    {
        if (++mLooks > LooksPerStep)
            Next(mStep == Step.HeroPage ? Step.Hero : mStep + 1);
        var main = rScreens.OfType<ViewMainPanel>().FirstOrDefault();
        var page = rScreens.OfType<ViewHeroInfoPanel>().FirstOrDefault();
        switch (mStep)
        {
            case Step.HeroTab:
                if (TapTab(main?.mTabToggle2, "open the hero tab"))
                    Next(Step.Hero);
                break;
            case Step.Hero:
                OpenNextHero();
                break;
            case Step.HeroPage when page is not null:
                if (page.IsCanUpgrade())
                    Tap(page.mUpgradeBtn, "raise a fruit's level");
                else
                {
                    Tap(page.mCloseDetailInfoPageBtn, "close the fruit's page");
                    mHero++;
                    Next(Step.Hero);
                }
                break;
            case Step.EquipmentTab:
                if (TapTab(main?.mTabToggle4, "open the equipment tab"))
                    Next(Step.UpgradeAll);
                break;
            case Step.UpgradeAll:
                PressUpgradeAll();
                break;
            case Step.StoreTab:
                if (TapTab(main?.mTabToggle1, "open the store tab"))
                    Next(Step.DailyGoods);
                break;
            case Step.DailyGoods:
                BuyFragments(rScreens.OfType<GameStorePanel>().FirstOrDefault());
                break;
            case Step.Chests:
                OpenChests(rScreens.OfType<GameStorePanel>().FirstOrDefault());
                break;
            case Step.LobbyTab:
                if (TapTab(main?.mTabToggle3, "back to the lobby tab"))
                    Next(Step.Done);
                break;
        }
    }

    private void OpenNextHero()
    {
        var cards = World.Current?.FindObjectOfType<PlantsView>()?.allHeroCards ?? [];
        var heroes = MenuTables.Current?.HeroExcelData.AllHeroes ?? [];
        for (; mHero < cards.Length; mHero++)
        {
            if (cards[mHero] is not { } card || card.mHeroIndex >= heroes.Length)
                continue;
            if (
                GameData.GetHeroIsLock(card.mHeroIndex)
                || !HeroRules.IsCanUpgrade(heroes[card.mHeroIndex], card.mHeroIndex)
            )
                continue;
            Tap(card.button, "open a fruit's page");
            Next(Step.HeroPage);
            return;
        }
        Next(Step.EquipmentTab);
    }

    private void PressUpgradeAll()
    {
        var view = World.Current?.FindObjectOfType<EquipmentsView>();
        var prices = EquipmentManager.Instance?.AllUpgradeInfos ?? [];
        var affordable =
            view?.mAllItems.Count(i =>
                i.EquipmentResourceInfo is { } row
                && !GameData.GetEquipmentIsLock(row.RarityLevel)
                && EquipmentRules.IsCanUpgrade(prices, i.EquipmentID)
            )
            ?? 0;
        if (view is null || affordable == 0 || mPresses >= UpgradeAllPresses)
        {
            if (view is not null)
                Next(Step.StoreTab);
            return;
        }
        if (ScreenPoints.Tappable(view.upgradeAllBtn) is { } point)
        {
            mPresses++;
            TapAt(point, "upgrade all equipment");
        }
    }

    /// <summary>
    /// The daily store's fragments for coins, of fruits the player owns and of equipment: what the coins left
    /// after the upgrades buy towards the next ones. Diamonds and the other goods are left alone.
    /// </summary>
    private void BuyFragments(GameStorePanel? rStore)
    {
        if (rStore?.dailyStorePanel is not { } daily)
            return;
        if (!daily.GameObject.ActiveInHierarchy)
        {
            Tap(rStore.DailyButton?.button, "open the daily store");
            return;
        }
        foreach (var card in daily.goodsCards)
        {
            if (card.IsBought || card.Currgood is not { UnlockType: "Money" } goods)
                continue;
            var useful = goods.Type == "WeaponCard" || (goods.Type == "PlantCard" && !GameData.GetHeroIsLock(goods.Id));
            var price = card.isDiscount ? goods.NeedMoney * (1f - card.mdiscount) : goods.NeedMoney;
            if (!useful || price > GameData.PlayerMoney || ScreenPoints.Tappable(card.UnlockButton) is not { } point)
                continue;
            TapAt(point, "buy fragments in the daily store");
            return;
        }
        Next(Step.Chests);
    }

    /// <summary>
    /// The store's chests, whose prizes are the fragments the levels need most: the keys the battles gave, the
    /// free videos of the day, then the diamonds, one chest a tap; each draw is watched to its end and closed.
    /// </summary>
    private void OpenChests(GameStorePanel? rStore)
    {
        if (rStore?.DrawPanel is not { } prizes)
            return;
        if (!prizes.GameObject.ActiveInHierarchy)
        {
            Tap(rStore.ChestsButton?.button, "open the chests");
            return;
        }
        if (!prizes.CanOperate)
        {
            Doing = "watching a chest open";
            mLooks = 0;
            return;
        }
        if (prizes.DrawPanel is { ActiveInHierarchy: true })
        {
            Tap(prizes.CloseButton, "close the chest's prizes");
            return;
        }
        foreach (var chest in prizes.Box)
        {
            var button =
                chest.KeyButton is { GameObject.ActiveInHierarchy: true } key ? key
                : Prefs.GetInt(chest.AdvKey) < ChestUi.MaxAdvTimes ? chest.AdvButton
                : chest.PoolData is { } pool && pool.Price_One <= GameData.PlayerDiamond ? chest.MoneyButton
                : null;
            if (ScreenPoints.Tappable(button) is { } point)
            {
                TapAt(point, "open a chest");
                return;
            }
        }
        Next(Step.LobbyTab);
    }

    /// <summary>Taps a tab that is not on yet; true once it is on.</summary>
    private bool TapTab(Toggle? rTab, string rWhat)
    {
        if (rTab is null)
            return false;
        if (rTab.IsOn)
            return true;
        if (ScreenPoints.Of(rTab.GameObject) is { } point)
            TapAt(point, rWhat);
        return false;
    }

    private void Tap(Selectable? rButton, string rWhat)
    {
        if (ScreenPoints.Tappable(rButton) is { } point)
            TapAt(point, rWhat);
        else
            Doing = "waiting to " + rWhat;
    }

    private void TapAt(System.Numerics.Vector2 rPoint, string rWhat)
    {
        Doing = rWhat;
        rHand.Tap(rPoint);
        rHand.Wait(BattlePlayer.SettleFrames);
    }

    private void Next(Step rStep)
    {
        mStep = rStep;
        mLooks = 0;
        mPresses = rStep == Step.UpgradeAll ? 0 : mPresses;
    }
}
