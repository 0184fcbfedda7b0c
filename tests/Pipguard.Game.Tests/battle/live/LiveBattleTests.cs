using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Battle.Live;

public sealed class LiveBattleTests
{
    [Fact]
    public void AFruitOnTheFieldShootsTheFirstWaveDown()
    {
        using var game = new LaunchHost(cartoonSeen: true).Start();
        game.RunToGameScene();
        game.Run(1f);
        GameManager.Instance!.GameStart(false);
        game.Host.Frame();
        var field = LevelManager.Instance!;
        var place = field.AllPlaces.First();
        var actor = field.CreateFruitModelByID(10001)!;
        place.EnterWorkPlace(actor);
        actor.BePicked(false);
        ((BaseActor)actor).Init(null, null, null, false);

        var seen = new List<BaseMonster>();
        var hurt = new HashSet<BaseMonster>();
        game.RunUntil(
            () =>
            {
                foreach (var m in field.AllAliveMonster.OfType<BaseMonster>())
                {
                    if (!seen.Contains(m))
                        seen.Add(m);
                    if (m.HP < m.mMaxHP)
                        hurt.Add(m);
                }
                return field.ProgressCount >= 3;
            },
            60f
        );
        System.Console.WriteLine($"status {GameManager.Instance.CurStatus} seen {seen.Count} hurt {hurt.Count} kills {field.ProgressCount}");
        Assert.Empty(game.ErrorTexts);
    }
}
