/*
 * Plays out boss situations whose ending must leave shared state right: ice, clone places, a
 * swallowed neighbour, summons, a statue and a debuff. Each test builds its own MonsterField,
 * spawns shipped monsters, forces the moment by calling the skill or changing HP directly, and in
 * most cases steps the world so that destruction and death take effect before the checks.
 * Monster_3012.totalClones is static and outlives a field, which is why the clone tests zero it
 * before they spawn.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Tests.Monsters.Bosses;

/// <summary>The faults of the skater, the glutton and the overlord as first written, each shown mended.</summary>
public sealed class BossMendTests
{
    /// <summary>
    /// True ends the contact by hand; false has the ice vanish under the monster with no
    /// OnContactEnd from the test.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMonsterThatStopsOnTheIceThawsWhenItLeavesOrTheIceMeltsEvenWhileAttacking(bool rLeaves)
    {
        using var field = new MonsterField();
        var spitter = field.Spawn(1025, new Vector3(0f, 2f, 0f));
        var floor = new GameObject("Ice");
        var ice = floor.AddComponent<Ice>();
        var body = spitter.GetComponent<Collider>()!;

        // The contact is fed in by hand, so the two colliders need not overlap. Skating holds the
        // animator at speed 0, and a missed thaw would leave the monster attacking on a frozen
        // clip.
        ice.OnContactBegin(body);
        Assert.True(spitter.Skating);
        Assert.Equal(0f, spitter.Animator!.Speed);
        // It stops at its distance on the ice and attacks from there.
        spitter.SetMonsterState(EMonsterState.Attack);
        if (rLeaves)
            ice.OnContactEnd(body);
        else
        {
            // The ice gets 0.1 s and the world 0.3 s, so it is gone before the checks.
            ice.DelayDestroy(0.1f);
            field.Seconds(0.3f);
            Assert.False(floor.Exists());
        }

        Assert.False(spitter.Skating);
        Assert.Equal(1f, spitter.Animator.Speed);
    }

    [Fact]
    public void ClonesFreeTheirPlacesHoweverTheyGoAndCountAsAliveWhileTheyStand()
    {
        using var field = new MonsterField();
        Monster_3012.totalClones = 0;
        var boss = (Monster_3012)field.Spawn(3012, new Vector3(0f, 4f, 0f));
        // Set by hand after the spawn to stand for the boss alone, so that two clones make 3 and
        // one death brings it back to 2.
        field.Battle.CurAliveMonsterCount = 1;

        var killed = boss.SpawnClone(new Vector3(1f, 2f, 0f))!;
        var left = boss.SpawnClone(new Vector3(-1f, 2f, 0f))!;
        Assert.Equal(2, Monster_3012.totalClones);
        Assert.Equal(3, field.Battle.CurAliveMonsterCount);
        Assert.False(killed.isOriginal);
        Assert.Equal(1, killed.recursionLevel);

        // Taking the whole maximum is enough to kill, since a fresh clone's HP equals its mMaxHP.
        killed.ChangeHp(-killed.mMaxHP, true);
        field.Seconds(0.1f);
        Assert.Equal(1, Monster_3012.totalClones);
        Assert.Equal(2, field.Battle.CurAliveMonsterCount);

        // A clone still standing when its battle is torn down gives its place back too.
        EngineObject.Destroy(left.GameObject);
        // This clone is destroyed without being killed, so its place cannot be given back by the
        // death path alone.
        field.Seconds(0.1f);
        Assert.Equal(0, Monster_3012.totalClones);
    }

    /// <summary>
    /// From 1000 HP the clone gets two fifths, 400. From 1 HP the same share would be 0.4, so the
    /// floor of 1 applies.
    /// </summary>
    [Theory]
    [InlineData(1000, 400)]
    [InlineData(1, 1)]
    public void ACloneTakesItsShareOfTheSplittersHpButNeverNothing(int rHp, int rCloneHp)
    {
        using var field = new MonsterField();
        Monster_3012.totalClones = 0;
        var boss = (Monster_3012)field.Spawn(3012, Vector3.Zero);
        // Written directly because the share is taken from the splitter's current HP; its maximum
        // stays as spawned.
        boss.mHP = rHp;
        var clone = boss.SpawnClone(Vector3.One)!;
        Assert.Equal(rCloneHp, clone.HP);
        Assert.Equal(rCloneHp, clone.mMaxHP);
    }

    [Fact]
    public void TheGluttonSwallowsALoneNeighbourForThriceItsHp()
    {
        using var field = new MonsterField();
        var glutton = (Monster_3014)field.Spawn(3014, new Vector3(0f, 3f, 0f));
        var prey = field.Spawn(1001, glutton.Center.Position);
        field.Seconds(0.05f);
        // During the glide the glutton's own box is off, so the only collider in reach is the prey's.
        glutton.LoseTarget();
        var before = glutton.HP;

        glutton.SwallowNearest();

        Assert.True(prey.IsDead);
        // The 100 is the prey's HP, so a swallow is worth 300 here. A change to the shipped HP of
        // 1001 needs the same change in this sum.
        Assert.Equal(before + 3 * 100, glutton.HP);
        Assert.Contains((glutton, false), field.Battle.Aims);
    }

    [Fact]
    public void TheOverlordCallsOnlyTheNonBossesOfItsWave()
    {
        using var field = new MonsterField();
        // Filled before the spawn, so that the ids are there when the overlord builds its list.
        // Two are ordinary and two are bosses, the overlord's own 3020 among them.
        field.Battle.WaveIds.AddRange([1001, 3005, 1005, 3020]);
        var made = new List<int>();
        field.Battle.Spawn = id =>
        {
            made.Add(id);
            return field.Spawn(id, Vector3.Zero);
        };
        var overlord = (Monster_3020)field.Spawn(3020, new Vector3(0f, 3f, 0f));
        field.Seconds(0.05f);
        Assert.Equal([1001, 1005], overlord._monsterList);

        // Cleared so that the count below covers this one call and nothing summoned during the
        // first steps.
        made.Clear();
        overlord.CreateMonster();
        Assert.Equal(overlord.createCount, made.Count);
        // Checked by membership, as the test leaves open which ids are picked and how often.
        Assert.All(made, id => Assert.Contains(id, new[] { 1001, 1005 }));
    }

    /// <summary>
    /// A golem at 2 leaves its statue at 2; one at 9.5 stands too high, and the statue is held to
    /// DecoyHighestY.
    /// </summary>
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(9.5f, Monster_3011.DecoyHighestY)]
    public void TheGolemLeavesItsStatueWhereItStandsButNeverAboveTheFruitsReach(float rBossY, float rStatueY)
    {
        using var field = new MonsterField();
        BaseMonster? statue = null;
        // The statue is made at the origin, so the position checked at the end must have been
        // given to it by the golem.
        field.Battle.Spawn = id => statue = field.Spawn(id, Vector3.Zero, 0, true);
        var golem = (Monster_3011)field.Spawn(3011, new Vector3(1f, rBossY, 0f));
        // Past its entrance, and held so that its own walk does not move it.
        field.Seconds(1.1f);
        golem.SetMonsterState(EMonsterState.Idle);
        golem.Transform.Position = new Vector3(1f, rBossY, 0f);
        golem.RefreshTriggerHp();

        // Takes three fifths of the current HP in one blow. The multiplication comes first because
        // 3 / 5 alone is 0 in integer arithmetic.
        golem.ChangeHp(-(golem.mHP * 3 / 5), true);
        field.Seconds(0.05f);

        Assert.NotNull(statue);
        Assert.Equal(StatueAt(1f, rStatueY), statue!.Transform.Position);
    }

    private static Vector3 StatueAt(float rX, float rY) => new(rX, rY, 0f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnOverlordThatDiesMidDebuffLiftsItWithOrWithoutItsEffect(bool rWithEffect)
    {
        using var field = new MonsterField();
        var overlord = (Monster_3020)field.Spawn(3020, new Vector3(0f, 3f, 0f));
        // The effect is taken away before the world first steps. The later uses of mEffectObj go
        // through a null check, so this case runs on without it.
        if (!rWithEffect)
            overlord.effectObj = null;
        field.Seconds(0.05f);
        // As its skill does: the effect shown, then the debuff.
        overlord.mEffectObj?.SetActive(true);
        overlord.PlayerDeBuff();
        Assert.True(field.Battle.ReduceReloadTime);

        overlord.ChangeHp(-overlord.mMaxHP, true);
        field.Seconds(0.1f);

        // The flag lives on the battle, not on the overlord, so it would outlast the boss if the
        // death did not clear it.
        Assert.False(field.Battle.ReduceReloadTime);
        // With no effect object the expression falls back to false, so one check serves both
        // cases.
        Assert.False(overlord.mEffectObj?.ActiveSelf ?? false);
    }
}
