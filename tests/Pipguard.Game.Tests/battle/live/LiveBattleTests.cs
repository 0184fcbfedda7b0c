/*
 * Lets a real battle run with one Watermelon on the field and no further player action, until
 * three kills are counted. Heights, hurt monsters and kill counts change as the fight goes on, so
 * the polled condition samples them into locals and the asserts read those samples afterwards.
 */
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Battle.Live;

public sealed class LiveBattleTests
{
    [Fact]
    public void AFruitOnTheFieldShootsTheFirstWaveDown()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        // The battle screen's own panel reports itself; this test watches the field under it.
        game.Host.FailOnErrorLog = false;
        var field = LiveBattle.StartWithWatermelon(game);
        var actor = (FieldActor)field.AllPlaces.First().WorkFruit!;
        Assert.True(field.IsActorUnlocked(actor.ID));

        var lowest = float.MaxValue;
        var hurt = new HashSet<BaseMonster>();
        var killsSeen = new List<int>();
        game.RunUntil(
            () =>
            {
                foreach (var m in field.AllAliveMonster.OfType<BaseMonster>())
                {
                    lowest = MathF.Min(lowest, m.Transform.Position.Y);
                    if (m.HP < m.mMaxHP && m.hpBar!.ActiveSelf)
                        hurt.Add(m);
                }
                // Only a changed count is added, so the list shows that kills were counted one at
                // a time: a jump from 1 to 3 between polls would give 0, 1, 3 and fail below.
                if (killsSeen.Count == 0 || killsSeen[^1] != field.ProgressCount)
                    killsSeen.Add(field.ProgressCount);
                return field.ProgressCount >= 3;
            },
            60f
        );

        // Still fighting: clearing the first wave may already have opened the next card page.
        Assert.Contains(GameManager.Instance!.CurStatus, new[] { EGameStatus.Gaming, EGameStatus.ChooseCard });
        Assert.True(lowest < BattleScene.SpawnStripPosition.Y - 4f, $"lowest monster at y {lowest}");
        Assert.NotEmpty(hurt);
        // A dead monster passes when it is destroyed or merely inactive; Exists comes first so
        // that a destroyed one is not asked for its GameObject.
        Assert.All(hurt.Where(m => m.IsDead), m => Assert.False(m.Exists() && m.GameObject.ActiveInHierarchy));
        Assert.Equal([0, 1, 2, 3], killsSeen);
        Assert.True(field.ConstructionHome!.CurHP > 0f);
        Assert.DoesNotContain(game.ErrorTexts, e => !e.Contains(UIPanel.GamingPanel));
    }
}
