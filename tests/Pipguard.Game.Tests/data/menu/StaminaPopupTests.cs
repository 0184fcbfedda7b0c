/*
 * Checks the popup that refills stamina by a free gift, by videos or with diamonds. Open brings it
 * up from the top bar, and the tests press its buttons and compare GameData before and after. A
 * successful refill closes the popup, so a second one needs Open again.
 */
namespace Pipguard.Game.Tests.Data.Menu;

public sealed class StaminaPopupTests
{
    private const string Popup = "BuyPanel/Center/";

    private static void Open(LobbyStage rStage)
    {
        rStage.ClickOn("MainPanel/TopBar/Stamina/Add");
        rStage.Host.RunSeconds(0.3f);
        Assert.True(rStage.IsOpen(UIPanel.BuyPanel));
    }

    private static string TextAt(LobbyStage rStage, string rPath) =>
        rStage.Find(Popup + rPath)!.GetComponent<Text>()!.Value;

    [Fact]
    public void The_first_stamina_is_free_and_later_ones_come_from_videos_that_give_more_as_the_day_goes_on()
    {
        using var stage = new LobbyStage(rStamina: 2);
        GameData.ADGetStaminaCount = 10;
        Open(stage);
        Assert.Equal("+10", TextAt(stage, "Video/Amount"));
        Assert.Null(stage.Find(Popup + "Video/Get/Icon"));
        stage.ClickOn(Popup + "Video/Get");
        stage.Host.Frame(2);
        Assert.Equal(12, GameData.PlayerStamina);
        Assert.False(stage.IsOpen(UIPanel.BuyPanel));
        // The free gift takes 2 to 12 and leaves the video count alone. The video after it gives
        // 16 - 10 = 6, making 18, and lowers the count to 9.
        Assert.Equal(10, GameData.ADGetStaminaCount);

        Open(stage);
        Assert.Equal("+6", TextAt(stage, "Video/Amount"));
        Assert.Equal("Daily Limit : 10", TextAt(stage, "Video/Limit"));
        Assert.NotNull(stage.Find(Popup + "Video/Get/Icon"));
        stage.ClickOn(Popup + "Video/Get");
        stage.Host.Frame(2);
        Assert.Equal(18, GameData.PlayerStamina);
        Assert.Equal(9, GameData.ADGetStaminaCount);
    }

    /// <summary>
    /// With 3 left a video gives 16 - 3 = 13. A count above ten is treated as ten, so 14 gives 6
    /// and leaves 9; with 0 left nothing is given.
    /// </summary>
    [Theory]
    [InlineData(3, 13, 2)]
    [InlineData(1, 15, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(14, 6, 9)]
    public void A_video_gives_sixteen_less_the_videos_left_and_none_is_played_once_they_are_used_up(
        int rLeft,
        int rGain,
        int rLeftAfter
    )
    {
        // The free gift is marked as taken before the scene is built, so the first press is
        // already a video.
        using var stage = new LobbyStage(rStamina: 0, rSaved: () => GameData.AdvFreeState("FreeEnergy", true, 1));
        // Set after the day's reset, which the lobby runs at its start.
        GameData.ADGetStaminaCount = rLeft;
        Open(stage);
        Assert.Equal(Invariant.Format("Daily Limit : {0}", Math.Min(rLeft, 10)), TextAt(stage, "Video/Limit"));
        stage.ClickOn(Popup + "Video/Get");
        stage.Host.Frame(2);
        Assert.Equal(rGain, GameData.PlayerStamina);
        Assert.Equal(rLeftAfter, GameData.ADGetStaminaCount);
        // The popup stays open only when the press gave nothing.
        Assert.Equal(rGain == 0, stage.IsOpen(UIPanel.BuyPanel));
    }

    /// <summary>
    /// Twenty stamina cost 100 diamonds. A count of 0 goes back to 20 on the press even when 99
    /// diamonds cannot pay; with 100 it is reset and then drops to 19.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 99, 0, 20)]
    [InlineData(100, 0, 0, 20, 19)]
    [InlineData(250, 1, 150, 20, 0)]
    public void Diamonds_buy_twenty_stamina_and_a_used_up_count_starts_again_at_the_next_press(
        int rDiamonds,
        int rCount,
        int rDiamondsAfter,
        int rGain,
        int rCountAfter
    )
    {
        using var stage = new LobbyStage(rStamina: 0, rSaved: () => GameData.PlayerDiamond = rDiamonds);
        // Set after the stage is built, so that the lobby's start cannot overwrite it.
        GameData.DiamondBuyStaminaCount = rCount;
        Open(stage);
        stage.ClickOn(Popup + "Diamond/Buy");
        stage.Host.Frame(2);
        Assert.Equal(rDiamondsAfter, GameData.PlayerDiamond);
        Assert.Equal(rGain, GameData.PlayerStamina);
        Assert.Equal(rCountAfter, GameData.DiamondBuyStaminaCount);
    }

    [Fact]
    public void Too_little_stamina_for_a_battle_opens_the_popup_and_more_stamina_leads_to_the_store()
    {
        // One short of the 5 a battle costs, so Play must neither start nor spend anything.
        using var stage = new LobbyStage(rStamina: 4);
        stage.ClickOn("BeginPanel/PlayButton");
        stage.Host.RunSeconds(0.3f);
        Assert.True(stage.IsOpen(UIPanel.BuyPanel));
        Assert.Empty(stage.Battle.Starts);
        Assert.Equal(4, GameData.PlayerStamina);

        stage.ClickOn(Popup + "More");
        stage.Host.RunSeconds(0.3f);
        Assert.False(stage.IsOpen(UIPanel.BuyPanel));
        Assert.True(stage.IsOpen(UIPanel.GameStore));
    }
}
