/*
 * Works the store from the lobby by pointer: the daily cards, their paid redraw, the wheel and the
 * chests. The tests press on the moments where a purchase could go wrong, such as a double click,
 * a tab left during an animation, or a lobby closed in the middle of a spin. In each of them the
 * price must be taken once and the prize paid once. Tests of a restart open a second lobby over
 * the same MemoryFileSystem and compare it with values noted from the first.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Rewards;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Rewards;

/// <summary>The store on the shipped content, reached and worked by pointer from the lobby.</summary>
public sealed class StoreTests
{
    private const int Coins = 50_000;
    private const int Diamonds = 5_000;

    /// <summary>
    /// The balances are set whenever such a lobby starts, also over files from an earlier one, so
    /// it suits a restart test only where the balance is not what is compared.
    /// </summary>
    private static LobbyStage Rich(IFileSystem? rFiles = null) =>
        new(
            rSaved: () =>
            {
                GameData.PlayerMoney = Coins;
                GameData.PlayerDiamond = Diamonds;
            },
            rFiles: rFiles
        );

    private static void OpenStore(LobbyStage rStage)
    {
        rStage.ClickOn("MainPanel/TabBar/Store");
        rStage.Host.RunSeconds(0.3f);
        Assert.True(rStage.IsOpen(UIPanel.GameStore));
    }

    /// <summary>
    /// Sorted by CardIndex because the test uses a position in this list to find a card's button,
    /// Card1 being at position 0.
    /// </summary>
    private static List<GoodsCard> Cards(LobbyStage rStage) =>
        [.. rStage.Host.World.FindObjectsOfType<GoodsCard>().OrderBy(c => c.CardIndex)];

    [Fact]
    public void A_card_charges_its_discounted_price_once_and_the_same_day_restores_cards_discount_and_sold_marks()
    {
        var files = new MemoryFileSystem();
        int discounted;
        float discount;
        string goods;
        using (var stage = Rich(files))
        {
            OpenStore(stage);
            var cards = Cards(stage);
            Assert.All(cards, c => Assert.Equal(c.Currgood!.Type, c.Goodstype!.Value));
            goods = GameData.GoodsIndex;
            // Gives -1 if no card is discounted; the Single check after it fails first, before the
            // value is used as an index.
            discounted = cards.FindIndex(c => c.isDiscount);
            Assert.Single(cards, c => c.isDiscount);
            var card = cards[discounted];
            discount = card.mdiscount;
            Assert.Contains(discount, DailyStorePanel.DiscountValues);
            // The cast drops the fraction, so a price of 150 at a discount of 0.25 would be 112.
            var price = (int)(card.Currgood!.NeedMoney * (1f - discount));
            // Both balances are noted because goods may be priced in either currency; the sum of
            // the two differences is the price whichever was used.
            var diamondsBefore = GameData.PlayerDiamond;
            var coinsBefore = GameData.PlayerMoney;
            stage.ClickOn($"GameStore/Body/Daily/Cards/Card{discounted + 1}/Buy");
            // The second click meets a sold card and must charge nothing.
            stage.ClickOn($"GameStore/Body/Daily/Cards/Card{discounted + 1}/Buy");
            var spent = coinsBefore - GameData.PlayerMoney + diamondsBefore - GameData.PlayerDiamond;
            Assert.Equal(price, spent);
            Assert.NotNull(stage.Find($"GameStore/Body/Daily/Cards/Card{discounted + 1}/Sold"));
            stage.Host.RunSeconds(2f);
        }
        using var again = Rich(files);
        OpenStore(again);
        Assert.Equal(goods, GameData.GoodsIndex);
        var restored = Cards(again)[discounted];
        Assert.True(restored.isDiscount);
        // Compared exactly, so the discount must survive saving and loading without rounding.
        Assert.Equal(discount, restored.mdiscount);
        Assert.True(restored.IsBought);
        Assert.NotNull(again.Find($"GameStore/Body/Daily/Cards/Card{discounted + 1}/Sold"));
    }

    [Fact]
    public void A_paid_redraw_gives_new_goods_clears_the_old_discount_and_a_tab_left_mid_redraw_frees_the_store()
    {
        using var stage = Rich();
        OpenStore(stage);
        stage.ClickOn("GameStore/Body/Daily/Refresh/Coins");
        // The first redraw of the day takes the first price in the list.
        Assert.Equal(Coins - ResetButton.refreshPrices[0], GameData.PlayerMoney);
        var panel = stage.Host.World.FindObjectOfType<DailyStorePanel>()!;
        // No time has run since the click, so the redraw is still under way and the flag is up.
        Assert.True(panel.GoodRefreshCd);
        Assert.Single(Cards(stage), c => c.isDiscount);
        // A card that was discounted before the redraw must not keep its old value beside the new
        // one.
        Assert.All(Cards(stage).Where(c => !c.isDiscount), c => Assert.Equal(0f, c.mdiscount));
        // The currency bar's add button leaves the daily tab in the middle of the redraw.
        stage.ClickOn("MainPanel/TopBar/Coin/Add");
        // Checked before any further time runs: leaving the tab itself must end the redraw, or the
        // store would stay locked.
        Assert.False(panel.GoodRefreshCd);
        stage.ClickOn("GameStore/Body/Tabs/Daily");
        Assert.True(panel.GameObject.ActiveSelf);
        // Cards caught in the middle of the redraw must be back at full size.
        Assert.All(Cards(stage), c => Assert.Equal(1f, c.Transform.LocalScale.X));
    }

    [Fact]
    public void Leaving_the_store_mid_spin_pays_the_wheel_once_and_mid_chest_keeps_the_prize_granted_once()
    {
        using var stage = Rich();
        OpenStore(stage);
        stage.ClickOn("GameStore/Body/Tabs/Chests");
        var fragments = Enumerable.Range(0, 7).Sum(GameData.GetFruitUpgradeProgress);
        stage.ClickOn("GameStore/Body/Chests/Wheel/Spin");
        // The 100 diamonds are taken at the click, before the wheel has stopped.
        Assert.Equal(Diamonds - 100, GameData.PlayerDiamond);
        stage.Host.RunSeconds(0.5f);
        stage.ClickOn("MainPanel/TabBar/Battle");
        // Long enough for a spin still running after the store closed to pay a second time, which
        // the count of exactly ten more fragments would reveal.
        stage.Host.RunSeconds(3f);
        Assert.False(stage.IsOpen(UIPanel.GameStore));
        Assert.Equal(fragments + 10, Enumerable.Range(0, 7).Sum(GameData.GetFruitUpgradeProgress));
        Assert.Equal(Diamonds - 100, GameData.PlayerDiamond);
        // The award popup shows the fruit the wheel paid; it closes like any other.
        Assert.True(stage.IsOpen(UIPanel.AwardPanel));
        stage.ClickOn("AwardPanel/Center/Close");
        stage.Host.RunSeconds(0.5f);

        OpenStore(stage);
        stage.ClickOn("GameStore/Body/Tabs/Chests");
        var counter = Prefs.GetInt(PrizeDraw.CounterKey(PrizeDraw.CommonLevel));
        stage.ClickOn("GameStore/Body/Chests/Cards/Common/Diamonds");
        Assert.Equal(Diamonds - 160, GameData.PlayerDiamond);
        var drawn = Prefs.GetInt(PrizeDraw.CounterKey(PrizeDraw.CommonLevel));
        // The draw is random: the counter goes back to 0 if the guaranteed rarity came up, and
        // otherwise rises by one.
        Assert.Contains(drawn, new[] { 0, counter + 1 });
        var panel = stage.Host.World.FindObjectOfType<PrizePanel>()!;
        // The chest is still opening, so the panel takes no input; leaving now must not block it
        // for good.
        Assert.False(panel.CanOperate);
        stage.ClickOn("MainPanel/TabBar/Battle");
        stage.Host.RunSeconds(1f);
        OpenStore(stage);
        stage.ClickOn("GameStore/Body/Tabs/Chests");
        // 100 for the wheel and 60 for the chest, with nothing charged or drawn again on the
        // return.
        Assert.Equal(Diamonds - 160, GameData.PlayerDiamond);
        Assert.Equal(drawn, Prefs.GetInt(PrizeDraw.CounterKey(PrizeDraw.CommonLevel)));
        Assert.True(stage.Host.World.FindObjectOfType<PrizePanel>()!.CanOperate);
    }

    [Fact]
    public void Closing_the_window_mid_spin_keeps_the_diamonds_taken_and_the_fruit_paid_after_a_restart()
    {
        var files = new MemoryFileSystem();
        int fragments;
        using (var stage = Rich(files))
        {
            OpenStore(stage);
            stage.ClickOn("GameStore/Body/Tabs/Chests");
            fragments = Enumerable.Range(0, 7).Sum(GameData.GetFruitUpgradeProgress);
            stage.ClickOn("GameStore/Body/Chests/Wheel/Spin");
            // The lobby is disposed half a second into the spin, so the prize has to be in the
            // files by then.
            stage.Host.RunSeconds(0.5f);
        }
        // Built without Rich, whose callback would set the diamonds back to 5000 and hide what was
        // saved.
        using var again = new LobbyStage(rFiles: files);
        Assert.Equal(Diamonds - 100, GameData.PlayerDiamond);
        Assert.Equal(fragments + 10, Enumerable.Range(0, 7).Sum(GameData.GetFruitUpgradeProgress));
    }
}
