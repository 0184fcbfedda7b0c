/*
 * Guards quest progress against double counting, and checks the one case where counting twice is
 * intended. Both tests start from a LobbyStage, cause an event through QuestEvents, the purse or
 * Grants, and read the result from GameData.QuestProgress.
 */
using Pipguard.Game.Rewards;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Rewards;

public sealed class QuestCountTests
{
    [Fact]
    public void After_several_reloads_of_the_game_scene_one_counter_hears_each_quest_event_once()
    {
        using var stage = new LobbyStage();
        var scenes = stage.Host.World.Scenes;
        scenes.Register(Game.Data.GameScene.BuildIndex, Game.Data.GameScene.Name, PipguardGame.BuildGameScene);
        // Each load could leave another listener behind. With three of them alive, a single event
        // would add 3 to the progress and not 1.
        for (var battle = 0; battle < 3; battle++)
        {
            scenes.Load(Game.Data.GameScene.BuildIndex);
            stage.Host.Frame(3);
        }
        Assert.Single(stage.Host.World.FindObjectsOfType<GameQuestControl>());
        Assert.Single(stage.Host.World.FindObjectsOfType<GameDailyRefreshData>());
        var quest = QuestData.Instance.questValues.First(q => q.QuestType == "DailyQuest" && q.EventType == "Event_19");
        // Taken after the reloads, so progress they may have caused does not disturb the
        // comparison.
        var before = GameData.QuestProgress(quest.QuestId, false, 0f, false);
        QuestEvents.Send(EventType.Event_19, 1);
        Assert.Equal(before + 1, GameData.QuestProgress(quest.QuestId, false, 0f, false));
        // A spending reported by the purse counts once as well.
        GameData.AddMoney(500);
        var spent = QuestData.Instance.questValues.First(q => q.QuestType == "DailyQuest" && q.EventType == "Event_5");
        // Only the spending counts: 500 in and 300 out give 300. A second listener would make it
        // 600.
        GameData.AddMoney(-300);
        Assert.Equal(300, GameData.QuestProgress(spent.QuestId, false, 0f, false));
    }

    /// <summary>
    /// Rarity 3 moves the Epic quest, 4 the Legendary one, and 2 neither.
    /// </summary>
    [Theory]
    // rarity, counted twice (store, chest or gift tree) or once (the library alone), Epic and Legendary counts
    [InlineData(4, true, 0, 2)]
    [InlineData(3, true, 2, 0)]
    [InlineData(4, false, 0, 1)]
    [InlineData(2, true, 0, 0)]
    public void A_handed_out_epic_or_legendary_gem_counts_twice_and_a_library_gem_once(
        int rRarity,
        bool rHandedOut,
        int rEpic,
        int rLegendary
    )
    {
        using var stage = new LobbyStage();
        var epic = QuestData.Instance.questValues.First(q => q.EventType == "Event_28").QuestId;
        var legendary = QuestData.Instance.questValues.First(q => q.EventType == "Event_29").QuestId;
        // The two calls are alternatives: GemCountedTwice brings both counts by itself, so calling
        // Gem as well would add a third.
        if (rHandedOut)
            Grants.GemCountedTwice(rRarity);
        else
            Grants.Gem(rRarity);
        Assert.Equal(rEpic, GameData.QuestProgress(epic, false, 0f, false));
        Assert.Equal(rLegendary, GameData.QuestProgress(legendary, false, 0f, false));
    }
}
