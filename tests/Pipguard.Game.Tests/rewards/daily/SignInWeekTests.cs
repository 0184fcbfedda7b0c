/*
 * Plays one player's sign-in calendar from a Monday morning through a full week and into the next,
 * by clicks in the lobby and a clock the test sets. OpenCalendar, Claim and CloseCalendar work the
 * panel, while Day and the other GameData reads show what was stored. Two lobbies run in turn over
 * one MemoryFileSystem, so the second knows only what the first left in the files. The steps build
 * on one another: days claimed or skipped early decide which buttons are expected later.
 */
using Pipguard.Engine.Platform;
using Pipguard.Game.Rewards;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Rewards;

/// <summary>A player's week and a day with the sign-in calendar, all by pointer on the shipped lobby.</summary>
public sealed class SignInWeekTests
{
    private static readonly DateTime Monday = new(2026, 6, 1, 9, 0, 0);

    /// <summary>
    /// Read afresh at each use, so an assertion sees the day as it stands after the last clock
    /// change.
    /// </summary>
    private static int Day => GameData.PlayerSignAwardTimes(false, 0);

    private static void OpenCalendar(LobbyStage rStage)
    {
        rStage.ClickOn("BeginPanel/SignButton");
        rStage.Host.RunSeconds(0.3f);
        Assert.True(rStage.IsOpen(UIPanel.SignPanel));
    }

    private static void CloseCalendar(LobbyStage rStage)
    {
        rStage.ClickOn("SignPanel/Center/Close");
        rStage.Host.RunSeconds(0.3f);
    }

    /// <summary>
    /// Null has two meanings here: the day is not reached yet, or its prize has already been
    /// collected.
    /// </summary>
    private static GameObject? Claim(LobbyStage rStage, int rDay) =>
        rStage.Find($"SignPanel/Center/Days/Day{rDay}/Claim");

    /// <summary>
    /// Drops the time of day before adding days, so the clock lands on nine o'clock whatever hour
    /// it was; the one frame lets the lobby notice the new date.
    /// </summary>
    private static void NextMorning(LobbyStage rStage, int rDays = 1)
    {
        rStage.Host.Clock.Set(rStage.Host.Clock.Now.Date.AddDays(rDays).AddHours(9));
        rStage.Host.Frame();
    }

    /// <summary>
    /// Summed over the seven fruits, so the check holds whichever of them received the fragments.
    /// </summary>
    private static int AllFruitFragments() => Enumerable.Range(0, 7).Sum(GameData.GetFruitUpgradeProgress);

    [Fact]
    public void Eight_days_through_a_midnight_in_the_lobby_a_clock_set_back_a_restart_and_a_new_week()
    {
        var files = new MemoryFileSystem();
        var stage = new LobbyStage(rFiles: files, rStart: Monday);
        try
        {
            Assert.Equal(1, Day);
            Assert.NotNull(stage.Find("BeginPanel/SignButton/RedPoint"));
            OpenCalendar(stage);
            Assert.Null(Claim(stage, 2));
            stage.ClickOn("SignPanel/Center/Days/Day1/Claim");
            Assert.Equal(1000, GameData.PlayerMoney);
            Assert.Equal(GameData.DefaultStamina + 10, GameData.PlayerStamina);
            Assert.Null(Claim(stage, 1));
            Assert.NotNull(stage.Find("SignPanel/Center/Days/Day1/Collected"));
            CloseCalendar(stage);
            Assert.Null(stage.Find("BeginPanel/SignButton/RedPoint"));

            // Midnight passes with the lobby standing.
            stage.Host.Clock.Set(Monday.Date.AddHours(23).AddMinutes(59).AddSeconds(50));
            stage.Host.Frame();
            Assert.Equal(1, Day);
            // Stored as 0 just before midnight, so that reading true afterwards proves the day
            // change set it again.
            GameData.GameStorePanelUpdateState(true, 0);
            // From 23:59:50 this ends about ten seconds after midnight.
            stage.Host.RunSeconds(20f);
            Assert.Equal(2, Day);
            Assert.True(GameData.GameStorePanelUpdateState(false, 0));
            Assert.NotNull(stage.Find("BeginPanel/SignButton/RedPoint"));

            // A clock set back to yesterday evening, then forward within today: still the second day.
            stage.Host.Clock.Set(Monday.AddHours(11));
            stage.Host.Frame();
            stage.Host.Clock.Set(Monday.AddDays(1).AddHours(10));
            stage.Host.Frame();
            Assert.Equal(2, Day);
            stage.Host.RunSeconds(2f);
        }
        finally
        {
            stage.Dispose();
        }

        using var again = new LobbyStage(rFiles: files, rStart: Monday.AddDays(1).AddHours(11));
        Assert.Equal(2, Day);
        Assert.Equal(1000, GameData.PlayerMoney);
        OpenCalendar(again);
        Assert.Null(Claim(again, 1));
        again.ClickOn("SignPanel/Center/Days/Day2/Claim");
        // Day 2 adds 1500 coins to the 1000 kept from day 1.
        Assert.Equal(2500, GameData.PlayerMoney);
        Assert.Equal(10, AllFruitFragments());
        CloseCalendar(again);

        NextMorning(again);
        Assert.Equal(3, Day);
        // Three days away count as one new day.
        NextMorning(again, 3);
        // The date went from the 3rd to the 6th, yet the calendar moves only from day 3 to day 4.
        Assert.Equal(4, Day);
        for (var day = 5; day <= 7; day++)
        {
            NextMorning(again);
            Assert.Equal(day, Day);
        }
        // Days 3 to 7 were never collected: all still open until the week ends.
        OpenCalendar(again);
        for (var day = 3; day <= 7; day++)
            Assert.NotNull(Claim(again, day));
        CloseCalendar(again);

        NextMorning(again);
        // The morning after day 7 starts a new week: seven uncollected marks and a list of seven
        // prizes.
        Assert.Equal(1, Day);
        Assert.Equal("0_0_0_0_0_0_0", GameData.PlayerSignAwardState);
        Assert.Equal(7, GameData.PlayerSignPrizes.Split('/', StringSplitOptions.RemoveEmptyEntries).Length);
    }
}
