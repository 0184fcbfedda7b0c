using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Menu;
using Pipguard.Game.Progression;
using Pipguard.Game.Rewards;

namespace Pipguard.DevTools.Play;

/// <summary>
/// What a thrifty player does in the lobby between battles, by pointer like any player: the day's sign-in prize
/// and the offline prize when they wait, the hero tab, each fruit whose fragments and coins cover its next level
/// opened and raised as far as they go, the equipment tab's upgrade-all until nothing more is affordable, the
/// talent video when it is ready, the gems merged and the best of them worn, the next work home bought once the
/// diamonds cover it, fragments for coins in the daily store, the store's chests, and back to the lobby tab. Only
/// what the game gave is spent, since everything goes through the game's own buttons and their price checks.
/// </summary>
public sealed class UpgradeRound(PointerHand rHand)
{
    /// <summary>Looks a step may wait for its screen before the round gives up on it, so a missing button is no dead end.</summary>
    public const int LooksPerStep = 40;

    /// <summary>Upgrade-all raises each item one level a press; a few presses spend a battle's coins.</summary>
    public const int UpgradeAllPresses = 8;

    /// <summary>Canvas units an item must lie off the window's middle before the list is dragged for it.</summary>
    public const float MinScroll = 40f;

    /// <summary>A dragged list glides a little after the finger lifts: a few more frames before the next look.</summary>
    public const int ScrollSettleFactor = 5;

    private enum Step
    {
        SignIn,
        OfflinePrize,
        HeroTab,
        Hero,
        HeroPage,
        EquipmentTab,
        UpgradeAll,
        Talents,
        HomeTab,
        Gems,
        Homes,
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

    /// <summary>Taps of each kind that paid or bought something, for the campaign's figures.</summary>
    public Dictionary<string, int> Taken { get; } = [];

    private void Count(string rWhat) => Taken[rWhat] = Taken.GetValueOrDefault(rWhat) + 1;

    /// <summary>The counts in one line, in a fixed order.</summary>
    public string Tally() =>
        string.Join(
            ", ",
            Taken.OrderBy(t => t.Key, StringComparer.Ordinal).Select(t => Invariant.Format("{0} {1}", t.Value, t.Key))
        );

    public string Doing { get; private set; } = "";

    public void Begin()
    {
        mStep = Step.SignIn;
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
            case Step.SignIn:
                SignIn(rScreens.OfType<ViewDailySignPanel>().FirstOrDefault());
                break;
            case Step.OfflinePrize:
                CollectOffline(rScreens);
                break;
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
            case Step.Talents:
                WatchTalentVideo(rScreens.OfType<ViewEquipmentPanel>().FirstOrDefault());
                break;
            case Step.HomeTab:
                if (TapTab(main?.mTabToggle5, "open the home and gem tab"))
                    Next(Step.Gems);
                break;
            case Step.Gems:
                WearGems(rScreens.OfType<ViewHomeAndGemPanel>().FirstOrDefault());
                break;
            case Step.Homes:
                BuyHome(rScreens.OfType<ViewHomeAndGemPanel>().FirstOrDefault());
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
                Next(Step.Talents);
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
                : chest.PoolData is { } pool && pool.Price_One <= GameData.PlayerDiamond - HomeReserve()
                    ? chest.MoneyButton
                : null;
            if (ScreenPoints.Tappable(button) is { } point)
            {
                TapAt(point, "open a chest");
                return;
            }
        }
        Next(Step.LobbyTab);
    }

    /// <summary>The sign-in week's open days, each claimed on its card, then the popup closed.</summary>
    private void SignIn(ViewDailySignPanel? rPanel)
    {
        if (rPanel is null)
        {
            if (!SignButton.AnyDayOpen() || World.Current?.FindObjectOfType<SignButton>() is not { } door)
                Next(Step.OfflinePrize);
            else
                Tap(door.button, "open the sign-in week");
            return;
        }
        foreach (var day in rPanel.Uis)
        {
            if (day.HasSign || day.Readycollected is not { ActiveInHierarchy: true } card)
                continue;
            if (ScreenPoints.Tappable(card.GetComponent<Button>()) is { } point)
            {
                Count("sign-in days");
                TapAt(point, "claim a day of the sign-in week");
                return;
            }
        }
        Tap(rPanel.CloseButton, "close the sign-in week");
        if (!SignButton.AnyDayOpen())
            Next(Step.OfflinePrize);
    }

    /// <summary>The lobby's offline prize door once an hour of gains waits; the prize is taken as the popup offers.</summary>
    private void CollectOffline(IReadOnlyList<QX_AbstractModule> rScreens)
    {
        if (rScreens.OfType<ViewLinePrizePanel>().FirstOrDefault() is { } prize)
        {
            var choice = OfflinePrize.Choice(prize);
            if (choice != prize.CloseButton)
                Count("offline prizes");
            Tap(choice, "collect the offline prize");
            return;
        }
        var lobby = rScreens.OfType<ViewBeginPanel>().FirstOrDefault();
        if (!OfflineButton.ShowHInt() || lobby is null)
            Next(Step.HeroTab);
        else
            Tap(lobby._offLineAwardBtn, "open the offline prize");
    }

