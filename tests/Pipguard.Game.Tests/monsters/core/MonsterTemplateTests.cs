/*
 * Checks the shipped monster art against the code that uses it. One test gathers ids from the wave
 * tables, spawns each from its template and checks its layer, collider, body points, animator and
 * hit flash. The other copies the model alone out of a template and plays its attack without a
 * monster. Both read shipped content, so a change to a table or bundle can break them with no
 * change in code.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Tests.Data;

namespace Pipguard.Game.Tests.Monsters;

public sealed class MonsterTemplateTests
{
    private const int FirstWorldTables = 10;

    /// <summary>Every id the first world's waves send, read from the shipped wave tables.</summary>
    private static int[] FirstWorldIds()
    {
        var tables = new ExcelDataManager(ShippedTables.Get);
        // A set, because waves repeat monsters; each id is then spawned once, in ascending order.
        var ids = new SortedSet<int>();
        // Table numbers start at 1, so the last table is included.
        for (var t = 1; t <= FirstWorldTables; t++)
        {
            foreach (var wave in tables.LoadWaves(TablePaths.LevelWaves(t)).MonsterCreateInfos)
                ids.UnionWith(wave.CreateMonsterId);
        }
        return [.. ids];
    }

    [Fact]
    public void EveryFirstWorldMonsterHasATemplateThatWalksAnimatesAndFlashes()
    {
        using var field = new MonsterField();
        var ids = FirstWorldIds();
        // Guards against tables that yield nothing, since the loop below would pass on an empty
        // list.
        Assert.Contains(3001, ids);
        foreach (var id in ids)
        {
            var monster = field.Spawn(id, new Vector3(0, 5, 0));
            Assert.Equal(id, monster.monsterId);
            Assert.Equal(Layers.Monster, monster.GameObject.Layer);
            Assert.NotNull(monster.GameObject.GetComponent<Collider>());
            Assert.NotNull(monster.center);
            Assert.True(monster.center!.Position.Y > monster.foot!.Position.Y, $"{id}: centre above the feet");
            Assert.NotNull(monster.Animator?.Controller);
            // The animator must sit on the first child, the model, and not on the monster's root.
            Assert.Same(monster.Transform.Children[0].GameObject, monster.Animator!.GameObject);

            var skin = monster.GameObject.GetComponentsInChildren<SpriteRenderer>();
            Assert.True(skin.Count > 3, $"{id}: the model has its parts");
            monster.BeAttacked(new TestHit(1));
            var flashed = skin.Where(r => r.Color == new Color(1, 0, 0, 1)).ToList();
            // The hit must redden each part but one, and that one must be the shadow.
            Assert.Single(skin.Except(flashed));
            Assert.Equal(BaseMonster.ShadowPartName, skin.Except(flashed).Single().GameObject.Name);
        }
        field.Seconds(0.5f);
    }

    [Fact]
    public void AMapFigureCopiedFromTheModelAnimatesWithoutItsMonster()
    {
        using var field = new MonsterField();
        var template = field.Catalog.Template("3001_Boss_BeetleKing")!;
        var model = template.GetComponentInChildren<Animator>(true)!.GameObject;
        var figure = EngineObject.Instantiate(model);
        Assert.NotNull(figure.GetComponent<Animator>()!.Controller);
        figure.GetComponent<Animator>()!.SetTrigger(BaseMonster.AttackTrigger);
        field.Seconds(1f);
        // On a whole monster the attack clip's event lands the blow; played on a bare model it
        // must not reach the home.
        Assert.Empty(field.Battle.HomeBlows);
    }
}
