/*
 * Checks how game events become quest progress, and how quests are claimed, reset and paid.
 * Control puts a small table into QuestData.Instance and starts a GameQuestControl in a test
 * world; events then go through the static QuestEvents and the results are read back from
 * GameData. Level quests are stored apart from the others, which is why QuestProgress takes a flag
 * saying which kind is meant. The later tests cover reloaded scenes, a table changed while
 * counting, and writes avoided once a quest is full.
 */
using Pipguard.Engine;
using Pipguard.Game.Data;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Tests.Rewards;

public sealed class GameQuestControlTests
{
    /// <summary>
    /// Builds one table row. The step matters only with repeat set, when it is the amount the
    /// target grows by after a claim.
    /// </summary>
    private static QuestValue Quest(
        string id,
        string type,
        string evt,
        float target,
        bool repeat = false,
        float step = 0f
    ) =>
        new()
        {
            QuestId = id,
            QuestType = type,
            EventType = evt,
            RequireTimes = target,
            Canlteration = repeat,
            QuestNumber = step,
        };

    /// <summary>Level index 0's row (position 1) holds two level quests on one event and one on another.</summary>
    private static QuestData Table() =>
        new()
        {
            questValues =
            [
                Quest("Q_Daily", "DailyQuest", "Event_19", 10),
                Quest("Q_Achieve", "AchievementQuest", "Event_19", 10, repeat: true, step: 5),
                Quest("Q_LvA", "LevelQuest", "Event_19", 99),
                Quest("Q_LvB", "LevelQuest", "Event_19", 99),
                Quest("Q_LvC", "LevelQuest", "Event_23", 99),
            ],
            Levels =
            [
                new() { Id = ["chest"], Requiretimes = [0] },
                new() { Id = ["Q_LvA", "Q_LvB", "Q_LvC"], Requiretimes = [5, 5, 1] },
            ],
        };

    /// <summary>
    /// The order matters: the table must be in place before the component starts, the frame lets it
    /// start, and only then is the level's own quest list loaded.
    /// </summary>
    private static GameQuestControl Control(GameTestWorld game)
    {
        QuestData.Instance = Table();
        var control = new GameObject("Quests").AddComponent<GameQuestControl>();
        game.Frame();
        control.LoadCurrlevelValues();
        return control;
    }

    [Fact]
    public void EventsCountIntoDailyQuestsAchievementsAndTheFirstMatchingLevelQuest()
    {
        using var game = new GameTestWorld();
        var control = Control(game);
        // Stored as 9 of 10, so the five events that follow would give 14 and show that progress
        // stops at the target.
        GameData.QuestProgress("Q_Daily", false, 9, true);

        QuestEventsSend("Event_19", 5);

        Assert.Equal(10f, GameData.QuestProgress("Q_Daily", false, 0, false));
        Assert.Equal(5f, GameData.QuestProgress("Q_Achieve", false, 0, false));
        // Both Q_LvA and Q_LvB wait for Event_19, but only the first in the level's list takes the
        // count.
        Assert.Equal(5f, GameData.QuestProgress("Q_LvA", true, 0, false));
        Assert.Equal(0f, GameData.QuestProgress("Q_LvB", true, 0, false));
        // A level quest row is counted only through the level's list, never under its bare id.
        Assert.Equal(0f, GameData.QuestProgress("Q_LvA", false, 0, false));
        // The level row asks for 5, not the 99 in the quest's own row, so five events finish
        // Q_LvA.
        Assert.Equal(1, control.GetLevelQuestFinishState());
    }

    [Fact]
    public void ARepeatableQuestRaisesItsTargetWithEveryClaim()
    {
        using var game = new GameTestWorld();
        Control(game);
        var quest = QuestData.Instance.GetQuestValue("Q_Achieve")!;
        // Claims do not use up progress: 27 stays, and the target is 10 plus 5 per claim, so 10,
        // 15, 20 and 25 are met and 30 is not.
        QuestEventsSend("Event_19", 27);
        var claimable = new List<(float, bool)>();
        for (var claims = 0; claims <= 4; claims++)
        {
            // Writes the number of claims directly, which isolates the target rule from the paying
            // of awards.
            GameData.QuestFinishTimes(quest.QuestId, true, claims);
            claimable.Add((GameQuestControl.GetTarget(quest), GameQuestControl.CanClaim(quest)));
        }
        Assert.Equal([(10f, true), (15f, true), (20f, true), (25f, true), (30f, false)], claimable);
    }

    [Fact]
    public void LeavingABattleResetsOnlyUnfinishedLevelQuests()
    {
        using var game = new GameTestWorld();
        var control = Control(game);
        // Three of five leaves Q_LvA unfinished and open to the reset, while one of one finishes
        // Q_LvC, which keeps its count.
        QuestEventsSend("Event_19", 3);
        QuestEventsSend("Event_23", 1);
        control.ClearCurrLevelProgress();
        Assert.Equal(0f, GameData.QuestProgress("Q_LvA", true, 0, false));
        Assert.Equal(1f, GameData.QuestProgress("Q_LvC", true, 0, false));
    }

