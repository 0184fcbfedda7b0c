/*
 * Works the quest panel through daily chests, claims, the midnight change, the level chest and the
 * progress texts. Lobby builds a stage with chosen daily points and a fixed clock, Open slides the
 * panel out, and Row finds the row of one quest. Taps go through the stage's pointer, while quest
 * events and some saved states are set directly. Time must run after a tap that starts an
 * animation, before its outcome is checked.
 */
using Pipguard.Engine;
using Pipguard.Game.Rewards;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Rewards;

/// <summary>The lobby's quest panel on the shipped content, worked by pointer.</summary>
public sealed class QuestPanelTests
{
    /// <summary>
    /// Fixed at nine in the morning, so the hour taken off for the last sign time stays within the
    /// same date.
    /// </summary>
    private static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0);
    private const string Chests = "BeginPanel/QuestPanel/Panel/Center/Daily/Points/";

    private static LobbyStage Lobby(float rPoints, int rMaxLevel = 0) =>
        new(
            rMaxLevel: rMaxLevel,
            rStart: Start,
            rSaved: () =>
            {
                // Today is already under way, so its points stand.
                GameData.LastSignTime = Invariant.Text(Start.AddHours(-1));
                GameData.DailyQuestProgress = rPoints;
            }
        );

    private static void Open(LobbyStage rStage)
    {
        rStage.ClickOn("BeginPanel/QuestPanel/Door");
        rStage.Host.RunSeconds(0.8f);
        Assert.NotNull(rStage.Find("BeginPanel/QuestPanel/Panel"));
    }

    /// <summary>
    /// Single makes a missing or doubled row fail the test. Look the row up again after the panel
    /// refreshes, as the midnight test does.
    /// </summary>
    private static QuestUi Row(LobbyStage rStage, string rQuestId) =>
        rStage.Host.World.FindObjectsOfType<QuestUi>().Single(r => r.questValue?.QuestId == rQuestId);

    [Fact]
    public void Two_ready_chests_pay_once_together_and_a_late_burst_of_the_first_pays_nothing_again()
    {
        // 59.5 points reach the first two chests but not the third.
        using var stage = Lobby(59.5f);
        Open(stage);
        // Sorted by index, so that chests[0] is surely the first chest whatever order the search
        // returns.
        var chests = stage.Host.World.FindObjectsOfType<QuestGiftButton>().OrderBy(c => c.index).ToList();
        Assert.Equal(
            [QuestGiftButton.Ready, QuestGiftButton.Ready, QuestGiftButton.Locked],
            chests.Take(3).Select(c => c.state)
        );
        // The later chest is tapped first, and the other before any wait, so the two openings
        // overlap. Together they must still pay 500 + 800 = 1300 coins.
        stage.ClickOn(Chests + "Chest2");
        stage.ClickOn(Chests + "Chest1");
        stage.Host.RunSeconds(2f);
        Assert.Equal(2, GameData.DailyAwardIndex);
        // Chest 1 holds 500 coins and chest 2 800 coins and a gem.
        Assert.Equal(1300, GameData.PlayerMoney);
        Assert.True(stage.IsOpen(UIPanel.AwardPanel));
        // Fires the first chest's animation event by hand after it has paid, so a payment tied to
        // the event alone would show as extra coins.
        chests[0].AnimationEvent();
        Assert.Equal(1300, GameData.PlayerMoney);
        Assert.Equal(2, GameData.DailyAwardIndex);
    }

    [Fact]
    public void A_claimed_daily_quest_pays_its_points_and_a_midnight_with_the_lobby_open_makes_it_new_again()
    {
        using var stage = Lobby(0f);
        Open(stage);
        const string quest = "DailyQuest01";
        // One event is enough to finish this quest and make its row claimable.
        QuestEvents.Send(EventType.Event_9, 1);
        stage.Host.Frame();
        var row = Row(stage, quest);
        Assert.True(row.CanclickAward);
        stage.Host.Click(stage.Host.ScreenPointOf(row.AwardButton!.GameObject));
        Assert.Equal(20f, GameData.DailyQuestProgress);
        Assert.True(GameData.QuestAwardState(quest, false, false));
        Assert.False(row.AwardButton.GameObject.ActiveSelf);
        // Taps the finish mark that now stands on the claimed row; the points must stay at 20.
        stage.Host.Click(stage.Host.ScreenPointOf(row.FinishImage!));
        Assert.Equal(20f, GameData.DailyQuestProgress);

        // Two seconds before midnight, so the five-second run ends about three seconds into the
        // next day with the panel still open.
        stage.Host.Clock.Set(Start.Date.AddHours(23).AddMinutes(59).AddSeconds(58));
        stage.Host.RunSeconds(5f);
        Assert.Equal(0f, GameData.DailyQuestProgress);
        var fresh = Row(stage, quest);
        Assert.False(fresh.Finish);
        Assert.False(fresh.CanclickAward);
        Assert.False(fresh.FinishImage!.ActiveSelf);
        // Counted once after midnight, and kept: the panel's late look at the new day wipes nothing.
        QuestEvents.Send(EventType.Event_9, 1);
        stage.Host.Frame();
        Assert.True(Row(stage, quest).CanclickAward);
    }

    [Fact]
    public void The_level_chest_of_a_cleared_level_opens_for_that_level_once_its_quests_are_claimed()
    {
        using var stage = Lobby(0f, rMaxLevel: 3);
        // The lobby opens on the newest level; the player picks level index 1 on the map.
        GameData.CurGameLevel = 1;
        // Level index 1 has quest row 2, as rows count from 1.
        var row = QuestData.Instance.GetLevelQuestValue(2)!;
        stage.ClickOn("BeginPanel/QuestPanel/LevelChest");
        // With its quests unclaimed, the chest's tap only opens the level page and pays nothing.
        stage.Host.RunSeconds(0.8f);
        Assert.NotNull(stage.Find("BeginPanel/QuestPanel/Panel/Center/Level"));
        Assert.Equal(0, GameData.PlayerMoney);
        // Marks the quests claimed directly in the saved state, so no quest reward mixes with the
        // chest's coins.
        foreach (var id in row.Id)
            GameData.LevelQuestState(id, 1, true);
        stage.ClickOn("BeginPanel/QuestPanel/Panel/Center/Close");
        stage.Host.RunSeconds(0.8f);
        stage.ClickOn("BeginPanel/QuestPanel/LevelChest");
        stage.Host.RunSeconds(0.3f);
        // AwarType and AwardAmount run side by side, and the amounts are text, so the entry for
        // Money is looked up and parsed.
        var coins = (int)Invariant.ParseFloat(row.AwardAmount[Array.IndexOf(row.AwarType, "Money")]);
        Assert.Equal(coins, GameData.PlayerMoney);
        Assert.True(GameData.LevelQuestAwardState(2, false, false));
        stage.ClickOn("AwardPanel/Center/Close");
        stage.Host.RunSeconds(0.5f);
        // The award panel is closed first so that this second tap reaches the chest, which must
        // not pay again.
        stage.ClickOn("BeginPanel/QuestPanel/LevelChest");
        stage.Host.RunSeconds(0.3f);
        Assert.Equal(coins, GameData.PlayerMoney);
    }

    [Fact]
    public void A_daily_row_writes_thousands_short_while_a_level_row_writes_its_counts_whole()
    {
        using var stage = Lobby(0f);
        // Both quests get 1234, past their targets of 1000 and 20, so only the way of writing
        // differs: 1.2K/1K against 1234/20.
        GameData.QuestProgress("DailyQuest05", false, 1234f, true);
        GameData.CurGameLevel = 0;
        GameData.QuestProgress("LevelQuest01", true, 1234f, true);
        Open(stage);
        Assert.Equal("1.2K/1K", Row(stage, "DailyQuest05").ProgressText!.Value);
        // Inactive objects are included so the level row is found even while its page is hidden.
        var level = stage
            .Host.World.FindObjectsOfType<LevelQuest>(includeInactive: true)
            .Single(r => r.questValue?.QuestId == "LevelQuest01");
        Assert.Equal("1234/20", level.ProgressText!.Value);
    }
}
