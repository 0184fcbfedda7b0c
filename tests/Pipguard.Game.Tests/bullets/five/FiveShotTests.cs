/*
 * Checks that attack records are not mixed up when hits overlap or bullets are used again. The
 * first test sets off one FiveShot.Hit inside another and listens on EventCenter to learn which
 * pest, damage and gear list each hit reports. The second launches a split bullet, spoils its
 * record, returns it to the actor's pool and launches it again. In both, object identity matters
 * as much as the numbers.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;
using Pipguard.Game.Tests.Actors;
using Pipguard.Game.Tests.Monsters.Elements;
using W = Pipguard.Game.Actors.EFruitType;

namespace Pipguard.Game.Tests.Bullets;

public sealed class FiveShotTests
{
    [Fact]
    public void AHitSetOffWhileAnotherIsStruckCarriesItsOwnRecordAndEachShotKeepsItsLists()
    {
        using var s = new StatusField();
        var first = s.Monster();
        var second = s.Monster(rAt: new Vector3(2f, 0f, 0f));
        var actor = new GameObject("Actor").AddComponent<BaseActor>();
        // Each shot has its own list, so the list passed to the listener tells which shot it came
        // from.
        var firstGear = new List<EquipmentAttack>();
        var secondGear = new List<EquipmentAttack>();
        // A crit chance below 0 never rolls, so each pest takes its shot's ATK.
        var firstShot = new AttackAbility(300, -1f, 1f, null, firstGear, [], []);
        var secondShot = new AttackAbility(70, -1f, 1f, null, secondGear, [], []);
        // The gear lists are both empty and differ only as objects, so the listener has to compare
        // references to name them.
        var heard = new List<(BaseMonster, int, string)>();
        CallBack<BaseActor, BaseMonster, int, object?> listen = (_, m, damage, gear) =>
            heard.Add(
                (
                    m,
                    damage,
                    ReferenceEquals(gear, firstGear) ? "first"
                    : ReferenceEquals(gear, secondGear) ? "second"
                    : "other"
                )
            );
        // Runs in the middle of the first pest's hit. If hits kept their record in shared state,
        // the inner one would overwrite the outer one's gear before it was told.
        first.WhileStruck = () => FiveShot.Hit(second, secondShot, actor, rMultiplier: false);
        EventCenter.AddListener(GameEventType.BuffHandle, listen);
        try
        {
            FiveShot.Hit(first, firstShot, actor, rMultiplier: false);
            first.WhileStruck = null;
            FiveShot.Hit(second, secondShot, actor, rMultiplier: false);
        }
        finally
        {
            // Runs even when a hit throws, so the listener can't stay on the shared EventCenter
            // and hear other tests.
            EventCenter.RemoveListener(GameEventType.BuffHandle, listen);
        }

        // The inner hit is told first; the outer one is then told with its own gear, not the inner shot's.
        Assert.Equal([(second, 70, "second"), (first, 300, "first"), (second, 70, "second")], heard);
        // The second pest is hit twice for 70, once inside the first hit and once alone, which
        // makes 140.
        Assert.Equal((100_000 - 300, 100_000 - 140), (first.HP, second.HP));
        Assert.Same(firstGear, firstShot.EquipmentAttacks);
        Assert.Same(secondGear, secondShot.EquipmentAttacks);
    }

    [Fact]
    public void ASplitBulletLaunchedAgainHitsWithItsNewLaunchsRecordInTheTableItKept()
    {
        using var stage = new ActorStage();
        var actor = (Actor50004)
            stage.Actor(new Vector3(0, -6, 0), W.Watermelon, W.Banana, W.ManEating, W.Lemon, W.Grape);
        actor.mCurWorkState = BaseActor.EWorkState.None;
        var first = actor.CreateBullet2()!;
        first.Init(Vector2.UnitY, actor, false, false);
        // Holds the table itself and not a copy, so the check below can tell whether the next
        // launch kept it.
        var table = first.FruitAttackAbilities;
        var launch = first.StoredAttackAbility(NumberedHits.HitKind);
        // The numbers are copied out first, because the record they come from is spoilt next.
        var (atk, crit) = (launch.ATK, launch.Crit);
        // Spoilt while it lies in the pool: the next launch must write every number again.
        launch.ATK = -1;
        launch.Crit = 7f;
        launch.PushDir = Vector3.UnitX;
        actor.AddBulletToPool2(first);

        // Has to be the bullet just returned; the other checks mean nothing if the pool hands out
        // a new one.
        var again = actor.CreateBullet2()!;
        again.Init(Vector2.UnitY, actor, true, false);
        var record = again.StoredAttackAbility(NumberedHits.HitKind);
        Assert.Same(first, again);
        Assert.Same(table, again.FruitAttackAbilities);
        // ATK and Crit are back to the first launch's values, and PushDir is the new launch
        // direction, no longer the spoilt UnitX.
        Assert.Equal((atk, crit, Vector3.UnitY), (record.ATK, record.Crit, record.PushDir));
        // The table still has one record, so the second launch wrote over it and added none.
        Assert.Single(table, r => r is not null);
    }
}