    /// <summary>
    /// Daily points stop at 100, as 95 + 10.9 would pass it. Coins and diamonds lose their fraction
    /// toward zero, so 12.9 pays 12 and -3.7 takes 3. The fragment type changes none of the three
    /// values.
    /// </summary>
    [Theory]
    [InlineData("DailyProgress", 10.9f, 100f, 0, 0)]
    [InlineData("Money", 12.9f, 95f, 12, 0)]
    [InlineData("Diamond", -3.7f, 95f, 0, -3)]
    [InlineData("EquipeMentFragment", 4f, 95f, 0, 0)]
    public void AwardsPayByTypeName(string type, float amount, float points, int coins, int diamonds)
    {
        using var game = new GameTestWorld();
        var control = Control(game);
        GameData.DailyQuestProgress = 95;
        control.AwardPlayer(type, amount);
        Assert.Equal(
            (points, coins, diamonds),
            (GameData.DailyQuestProgress, GameData.PlayerMoney, GameData.PlayerDiamond)
        );
    }

    [Fact]
    public void AReloadedSceneCountsEachEventOnce()
    {
        using var game = new GameTestWorld();
        QuestData.Instance = Table();
        // Each load builds a new control, so after three battles a listener left over from an
        // earlier scene would make one event count more than once.
        game.World.Scenes.Register(1, "game", () => new GameObject("Quests").AddComponent<GameQuestControl>());
        for (var battle = 0; battle < 3; battle++)
        {
            game.World.Scenes.Load(1);
            game.Frame(2);
        }
        QuestEventsSend("Event_19", 1);
        Assert.Equal(1f, GameData.QuestProgress("Q_Daily", false, 0, false));
    }

    [Fact]
    public void ANewDayResetsDailyQuestsOnly()
    {
        using var game = new GameTestWorld();
        var control = Control(game);
        QuestEventsSend("Event_19", 4);
        // Marks the daily award as taken, so the reset has both a count and a mark to clear.
        GameData.QuestAwardState("Q_Daily", true, true);
        control.UpdateDailyQuest();
        Assert.Equal(
            (0f, false, 4f),
            (
                GameData.QuestProgress("Q_Daily", false, 0, false),
                GameData.QuestAwardState("Q_Daily", false, false),
                GameData.QuestProgress("Q_Achieve", false, 0, false)
            )
        );
    }

    /// <summary>
    /// Three single events meet three states of the table. Q_Daily counts only the first, before it
    /// is replaced; Q_Other counts the last two; Q_Late counts the last; Q_Achieve is in all of
    /// them and reaches 3. A list of listeners built once at the start would fail this.
    /// </summary>
    [Fact]
    public void ATableReplacedOrGrownAfterCountingBeganIsTheOneThatCounts()
    {
        using var game = new GameTestWorld();
        Control(game);
        QuestEventsSend("Event_19", 1);
        var replaced = Table();
        replaced.questValues[0] = Quest("Q_Other", "DailyQuest", "Event_19", 10);
        QuestData.Instance = replaced;
        QuestEventsSend("Event_19", 1);
        replaced.questValues.Add(Quest("Q_Late", "AchievementQuest", "Event_19", 10));
        QuestEventsSend("Event_19", 1);
        Assert.Equal(
            (1f, 2f, 1f, 3f),
            (
                GameData.QuestProgress("Q_Daily", false, 0, false),
                GameData.QuestProgress("Q_Other", false, 0, false),
                GameData.QuestProgress("Q_Late", false, 0, false),
                GameData.QuestProgress("Q_Achieve", false, 0, false)
            )
        );
    }

    [Fact]
    public void AQuestAtItsCapLeavesTheSaveAloneButAStoredTextOfAnotherFormIsRewritten()
    {
        using var game = new GameTestWorld();
        Control(game);
        // Equal to the target in value but not in text, so the next event must store it again as
        // "10".
        GameData.SetData("Q_Daily", "10.0");
        QuestEventsSend("Event_19", 1);
        QuestEventsSend("Event_23", 1);
        // Taken once Q_LvC is full at one of one. The next Event_23 has nothing to add, so an
        // equal mark afterwards means the save was left alone.
        var mark = GameData.ReadsMark.Now;
        QuestEventsSend("Event_23", 1);
        Assert.Equal(("10", true), (GameData.GetData("Q_Daily"), mark.Same(GameData.ReadsMark.Now)));
        Assert.Equal(1f, GameData.QuestProgress("Q_LvC", true, 0, false));
    }

    private static void QuestEventsSend(string name, int amount) => QuestEvents.Send(name, amount);
}
