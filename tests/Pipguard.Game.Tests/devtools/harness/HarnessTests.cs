/*
 * Starts the real game in a headless host with different harness options and checks what stands on
 * the field. Start runs the harness briefly, requires that it had no failures, and returns the
 * host still live, so a test can run more frames or press keys on it. The caller owns that host
 * and disposes of it. Results are read from the game's static data and manager instances as well
 * as from the host's world.
 */
using Pipguard.DevTools.Harness;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;
using Pipguard.Game.Progression;

namespace Pipguard.Game.Tests.DevTools.Harness;

/// <summary>The harness on the real game from a new save: what each way of starting puts on the field.</summary>
public sealed class HarnessTests
{
    private static (HeadlessHost Host, HarnessRun Run) Start(HarnessOptions rOptions)
    {
        var host = new HeadlessHost();
        // Caps the run at six seconds and keeps a shorter time, so 0.1 stays 0.1.
        var run = new HarnessRun(rOptions with { Seconds = Math.Min(rOptions.Seconds, 6f) });
        run.Run(host);
        Assert.Empty(run.Failures);
        return (host, run);
    }

    private static TestManager Harness => TestManager.Instance!;

    [Fact]
    public void A_test_level_sends_its_waves_with_no_lesson_and_nothing_over_the_field()
    {
        var (host, _) = Start(new HarnessOptions { Level = 2 });
        using var _host = host;
        // The option counts levels from one, the game from zero: level 2 is stored as 1.
        Assert.Equal(1, GameData.CurGameLevel);
        Assert.Equal(TestManager.NoGuideStep, GameData.GuideIndex);
        // The tutorial had read the stored step at the scene's start; it was told as well.
        Assert.Equal(TestManager.NoGuideStep, MenuGuide.GuideIndex);
        Assert.True(MonsterManager.Instance!.isCreateMonster);
        Assert.Null(UIManager.Instance!.GetViewModule<ViewBeginPanel>(UIPanel.BeginPanel));
        Assert.Null(Harness.CurMonster);
    }

    [Fact]
    public void A_target_monster_comes_alone_at_height_six_with_a_billion_hit_points_and_walks_as_it_does()
    {
        var options = new HarnessOptions { Fruit = 10001 };
        var host = new HeadlessHost();
        using var _host = host;
        // A tenth of a second leaves the target close to where it came in. The range of 5.5 to 6
        // below allows for the steps it has already walked.
        var run = new HarnessRun(options with { Seconds = 0.1f });
        run.Run(host);
        Assert.Empty(run.Failures);
        var target = Harness.CurMonster!;
        Assert.Equal(TestManager.TargetMonsterHp, target.mMaxHP);
        Assert.Equal(0f, target.Transform.Position.X, 3);
        Assert.InRange(target.Transform.Position.Y, 5.5f, 6f);
        Assert.False(MonsterManager.Instance!.isCreateMonster);
        host.RunSeconds(3f);
        Assert.True(target.Transform.Position.Y < 5f, "the target walks down like its kind");
        Assert.True(target.mHP < TestManager.TargetMonsterHp, "the actor hits it");
        // The target is the whole list, so no wave monster came along during the three seconds.
        Assert.Equal([target], host.World.FindObjectsOfType<BaseMonster>());

        // The old target is gone one frame later, and its successor comes in lower, near height 4
        // instead of 6.
        Harness.ChangeMonster();
        host.Frame();
        Assert.False(target.GameObject.Exists());
        Assert.InRange(Harness.CurMonster!.Transform.Position.Y, 3.5f, 4f);
    }

