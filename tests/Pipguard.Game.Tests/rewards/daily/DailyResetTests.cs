/*
 * Checks the day change, the daily reset and the offline panel's timing against a clock the tests
 * control. Stored times are written as text beside a known current time, then the rule is called
 * directly, with no frames run. Results are read back from GameData and Prefs, where the rules
 * keep their state.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Tests.Rewards;

public sealed class DailyResetTests
{
    /// <summary>
    /// The date decides, not the time passed: two minutes across midnight make a new day, fifteen
    /// hours within one date do not. A clock set back three days makes none either.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01 23:59:00", "2024-03-02 00:01:00", true)]
    [InlineData("2024-03-02 08:00:00", "2024-03-02 23:00:00", false)]
    [InlineData("2024-03-05 10:00:00", "2024-03-02 10:00:00", false)]
    [InlineData("", "2024-03-02 10:00:00", true)]
    // A date another locale wrote: unreadable, so it counts as none and is replaced.
    [InlineData("02.03.2024 08:00", "2024-03-02 10:00:00", true)]
    public void A_new_day_is_a_later_calendar_date_and_an_unreadable_day_is_replaced(
        string rStored,
        string rNow,
        bool rNewDay
    )
    {
        using var game = new GameTestWorld(withSave: false);
        game.ClockSource.Set(DateTime.Parse(rNow, Invariant.Culture));
        GameData.LastSignTime = rStored;
        // A marker that only a reset turns to 0; without one it stays 3.
        GameData.DailyAwardIndex = 3;
        Assert.Equal(rNewDay, GameDailyRefreshData.JudgeNewDay());
        Assert.Equal(rNewDay ? 0 : 3, GameData.DailyAwardIndex);
        // A second call finds no new day, because the first has stored the current time.
        Assert.False(GameDailyRefreshData.JudgeNewDay());
        if (rNewDay)
            Assert.Equal(Invariant.Text(Clock.Now), GameData.LastSignTime);
    }

    /// <summary>
    /// Rolls are topped up to 2 and never cut: 0 and 1 become 2, and 3 stays 3.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 2)]
    [InlineData(0, 2)]
    public void The_reset_restores_the_daily_allowances_and_keeps_extra_card_rolls(int rRolls, int rAfter)
    {
        using var game = new GameTestWorld(withSave: false);
        GoodsData.Instance = new GoodsData();
        Prefs.SetInt(GameDailyRefreshData.RollTimesKey, rRolls);
        Prefs.SetInt(GameDailyRefreshData.FreeTicketKey, 5);
        GameData.AdDoublePrizeTimes = 2;
        GameData.PlayGameCount = "1_2_0_0";
        GameDailyRefreshData.RefreshData();
        Assert.Equal(rAfter, Prefs.GetInt(GameDailyRefreshData.RollTimesKey));
        Assert.Equal(0, Prefs.GetInt(GameDailyRefreshData.FreeTicketKey));
        Assert.Equal(0, GameData.AdDoublePrizeTimes);
        Assert.Equal("", GameData.PlayGameCount);
        Assert.Equal(10, GameData.ADGetStaminaCount);
        Assert.True(GameData.DailyQuestPanelUpdateState(false, 0));
        Assert.True(GameData.GameStorePanelUpdateState(false, 0));
    }

    /// <summary>
    /// At 2.5 hours of gains the last opening decides: one hour ago keeps the panel shut, three
    /// hours ago or never lets it open. The hint looks past that and shows in all three cases.
    /// </summary>
    [Theory]
    // offline gains taken, offline panel last opened by itself (hours ago; -1 never), opens by itself, hint
    [InlineData(1.5, -1, false, true)]
    [InlineData(2.5, 1, false, true)]
    [InlineData(2.5, 3, true, true)]
    [InlineData(2.5, -1, true, true)]
    [InlineData(0.5, -1, false, false)]
    public void The_offline_panel_opens_by_itself_after_two_hours_and_its_hint_after_one(
        double rTaken,
        double rOpened,
        bool rOpens,
        bool rHint
    )
    {
        using var game = new GameTestWorld(withSave: false);
        GameData.LastTakeLineAwardTime = Invariant.Text(Clock.Now.AddHours(-rTaken));
        // For -1 the key stays unwritten, which stands for a panel that has never opened by
        // itself.
        if (rOpened >= 0)
            Prefs.SetString(AfkTimer.LastAutoOpenTimeKey, Invariant.Text(Clock.Now.AddHours(-rOpened)));
        Assert.Equal(rOpens, AfkTimer.JudgeOpenPanel());
        Assert.Equal(rHint, AfkTimer.ShowHint());
    }
}
