/*
 * Checks the baked actor and bullet templates against the shipped fruit table. One test runs once
 * per table row, makes a bare copy of the row's template and compares its id, kinds, attack
 * strategy, projectile and look with the row. The other goes over all templates at once, because
 * pool ids can only be compared across the whole catalog. Neither calls Init on an actor, so what
 * they see is what the template itself carries.
 */
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Actors;

public class ActorTemplateTests
{
    /// <summary>
    /// Runs before any stage exists, so it reads the tables through its own manager. A row added to
    /// the table becomes a new test case without a change here.
    /// </summary>
    public static TheoryData<int> RowIds()
    {
        var data = new TheoryData<int>();
        foreach (var row in new ExcelDataManager(Data.ShippedTables.Get).Also(t => t.Init()).FruitResourceDic.Keys)
            data.Add(row);
        return data;
    }

    [Theory]
    [MemberData(nameof(RowIds))]
    public void EveryRowMakesAnActorOfItsKindsWearingATraitOfEachOtherKind(int id)
    {
        using var stage = new ActorStage();
        var row = stage.Tables.FruitResourceDic[id];
        var go = EngineObject.Instantiate(stage.Catalog.Template(row.ActorName)!);
        var actor = go.GetComponent<BaseActor>()!;

        Assert.Equal(id, actor.ID);
        Assert.Equal(row.OwnTypes, actor.ownTypes.Select(k => (int)k));
        Assert.NotNull(actor.bulletPos);
        // Five-kind actors are classes of their own with their own projectiles; the rest hand attacks to a strategy:
        // beams and lightning strike from the actor itself, every other strategy shoots its own kind of bullet.
        if (actor is not FruitActor)
            Assert.True(actor.IsFiveKind);
        else
            switch (go.Components.OfType<BaseAttack>().Single())
            {
                // A beam needs its weapon on the actor, and the particle stream needs a launch
                // template; neither is checked for a bullet.
                case LaserAttack:
                    Assert.NotNull(go.GetComponent<LaserWeapon>());
                    break;
                case LaserAttack_Particle stream:
                    Assert.NotNull(stream.ParticleLaunchTemplates?.GetComponent<ParticleLaunch>());
                    break;
                case LightningAttack:
                    break;
                case ThrowAttack:
                    Assert.IsType<ThrowBullet>(actor.bulletTemplate);
                    break;
                case TrapBulletAttack or GatherTrapAttack:
                    Assert.IsType<TrapBullet>(actor.bulletTemplate);
                    break;
                default:
                    Assert.True(
                        actor.bulletTemplate is FlyBullet or GatherBullet,
                        $"{id} shoots {actor.bulletTemplate}"
                    );
                    break;
            }

        var rig = go.GetComponentInChildren<Rig>()!;
        // The first kind decides the body, and each further kind adds one overlay, so an actor of
        // three kinds wears two.
        Assert.Equal(FruitLook.BodyOf(actor.ownTypes[0]), rig.Asset!.Name);
        Assert.Equal(actor.ownTypes.Length - 1, rig.Overlays.Count);
        var animator = rig.GameObject.Transform.Parent!.GameObject.GetComponent<Animator>()!;
        Assert.True(animator.HasParameter(BaseAttack.AttackTrigger));
        Assert.True(rig.Transform.Parent!.LocalScale.X >= 1f);
    }

    [Fact]
    public void ShotTemplatesHaveTheirOwnPoolIdsAndGrapeOwnersCanSplit()
    {
        using var stage = new ActorStage();
        // OfType drops the nulls from templates that have no bullet component.
        var bullets = stage
            .Catalog.TemplateNames.Select(n => stage.Catalog.Template(n)!.GetComponent<BaseBullet>())
            .OfType<BaseBullet>()
            .ToList();
        // Two templates with the same id would make the distinct count smaller than the total.
        Assert.Equal(bullets.Count, bullets.Select(b => b.ID).Distinct().Count());
        foreach (var row in stage.Tables.FruitResourceExcelData.FruitInfos.Where(r => r.OwnTypes.Contains(5)))
        {
            var shot = (stage.Catalog.Template(row.ActorName)!.GetComponent<BaseActor>() as FruitActor)?.bulletTemplate;
            // Five-kind actors give null through the cast above and are passed over here, as are
            // rows that throw, lay traps or strike without a bullet.
            if (shot is not (FlyBullet or GatherBullet))
                continue;
            var split = shot is FlyBullet fly ? fly.splitBulletPrefab : (shot as GatherBullet)?.splitBulletPrefab;
            Assert.IsType<SplitFlyBullet>(split);
        }
    }
}

internal static class ObjectExtensions
{
    /// <summary>
    /// Returns the value it was given, so a manager can be made, initialised and used within one
    /// expression.
    /// </summary>
    public static T Also<T>(this T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
