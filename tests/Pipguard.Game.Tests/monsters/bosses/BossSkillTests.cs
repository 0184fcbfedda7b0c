/*
 * Runs boss skills on shipped monsters and measures what they do to the home, to neighbours and to
 * the boss itself. Some tests step the world until the skill comes round by its own timing; others
 * call the skill method and read the result at once. The neighbours are 1001 monsters placed at
 * chosen distances.
 */
using System.Numerics;

namespace Pipguard.Game.Tests.Monsters.Bosses;

public sealed class BossSkillTests
{
    [Fact]
    public void TheBullStrikesTheHomeOncePerChargeAndBouncesOffItAfter()
    {
        using var field = new MonsterField();
        var bull = (Monster_3018)field.Spawn(3018, new Vector3(0f, -3f, 0f));
        bull.mTimer = 0f;
        field.Seconds(0.05f);
        // Set again so that the wait for the charge starts from the same value, whatever the first
        // steps left in the timer.
        bull.mTimer = 0f;
        var guard = 0;
        // Both conditions are needed: Charges is 0 until a charge has been counted, and inSkill
        // holds while one is running. Each round is 0.02 s rounded up to two frames, so the guard
        // gives up after about 33 s of game time.
        while (bull.Charges == 0 || bull.inSkill)
        {
            field.Seconds(0.02f);
            Assert.True(guard++ < 1000, "the charge never ended");
        }
        Assert.Single(field.Battle.HomeBlows, b => b.Monster == bull);
        Assert.Equal(EMonsterState.Move, bull.CurMonsterState);
    }

    [Fact]
    public void TheBullStrengthensEachMonsterItRunsThroughOnce()
    {
        using var field = new MonsterField();
        var bull = (Monster_3018)field.Spawn(3018, new Vector3(0f, 2f, 0f));
        var blob = field.Spawn(1001, new Vector3(0f, 2f, 0f));
        var attack = blob.CurrentAttack;
        var speed = blob.MoveSpeed;
        field.Seconds(0.05f);
        bull.AddBuffCheck();
        // The second call must change nothing; a buff applied twice would give 2.25 times the
        // speed instead of 1.5.
        bull.AddBuffCheck();
        Assert.Equal(MonsterMath.Round(1.5f * attack), blob.CurrentAttack);
        Assert.Equal(speed * 1.5f, blob.MoveSpeed, 4);
    }

    [Fact]
    public void TheWardensShieldHealsOnceTwiceThenThriceEachHit()
    {
        using var field = new MonsterField();
        var warden = (Monster_3016)field.Spawn(3016, new Vector3(0f, 4f, 0f));
        // Short times, so that four shields fit into the loop's 600 frames, ten seconds of play.
        warden.delayTime = 0.5f;
        warden.durationTime = 0.5f;
        var heals = new List<int>();
        var cycle = 0;
        for (var frame = 0; frame < 600 && heals.Count < 4; frame++)
        {
            field.Seconds(1f / 60f);
            // Lets one hit through per shield: frames outside the skill, and frames whose
            // skillCount was already handled, are passed over.
            if (!warden.inSkill || warden.skillCount == cycle)
                continue;
            cycle = warden.skillCount;
            var before = warden.HP;
            warden.ChangeHp(-100, true);
            heals.Add(warden.HP - before);
        }
        // Each hit is worth 100, and the gain grows from one to three times that and stays there
        // for the fourth shield.
        Assert.Equal([100, 200, 300, 300], heals);
        Assert.True(warden.HP > warden.mMaxHP);
    }

    [Fact]
    public void TheWyrmsSpeedBoostIsTakenBackExactlyAndItRagesAtHalfHp()
    {
        using var field = new MonsterField();
        var wyrm = (Monster_3015)field.Spawn(3015, new Vector3(0f, 4f, 0f));
        var blob = field.Spawn(1001, new Vector3(0.5f, 4f, 0f));
        var speed = blob.MoveSpeed;
        field.Seconds(0.05f);
        wyrm.ApplyBuffToNearbyMonsters();
        Assert.Equal(speed * 1.5f, blob.MoveSpeed, 4);

        // The first blow leaves 60% of the maximum, which is still calm. The second leaves half,
        // rounded down, so the half itself already brings on the rage.
        wyrm.ChangeHp(-(wyrm.HP - wyrm.mMaxHP * 6 / 10), true);
        Assert.False(wyrm.isRageMode);
        wyrm.ChangeHp(-(wyrm.HP - wyrm.mMaxHP / 2), true);
        Assert.True(wyrm.isRageMode);

        wyrm.BuffRemove();
        Assert.Equal(speed, blob.MoveSpeed, 4);
    }

    [Fact]
    public void TheShamanShieldsItsNeighboursButNotItselfNorThoseBeyondReach()
    {
        using var field = new MonsterField();
        var shaman = (Monster_3013)field.Spawn(3013, new Vector3(0f, 4f, 0f));
        shaman.skillDelay = 0.5f;
        // One unit away is within reach and three units is beyond it.
        var near = field.Spawn(1001, new Vector3(1f, 4f, 0f));
        var far = field.Spawn(1001, new Vector3(3f, 4f, 0f));
        field.Seconds(0.8f);
        Assert.Equal(MonsterMath.Round(near.mMaxHP * 0.5f), near.shieldHp);
        Assert.Equal(0, far.shieldHp);
        Assert.Equal(0, shaman.shieldHp);
    }
}