    /// <summary>
    /// Watermelon and Pitaya both add to fire, which makes level 2. Banana and Lemon give ice only
    /// one level, and the sum checked below shows that the other fruit's level went to another
    /// element.
    /// </summary>
    [Theory]
    [InlineData(new[] { EFruitType.Watermelon, EFruitType.Pitaya }, EElementType.Fire, 2)]
    [InlineData(new[] { EFruitType.Grape }, EElementType.Toxic, 1)]
    [InlineData(new[] { EFruitType.Banana, EFruitType.Lemon }, EElementType.Ice, 1)]
    public void A_direct_fruit_carries_one_element_level_per_fruit(
        EFruitType[] rKinds,
        EElementType rElement,
        int rLevel
    )
    {
        // The row has to be known before the options can be built, so a first host looks it up and
        // is disposed of before the second one starts.
        int row;
        using (var tables = new HeadlessHost())
            row = RowOf(tables, rKinds);
        var (host, _) = Start(new HarnessOptions { Fruit = row, Seconds = 0.1f });
        using var _host = host;
        var place = LevelManager.Instance!.GameObject.GetComponentsInChildren<FruitWorkPlace>(true)[1];
        var actor = place.WorkFruit!.GameObject.GetComponent<FieldActor>()!;
        Assert.Equal(row, actor.ID);
        Assert.Equal(rLevel, actor.Elements[rElement]);
        Assert.Equal(rKinds.Length, actor.Elements.Values.Sum());
        // The battle runs at normal speed, with no page holding it up.
        Assert.Equal(EGameStatus.Gaming, GameManager.Instance!.CurStatus);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>The fruit row whose actor holds exactly these kinds, from the shipped tables.</summary>
    private static int RowOf(HeadlessHost rHost, EFruitType[] rKinds)
    {
        // A run of zero seconds is enough to load the tables and the resource manager that are
        // read below.
        var run = new HarnessRun(new HarnessOptions { Seconds = 0f });
        run.Run(rHost);
        foreach (var row in MenuTables.Current!.FruitResourceDic.Values)
        {
            // The kinds come from the actor the row names, not from the row. A missing actor
            // counts as having no kinds, and both sides are sorted so that their order doesn't
            // matter.
            var kinds = ABResourceManager.Instance!.LoadFruitActor<BaseActor>(row.ActorName)?.ownTypes ?? [];
            if (kinds.Order().SequenceEqual(rKinds.Order()))
                return row.ID;
        }
        throw new InvalidOperationException("no row of " + string.Join("+", rKinds));
    }

    [Fact]
    public void An_equipment_test_card_stores_its_level_before_the_page_offers_it_on_every_slot()
    {
        var (host, run) = Start(
            new HarnessOptions
            {
                Card = ECardType.EquipmentCard,
                Equipment = 1003,
                EquipmentLevel = 7,
                Seconds = 0.1f,
            }
        );
        using var _host = host;
        // The level is read from the stored data, and the offered cards must then carry the same
        // 7.
        Assert.Equal(7, GameData.GetEquipmentLevel(1003));
        Assert.Equal(3, run.OfferedCards.Count);
        Assert.All(
            run.OfferedCards,
            c =>
            {
                var card = Assert.IsType<EquipmentCardInfo>(c);
                Assert.Equal((1003, 7), (card.equipmentID, card.Level));
            }
        );
    }

    [Fact]
    public void Key_p_loads_the_game_scene_with_the_next_fruit_row_each_time_and_gems_are_not_saved_meanwhile()
    {
        var (host, _) = Start(new HarnessOptions { Fruit = 10001, Seconds = 0.1f });
        using var _host = host;
        // Counting begins after the start, so the load that opened the scene is left out.
        var loads = 0;
        host.World.Scenes.Loaded += _ => loads++;
        for (var i = 0; i < 2; i++)
        {
            // The key is held for one frame and then released, so that the next round is a new
            // press. The 30 frames give the scene time to load.
            host.Key(Key.P, true);
            host.Frame();
            host.Key(Key.P, false);
            host.Frame(30);
        }
        Assert.Equal(2, loads);
        // Two presses move on two rows, from 10001 to 10003.
        Assert.Equal(10003, Harness.DirectCreateFruitID);

        // Equipping a gem during a harness run must leave the stored backpack as it was.
        var before = GameData.BackpackGems;
        GemManager.Instance!.EquipGem(GemManager.Instance.GetGem(ERarityLevel.Common)!);
        Assert.Equal(before, GameData.BackpackGems);
    }

    [Fact]
    public void A_standing_target_keeps_its_place_and_plays_its_attack_every_two_seconds_once_low()
    {
        var (host, _) = Start(new HarnessOptions { StandingMonster = true, Seconds = 0.1f });
        using var _host = host;
        var target = Assert.IsType<TestMonster>(Harness.CurMonster);
        var home = LevelManager.Instance!.ConstructionHome!;
        var hp = home.CurHP;
        // Longer than the two seconds between attacks, so the missing attack is due to the
        // target's height and not to the wait.
        host.RunSeconds(2.5f);
        Assert.InRange(target.Transform.Position.Y, 5.5f, 6f);
        Assert.False(target.TestAnimator!.CurrentState.IsTag("attack"));

        // Moved low by hand, since this target doesn't walk. The next 2.1 seconds cover one
        // interval with a little to spare.
        target.Transform.Position = new System.Numerics.Vector3(0f, -4f, 0f);
        host.RunSeconds(2.1f);
        Assert.True(target.TestAnimator.CurrentState.IsTag("attack"));
        Assert.Equal(-4f, target.Transform.Position.Y, 3);
        // The attack is only played: the home loses no hit points.
        Assert.Equal(hp, home.CurHP);
    }
}
