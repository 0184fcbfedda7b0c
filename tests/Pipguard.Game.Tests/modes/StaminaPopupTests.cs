/*
 * Checks the stamina popup's two offers, the video and the diamond trade, by clicking them in a
 * lobby that starts with no stamina. OpenPopup seeds the save, opens the popup and hands over the
 * stage; the tests then compare GameData with the expected balance and look at whether the popup
 * closed. A paid offer closes it, a refused one leaves it open.
 */
using Pipguard.Game.Foundation;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Modes;

public sealed class StaminaPopupTests
{
    private const string Popup = "BuyPanel/Center/";

    /// <summary>
    /// Starting from 0 stamina makes the balance after a click equal to the amount paid out. The
    /// caller disposes the stage.
    /// </summary>
    private static LobbyStage OpenPopup(Action? rSaved = null)
    {
        var stage = new LobbyStage(rStamina: 0, rSaved: rSaved);
        stage.ClickOn("MainPanel/TopBar/Stamina/Add");
        stage.Host.RunSeconds(0.4f);
        Assert.True(stage.IsOpen(UIPanel.BuyPanel));
        return stage;
    }

    private static string TextAt(LobbyStage rStage, string rPath) =>
        rStage.Find(Popup + rPath)!.GetComponent<Text>()!.Value;

    [Fact]
    public void The_first_fill_is_free_once_and_then_videos_take_over_with_their_mark()
    {
        using (var stage = OpenPopup())
        {
            Assert.Equal("+10", TextAt(stage, "Video/Amount"));
            Assert.Null(stage.Find(Popup + "Video/Button/Mark"));
            stage.ClickOn(Popup + "Video/Button");
            stage.Host.RunSeconds(0.3f);
            Assert.Equal(10, GameData.PlayerStamina);
            Assert.False(stage.IsOpen(UIPanel.BuyPanel));
            // The free fill does not use up one of the day's ten videos.
            Assert.Equal(10, GameData.ADGetStaminaCount);

            stage.ClickOn("MainPanel/TopBar/Stamina/Add");
            stage.Host.RunSeconds(0.4f);
            Assert.Equal("+6", TextAt(stage, "Video/Amount"));
            Assert.NotNull(stage.Find(Popup + "Video/Button/Mark"));
        }
    }

    /// <summary>
    /// In the paying rows the gain is 16 minus the videos left: 10 left pay 6, 3 pay 13 and 1 pays
    /// 15. With 0 left nothing is paid and the count does not go below zero.
    /// </summary>
    [Theory]
    [InlineData(10, 6, 9)]
    [InlineData(3, 13, 2)]
    [InlineData(1, 15, 0)]
    [InlineData(0, 0, 0)]
    public void A_video_pays_more_the_fewer_are_left_and_none_plays_when_the_day_is_used_up(
        int rLeft,
        int rStamina,
        int rLeftAfter
    )
    {
        using var stage = OpenPopup(() =>
        {
            ModeStage.SignedInToday();
            // Marks the free fill as used, so the button goes by the video count and not by the
            // free 10.
            GameData.AdvFreeState(ViewBuyPanel.FreeEnergyKey, true, 1);
            GameData.ADGetStaminaCount = rLeft;
        });
        Assert.Equal("Daily Limit : " + rLeft, TextAt(stage, "Video/Limit"));
        stage.ClickOn(Popup + "Video/Button");
        stage.Host.RunSeconds(0.3f);
        Assert.Equal(rStamina, GameData.PlayerStamina);
        Assert.Equal(rLeftAfter, GameData.ADGetStaminaCount);
        Assert.Equal(rLeft == 0, stage.IsOpen(UIPanel.BuyPanel));
    }

    /// <summary>
    /// A trade gives 20 stamina for 100 diamonds: 250 leaves 150, while 99 is refused with 20
    /// trades left. The last row trades with a count of 0 and still succeeds.
    /// </summary>
    [Theory]
    [InlineData(99, 20, 0, 99)]
    [InlineData(250, 1, 20, 150)]
    [InlineData(100, 0, 20, 0)]
    public void A_diamond_trade_needs_the_price_and_its_daily_count_never_stops_it(
        int rDiamonds,
        int rTradesLeft,
        int rStamina,
        int rDiamondsAfter
    )
    {
        using var stage = OpenPopup(() =>
        {
            ModeStage.SignedInToday();
            GameData.PlayerDiamond = rDiamonds;
            GameData.DiamondBuyStaminaCount = rTradesLeft;
        });
        stage.ClickOn(Popup + "Trade/Button");
        stage.Host.RunSeconds(0.3f);
        Assert.Equal(rStamina, GameData.PlayerStamina);
        Assert.Equal(rDiamondsAfter, GameData.PlayerDiamond);
        Assert.Equal(rStamina == 0, stage.IsOpen(UIPanel.BuyPanel));
    }
}
