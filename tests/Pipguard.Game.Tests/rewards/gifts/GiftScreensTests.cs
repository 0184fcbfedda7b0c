/*
 * Works the two gift screens from the lobby by pointer: the gift tree, paid by coupons or free
 * videos, and the stepwise summer pack. A tree growth runs from a button click through a reveal by
 * taps to an award popup, and the tree takes the next growth only after that, so RevealAll sits
 * between the purchase and the closing taps. Balances are checked through GameData and the tree's
 * phase through its m_state. The last test checks only which picture a fruit gift resolves to.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Rewards;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Rewards;

/// <summary>The gift tree and the time-limited gifts, reached and worked by pointer from the lobby.</summary>
public sealed class GiftScreensTests
{
    private const string Tree = "GiftTreePanel/";

    private static void OpenTree(LobbyStage rStage)
    {
        rStage.ClickOn("BeginPanel/GiftTreeButton");
        rStage.Host.RunSeconds(0.3f);
        Assert.True(rStage.IsOpen(UIPanel.GiftTreePanel));
    }

    /// <summary>
    /// Expects a growth just started. Two seconds bring the tree to Wait, then one tap on the
    /// garden is spent per award, and at the end all awards must be visible. The caller still has
    /// to tap once more to open the summary.
    /// </summary>
    private static void RevealAll(LobbyStage rStage, GiftTreePanel rTree)
    {
        rStage.Host.RunSeconds(2f);
        Assert.Equal(TreeState.Wait, rTree.m_state);
        // The loop variable is unused because the list only supplies the number of taps.
        foreach (var _ in rTree.AwardUis)
        {
            rStage.ClickOn(Tree + "Garden");
            rStage.Host.RunSeconds(0.1f);
        }
        Assert.All(rTree.AwardUis, c => Assert.True(c.GameObject.ActiveSelf));
        // A tap right after the last gift is taken as part of the reveal; the summary waits a moment.
        rStage.Host.RunSeconds(0.6f);
    }

    [Fact]
    public void Coupons_grow_the_tree_once_per_price_and_ten_times_the_price_gives_ten_times_each_prize()
    {
        // One growth costs 30, so 329 leaves 299, a single coupon short of the 300 that ten
        // growths cost.
        using var stage = new LobbyStage(rSaved: () => GameData.GiftCoupon = 329);
        OpenTree(stage);
        var tree = stage.Host.World.FindObjectOfType<GiftTreePanel>()!;
        stage.ClickOn(Tree + "Buttons/One");
        Assert.Equal(299, GameData.GiftCoupon);
        // The tenfold price takes the short colour as soon as the balance drops below it, even
        // while the tree is growing.
        Assert.Equal(GiftTreePanel.ShortColor, tree.Text2!.Color);
        // The buttons are gone during a growth, so a second one cannot be bought on top of it.
        Assert.Null(stage.Find(Tree + "Buttons/One"));
        var once = tree.AwardUis.Select(c => c.value).ToList();
        Assert.All(once, v => Assert.True(v > 0));
        RevealAll(stage, tree);
        stage.ClickOn(Tree + "Garden");
        Assert.Equal(TreeState.Begin, tree.m_state);
        Assert.True(stage.IsOpen(UIPanel.AwardPanel));
        stage.ClickOn("AwardPanel/Center/Close");
        stage.Host.RunSeconds(0.3f);

        // 299 coupons: the tenfold growth is out of reach and takes nothing.
        stage.ClickOn(Tree + "Buttons/Ten");
        Assert.Equal(299, GameData.GiftCoupon);
        Assert.Equal(TreeState.Begin, tree.m_state);
        // Brings the balance to exactly 300, which shows that a balance equal to the price is
        // enough.
        GameData.AddGiftCoupon(1);
        stage.ClickOn(Tree + "Buttons/Ten");
        Assert.Equal(0, GameData.GiftCoupon);
        var rows = GiftData.Instance.giftValues;
        // The award is matched to a table row by both amount and picture, since the draw is
        // random: a card showing 50 needs a row of 5 with the same sprite.
        Assert.All(
            tree.AwardUis,
            c =>
                Assert.Contains(rows, g => g.Amount * 10 == (int)c.value && RewardSprites.Load(g.Icon) == c.GetSprite())
        );
    }

    [Fact]
    public void Five_video_growths_a_day_and_the_sixth_does_nothing()
    {
        using var stage = new LobbyStage();
        OpenTree(stage);
        var tree = stage.Host.World.FindObjectOfType<GiftTreePanel>()!;
        // The whole cycle is finished in each round, popup included, because the video button is
        // needed again at the start of the next.
        for (var i = 0; i < GiftTreePanel.MaxFreeTickets; i++)
        {
            stage.ClickOn(Tree + "Buttons/Video");
            RevealAll(stage, tree);
            stage.ClickOn(Tree + "Garden");
            stage.ClickOn("AwardPanel/Center/Close");
            stage.Host.RunSeconds(0.3f);
        }
        // The label counts down what is left, while the stored key counts up what was used, so 0/5
        // here goes with a stored 5.
        Assert.Equal("Free 0/5", stage.Find(Tree + "Buttons/Video/Times")!.GetComponent<Text>()!.Value);
        stage.ClickOn(Tree + "Buttons/Video");
        Assert.Equal(TreeState.Begin, tree.m_state);
        Assert.Equal(GiftTreePanel.MaxFreeTickets, Prefs.GetInt(GameDailyRefreshData.FreeTicketKey));
    }

    [Fact]
    public void Time_limited_steps_are_taken_in_order_each_once_and_stay_taken_after_a_restart()
    {
        var files = new MemoryFileSystem();
        using (var stage = new LobbyStage(rFiles: files))
        {
            stage.ClickOn("BeginPanel/SummerPackButton");
            stage.Host.RunSeconds(0.3f);
            // Step 2 is tried while steps 0 and 1 are still open: a hint appears and no coins are
            // paid.
            stage.ClickOn("SummerPackPanel/Center/Steps/Step2/Take");
            Assert.NotNull(stage.Find("SummerPackPanel/Center/Hint"));
            Assert.Equal(0, GameData.PlayerMoney);
            stage.ClickOn("SummerPackPanel/Center/Steps/Step0/Take");
            Assert.Equal(800, GameData.PlayerMoney);
            stage.ClickOn("AwardPanel/Center/Close");
            stage.Host.RunSeconds(0.3f);
            // A second tap on a taken step must leave the 800 coins as they are.
            stage.ClickOn("SummerPackPanel/Center/Steps/Step0/Take");
            Assert.Equal(800, GameData.PlayerMoney);
            stage.ClickOn("SummerPackPanel/Center/Steps/Step1/Take");
            Assert.Equal(30, GameData.PlayerDiamond);
            stage.ClickOn("AwardPanel/Center/Close");
            stage.Host.RunSeconds(2f);
        }
        using var again = new LobbyStage(rFiles: files);
        again.ClickOn("BeginPanel/SummerPackButton");
        again.Host.RunSeconds(0.3f);
        Assert.NotNull(again.Find("SummerPackPanel/Center/Steps/Step0/Taken"));
        Assert.NotNull(again.Find("SummerPackPanel/Center/Steps/Step1/Taken"));
        again.ClickOn("SummerPackPanel/Center/Steps/Step2/Take");
        // The step refused earlier now pays, because steps 0 and 1 came back as taken: 800 + 1500
        // = 2300.
        Assert.Equal(2300, GameData.PlayerMoney);
    }

    [Fact]
    public void A_new_fruit_gift_shows_that_fruits_own_picture()
    {
        using var stage = new LobbyStage();
        var row = Pipguard.Game.Battle.NewFruitManager.Instance!.GetFruitInfo(3001)!;
        // The gift value 2 and the fruit id 3001 must lead to the same picture; a missing sprite
        // gives null and fails against the row's name.
        Assert.Equal(row.IconSprite, TimeLimitAward.GetGiftSprite(GiftType.NewPlantCard, 2)?.Name);
    }
}
