/*
 * Plays a live first battle and finishes its level quests by sending quest events, then checks
 * what the strip pays and shows. StartBattle brings up the battle and hands back the strip. The
 * tests work out how much of the current quest is missing, send that amount and let time run so
 * the strip can move on. Coins and quest states are read from GameData, apart from the strip's own
 * display.
 */
using Pipguard.Game.Rewards;
using Pipguard.Game.Tests.Battle.Live;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Rewards;

public sealed class BattleQuestStripTests
{
    /// <summary>A live first battle with its quest strip standing.</summary>
    private static GamingQuestPanel StartBattle(LaunchHost rGame)
    {
        rGame.Host.FailOnErrorLog = false;
        LiveBattle.StartWithWatermelon(rGame);
        var strip = rGame.Host.World.FindObjectOfType<GamingQuestPanel>()!;
        rGame.Host.Frame();
        return strip;
    }

    [Fact]
    public void The_battle_strip_pays_a_finished_level_quest_once_marks_it_and_follows_the_next()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var strip = StartBattle(game);
        var first = strip.CurrQuestValue!;
        // CurGameLevel counts from 0 and the quest rows from 1, hence the + 1.
        var row = QuestData.Instance.GetLevelQuestValue(GameData.CurGameLevel + 1)!;
        // Id and Requiretimes run side by side: a quest's place in one gives its target in the
        // other.
        var target = row.Requiretimes[Array.IndexOf(row.Id, first.QuestId)];
        var left = target - GameData.QuestProgress(first.QuestId, true, 0f, false);
        var claims = QuestData.Instance.questValues.Where(q => q.EventType == "Event_22").Select(q => q.QuestId);
        // ToList fixes the counts now, while the claims query reads progress anew when the last
        // assertion runs.
        var claimCounts = claims.Select(id => GameData.QuestProgress(id, false, 0f, false)).ToList();
        var coins = GameData.PlayerMoney;
        // Events carry whole numbers, so a remainder of 2.5 is sent as 3 to reach the target.
        QuestEvents.Send(first.EventType, (int)MathF.Ceiling(left));
        game.Host.Frame();
        Assert.Equal(coins + (int)first.AwardAmount, GameData.PlayerMoney);
        Assert.True(GameData.LevelQuestState(first.QuestId, false, false));
        // The strip follows the next quest once the reward's icons have flown.
        game.Host.RunSeconds(2f);
        Assert.NotEqual(first.QuestId, strip.CurrQuestValue?.QuestId);
        Assert.Equal(coins + (int)first.AwardAmount, GameData.PlayerMoney);
        // The battle's own payment is no claim on the quest panel.
        Assert.Equal(claimCounts, claims.Select(id => GameData.QuestProgress(id, false, 0f, false)));
    }

    [Fact]
    public void Once_the_last_level_quest_is_paid_the_strip_slides_away_and_its_button_stays_to_open_it()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var strip = StartBattle(game);
        var row = QuestData.Instance.GetLevelQuestValue(GameData.CurGameLevel + 1)!;
        // The row's length bounds the loop, so a strip that stopped advancing would end in a
        // failed assertion and not in an endless run.
        for (var i = 0; i < row.Id.Length && strip.CanUpdate && strip.CurrQuestValue is { } quest; i++)
        {
            var target = row.Requiretimes[Array.IndexOf(row.Id, quest.QuestId)];
            var left = target - GameData.QuestProgress(quest.QuestId, true, 0f, false);
            // At least 1 is sent, so a quest whose target is already met still gets an event.
            QuestEvents.Send(quest.EventType, (int)MathF.Ceiling(Math.Max(1f, left)));
            game.Host.RunSeconds(2f);
        }
        game.Host.RunSeconds(1f);
        Assert.All(row.Id, id => Assert.True(GameData.LevelQuestState(id, false, false)));
        Assert.False(strip.MessagePanel!.GameObject.ActiveSelf);
        Assert.True(strip.QuestButton!.GameObject.ActiveSelf);
        Assert.True(strip.OpenImage!.ActiveSelf);
    }
}