    /// <summary>The talent page's free video when its cool-down is over: a talent unlocked or raised.</summary>
    private void WatchTalentVideo(ViewEquipmentPanel? rPanel)
    {
        if (rPanel?.TalentView is not { } talents)
            return;
        if (!talents.GameObject.ActiveInHierarchy)
        {
            TapTab(rPanel.mToggle2, "open the talents");
            return;
        }
        if (talents.CanOnclickAdvButton && talents.Alluis.Any(c => c.CanUpgrade()))
        {
            mLooks = 0;
            Count("talent videos");
            Tap(talents.AdvButton, "watch the talent video");
            if (ScreenPoints.Tappable(talents.AdvButton) is null)
                Next(Step.HomeTab);
            return;
        }
        Next(Step.HomeTab);
    }

    /// <summary>
    /// The gems page: the library merged whenever five of a kind allow, then the rarest gems of the library worn
    /// while the backpack has room, each picked and moved with the switch button.
    /// </summary>
    private void WearGems(ViewHomeAndGemPanel? rPanel)
    {
        if (rPanel is null || GemManager.Instance is not { } gems)
            return;
        if (rPanel.mGems is { ActiveInHierarchy: false })
        {
            TapTab(rPanel.mGemTabToggle, "open the gems");
            return;
        }
        if (rPanel.mConfirmPage is { ActiveInHierarchy: true })
        {
            Tap(rPanel.mMergeConfirmBtn, "confirm the merge");
            return;
        }
        var mergeable = gems
            .LibraryGems.GroupBy(g => g.rarityLevel)
            .Any(g => g.Key <= ERarityLevel.Epic && g.Count() >= GemManager.MergeCount);
        if (mergeable)
        {
            Tap(rPanel.mQuickMergeBtn, "merge the gems");
            return;
        }
        var best = rPanel
            .mGemLibraryUI?.AllItems.Where(i => i.Exists() && i.Gem is not null)
            .OrderByDescending(i => i.Gem!.rarityLevel)
            .FirstOrDefault();
        if (best is null || Array.IndexOf(gems.BackpackGems, null) < 0)
        {
            Next(Step.Homes);
            return;
        }
        if (!ReferenceEquals(rPanel.mCurPickUIGemItem, best))
            Tap(best.button, "pick a gem");
        else
        {
            Count("gems worn");
            Tap(rPanel.mSwitchEquipGemBtn, "wear the gem");
        }
    }

    /// <summary>The cheapest work home still locked, bought (and so chosen) once the diamonds cover it.</summary>
    private void BuyHome(ViewHomeAndGemPanel? rPanel)
    {
        if (rPanel is null)
            return;
        if (rPanel.mWalls is { ActiveInHierarchy: false })
        {
            TapTab(rPanel.mWallTabToggle, "open the work homes");
            return;
        }
        var next = NextHome(rPanel);
        if (next is null || next.mCost > GameData.PlayerDiamond)
        {
            Next(Step.StoreTab);
            return;
        }
        if (ScreenPoints.Tappable(next.UnlockButton) is { } point)
        {
            Count("homes bought");
            TapAt(point, "buy a work home");
        }
        else
            ScrollTo(next, "scroll the work homes");
    }

    /// <summary>
    /// Drags a scrolled list so that an item outside its window comes to the window's middle, as a finger would;
    /// nothing when the item is in view (something else covers it then).
    /// </summary>
    private void ScrollTo(Component rItem, string rWhat)
    {
        var list = rItem.GameObject.GetComponentInParent<ScrollRect>();
        var window = list?.Viewport.GameObject;
        if (
            window is null
            || ScreenPoints.Of(window) is not { } middle
            || ScreenPoints.Of(rItem.GameObject) is not { } at
        )
            return;
        var shift = new System.Numerics.Vector2(0f, middle.Y - at.Y);
        if (MathF.Abs(shift.Y) < MinScroll)
            return;
        Doing = rWhat;
        var from = middle - shift / 2;
        rHand.Drag(from, from + shift, BattlePlayer.DragFrames);
        rHand.Wait(BattlePlayer.SettleFrames * ScrollSettleFactor);
    }

    /// <summary>The locked home with the lowest price.</summary>
    private static UIHomeItem? NextHome(ViewHomeAndGemPanel? rPanel) =>
        rPanel?.allHomeItems.Where(h => h.Exists() && h.GetIsLocked()).OrderBy(h => h.mCost).FirstOrDefault();

    /// <summary>
    /// The diamonds the chests leave alone: the price of the cheapest home still locked, so the savings grow
    /// towards it instead of going on draws each round; none once every home is bought.
    /// </summary>
    private static int HomeReserve()
    {
        var rows = MenuTables.Current?.WorkHomeInfoExcelData.workHomeInfos ?? [];
        var locked = Enumerable.Range(0, rows.Length).Where(GameData.GetHomeIsLocked).Select(i => rows[i].Cost);
        return locked.DefaultIfEmpty(0).Min();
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
