using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Actors.Attacks;

/// <summary>
/// Every actor of one to four fruits, made in the real game by dealing its kinds' fruit cards onto one place one
/// after another, fights a pest that walks down in front of it; once the pest is hurt the actor is taken off the
/// field and whatever it fired must come back to the pools by itself, biting traps once they are ended.
/// </summary>
public sealed class EveryActorFightsTests
{
    /// <summary>A pest that does not fall before every kind of shot has had its turn.</summary>
    private const int PestHp = 1_000_000;

    /// <summary>The gathering and trap strategies wait up to five seconds before their first shot.</summary>
    private const float FirstHitSeconds = 14f;

    /// <summary>A beam trap lives five seconds and shrinks; thrown rings and volleys end sooner.</summary>
    private const float BackInPoolSeconds = 12f;

    public static TheoryData<int> ActorIds()
    {
        var data = new TheoryData<int>();
        var tables = new ExcelDataManager(Data.ShippedTables.Get);
        tables.Init();
        foreach (var row in tables.FruitResourceExcelData.FruitInfos.Where(r => r.OwnTypes.Length <= 4))
            data.Add(row.ID);
        return data;
    }

    [Fact]
    public void TheTableHoldsNinetyEightActorsOfOneToFourFruits() => Assert.Equal(98, ActorIds().Count);

    [Theory]
    [MemberData(nameof(ActorIds))]
    public void MadeByCardsItHurtsAPestAndItsShotsComeHome(int id)
    {
        using var game = new LaunchHost(cartoonSeen: true);
        game.Start();
        game.RunToGameScene();
        game.Run(1f);
        GameManager.Instance!.GameStart(false);
        game.Host.Frame();
        MonsterManager.Instance!.isCreateMonster = false;
        var field = LevelManager.Instance!;
        var place = field.AllPlaces.First();
        var row = MenuTables.Current!.FruitResourceDic[id];
        foreach (var kind in row.OwnTypes)
            Assert.True(place.JoinFruit(kind), $"the {(EFruitType)kind} card was refused");
        Assert.IsType<ViewGamingPanel>(GameManager.Instance.GamingPanel).CloseUpgradePage();
        GameManager.Instance.GameGaming();
        var actor = Assert.IsType<FieldActor>(place.WorkFruit);
        Assert.Equal(id, actor.ID);

        // Ahead of the place and a little aside, so that a trap laid under it and a beam aimed at it both reach.
        var pest = (BaseMonster)MonsterManager.Instance.CreateMonsterById(1001)!;
        pest.Transform.Position = place.Transform.Position + new Vector3(0.4f, 5f, 0f);
        pest.Init(PestHp, false, 0);

        game.RunUntil(() => pest.HP < PestHp, FirstHitSeconds);

        FruitManager.Instance!.DestroyFruit(actor);
        var bullets = BulletManager.Instance!;
        var beams = game.World.GetService<LaserPool>()!;
        game.RunUntil(
            () => bullets.WorkingBullets.Count == 0 && beams.WorkingLasers.Count == 0,
            BackInPoolSeconds,
            throwOnTimeout: false
        );
        // A biting trap that found nobody stands until something ends it, as the maze's preparation does.
        Assert.All(bullets.WorkingBullets, b => Assert.True(b is TrapBullet { IsBiteAttack: true }, b.Name));
        bullets.ClearAllTrapBullet();
        game.Host.Frame();
        Assert.Empty(bullets.WorkingBullets.Select(b => b.Name));
        Assert.Empty(beams.WorkingLasers.Select(b => b.Name));
        Assert.Empty(game.ErrorTexts);
    }
}
