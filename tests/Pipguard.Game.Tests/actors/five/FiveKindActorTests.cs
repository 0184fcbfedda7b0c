/*
 * Takes each five-kind actor through one full life in a real battle: fused from cards, attacking
 * normally, forced into its super attack, then removed during a second one. FiveKindBattle credits
 * damage per actor through the hit notification, so the test compares running totals rather than
 * pest health. The steps depend on their order, since the super attack's share is what was added
 * after the normal total was read.
 */
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Actors.Five;

public sealed class FiveKindActorTests
{
    /// <summary>
    /// The index is the kind's number, so kinds 0, 2, 3, 5 and 6 spell WMAGP and give WMAGPActor;
    /// reordering the letters breaks the expected class names.
    /// </summary>
    private static readonly string sInitials = "WBMALGP";

    public static TheoryData<int> FiveKindIds()
    {
        var data = new TheoryData<int>();
        for (var id = 50001; id <= 50021; id++)
            data.Add(id);
        return data;
    }

    /// <summary>The class a five-kind row is played by: the numbered ones by id, the rest by their kinds' initials.</summary>
    private static string ClassOf(int rId, IEnumerable<int> rKinds) =>
        rId <= 50005 ? "Actor" + rId : string.Concat(rKinds.Select(k => sInitials[k])) + "Actor";

    [Theory]
    [MemberData(nameof(FiveKindIds))]
    public void FusedFromItsCardsItHurtsACrowdWithItsNormalAndSuperAttacksAndLeavesMidAttackCleanly(int id)
    {
        using var battle = new FiveKindBattle();
        var row = ExcelDataManager.Instance!.FruitResourceDic[id];
        var actor = battle.Fuse(row.OwnTypes.Select(k => (EFruitType)k));
        Assert.Equal(id, actor.ID);
        Assert.Equal(ClassOf(id, row.OwnTypes), actor.GetType().Name);
        battle.SpawnCrowd(15);

        battle.Run(4f);
        var normal = battle.DamageOf(actor);
        Assert.True(normal > 0, "no damage from the normal attack");
        Assert.NotEqual(BaseActor.EWorkState.SuperAttack, actor.mCurWorkState);

        // The timer is cleared before the state is forced, so the super attack starts from zero.
        // The 2 seconds after it ends let late hits land before the total is read.
        actor.mSuperAttackCountTime = 0f;
        actor.mCurWorkState = BaseActor.EWorkState.SuperAttack;
        battle.Game.RunUntil(() => actor.mCurWorkState != BaseActor.EWorkState.SuperAttack, 8f);
        battle.Run(2f);
        var super = battle.DamageOf(actor) - normal;
        Assert.True(super > 0, "no damage from the super attack");

        // A second super attack, and the actor taken off the field in the middle of it: what it put out plays on.
        actor.mSuperAttackCountTime = 0f;
        actor.mCurWorkState = BaseActor.EWorkState.SuperAttack;
        battle.Run(0.6f);
        FruitManager.Instance!.DestroyFruit((FieldActor)battle.Place.WorkFruit!);
        battle.Run(3f);

        Assert.Null(battle.Place.WorkFruit);
        // The battle host is set not to fail on error logs, so exceptions and logged errors have
        // to be checked here explicitly.
        Assert.Empty(battle.Game.World.TakeExceptions());
        Assert.True(!battle.Errors.Any(), string.Join("\n", battle.Errors));
    }
}
