/*
 * Follows monsters down the lane to the home: walking, stopping, striking, shooting, skating and
 * standing still out of play. Tests spawn shipped monsters or a ProbeMonster, step the world with
 * Seconds, and compare positions, states and the blows recorded in the battle. The lane runs
 * towards lower Y, and the field's own home has its top edge at -5.5. Tests that need no home, or
 * one that moves, build the field without it.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Tests.Monsters;

public sealed class MonsterWalkTests
{
    [Fact]
    public void AMeleeMonsterWalksToTheHomeAndStrikesOnItsClipAtOnceThenEveryInterval()
    {
        using var field = new MonsterField();
        var slime = field.Spawn(1001, new Vector3(1, 0, 0));
        var speed = field.Row(1001).Speed;
        var startedAt = field.World.Time.GameTime;

        field.Seconds(4f);
        // The walk began at Y 0, so the negated Y is the distance covered; the band allows 0.1 s
        // either way.
        var walked = -slime.Transform.Position.Y;
        Assert.InRange(walked, speed * 3.9f, speed * 4.1f);
        Assert.Equal(1f, slime.Transform.Position.X);

        // Small steps end the loop within about two frames of the stop. If the monster keeps
        // walking, the 20 s limit ends it and the state check below fails.
        while (slime.CurMonsterState == EMonsterState.Move && field.World.Time.GameTime - startedAt < 20f)
            field.Seconds(0.02f);
        // The monster halts one radius above the home's top: -5.5 + 0.7 = -4.8, give or take the
        // length of a step.
        var stopAt = MonsterField.HomeTop + field.Battle.MonsterRadius;
        Assert.Equal(EMonsterState.Attack, slime.CurMonsterState);
        Assert.InRange(slime.Transform.Position.Y, stopAt - 0.05f, stopAt + 0.05f);

        // The first blow lands on the attack clip's event, well inside the clip's length; then one per interval.
        field.Seconds(0.5f);
        Assert.Single(field.Battle.HomeBlows);
        Assert.Equal(slime.CurrentAttack, field.Battle.HomeBlows[0].Damage);
        field.Seconds(2f * 3);
        // Six more seconds add two or three blows to the first, which fits an interval of about
        // two seconds.
        Assert.InRange(field.Battle.HomeBlows.Count, 3, 4);
        var y = slime.Transform.Position.Y;
        field.Seconds(1f);
        Assert.Equal(y, slime.Transform.Position.Y);
    }

    [Fact]
    public void OutsideThePlayingStatusesAMonsterStandsButItsImmunityRunsOut()
    {
        using var field = new MonsterField();
        field.Battle.IsFighting = false;
        var monster = field.Bare<ProbeMonster>(ProbeMonster.Row(1050));
        monster.Transform.Position = new Vector3(0, 3, 0);
        monster.SetImmune(0.5f);
        monster.BeAttacked(new TestHit(10));
        Assert.Equal(1000, monster.HP);

        // One second outlasts the 0.5 s immunity. The timer must run down although the monster
        // does not walk, so the next hit takes 10 HP.
        field.Seconds(1f);
        Assert.Equal(3f, monster.Transform.Position.Y);
        monster.BeAttacked(new TestHit(10));
        Assert.Equal(990, monster.HP);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void AHitsRedFadesBackInPlayAndInTheMazeButNotWhilePaused(bool fighting, bool maze, bool fades)
    {
        using var field = new MonsterField();
        field.Battle.IsFighting = fighting;
        field.Battle.IsMazePlaying = maze;
        var monster = field.Spawn(1005, new Vector3(0, 5, 0));
        var body = monster.GameObject.GetComponentsInChildren<SpriteRenderer>().First(r => r.GameObject.Name == "body");
        monster.RedBlink();
        field.Seconds(1f);
        // The hit colour is pure red, so green shows the fade: it climbs back towards 1 while red
        // stays at 1 throughout.
        Assert.Equal(fades, body.Color.G > 0.9f);
        Assert.True(body.Color.R == 1f);
    }

    [Fact]
    public void BelowTheFloorAMonsterAttacksWithNoHomeAndASkaterStopsSkatingThere()
    {
        // With no home to meet, crossing AttackFloorY must be enough to start the attack.
        using var field = new MonsterField(withHome: false);
        var monster = field.Spawn(1003, new Vector3(0, -4.5f, 0));
        monster.Skating = true;
        Assert.Equal(BaseMonster.SkatingSpeed, monster.SpeedValue);
        // An odd speed, so that the return to 1 can be seen.
        monster.Animator!.Speed = 3f;

        field.Seconds(0.5f);
        Assert.Equal(EMonsterState.Attack, monster.CurMonsterState);
        Assert.True(monster.Transform.Position.Y < BaseMonster.AttackFloorY);
        Assert.False(monster.Skating);
        Assert.Equal(1f, monster.Animator.Speed);
    }

    /// <summary>
    /// A stunned walker feels for the home from the same point every step; a home that appears below it out of
    /// reach and then moves up within reach must still start its attack.
    /// </summary>
    [Fact]
    public void AWalkerHeldInPlaceStillFeelsAHomeThatComesWithinReach()
    {
        using var field = new MonsterField(withHome: false);
        // Ten seconds of stun outlast the whole test, so the monster stays put and the home has to
        // come to it.
        field.Battle.RebirthStunDuration = 10f;
        var monster = field.Spawn(1001, new Vector3(0, -3f, 0));
        monster.PlayerRebirthStun();
        field.Seconds(0.5f);
        var y = monster.Transform.Position.Y;

        var home = new GameObject("Home") { Layer = Layers.PlayerHome };
        // The box is 4.5 high, so its top lies at -7.75, well out of reach.
        home.Transform.Position = new Vector3(0, -10f, 0);
        home.AddComponent<BoxCollider>().Size = new Vector2(12f, 4.5f);
        field.Seconds(0.5f);
        Assert.Equal(EMonsterState.Move, monster.CurMonsterState);

        // 2.25 is half the box's height, so the top edge comes to rest half a radius, 0.35, below
        // the monster.
        home.Transform.Position = new Vector3(0, y - field.Battle.MonsterRadius / 2f - 2.25f, 0);
        field.Seconds(0.1f);
        Assert.Equal(EMonsterState.Attack, monster.CurMonsterState);
        Assert.Equal(y, monster.Transform.Position.Y);
    }

    [Fact]
    public void ABulletReachingTheHomeDealsItsShootersBlowOnlyWhileTheShooterLives()
    {
        using var field = new MonsterField();
        var pool = Bullets(out var looks);
        // One bullet serves both shots. It must be set active again each time because
        // RecycleBullet switches it off.
        field.Battle.Bullet = () =>
        {
            pool.GameObject.SetActive(true);
            return pool;
        };
        var shooter = field.Spawn(1004, new Vector3(0, -1, 0));
        shooter.Shoot();
        // Two looks carry the shooter's id 1004, at indexes 1 and 2. The first match is shown and
        // gives its speed of 4; the others are switched off.
        Assert.True(looks[1].ActiveSelf);
        Assert.False(looks[0].ActiveSelf);
        Assert.False(looks[2].ActiveSelf);
        Assert.Equal(4f, pool.moveSpeed);

        field.Seconds(2f);
        Assert.Single(field.Battle.HomeBlows);
        Assert.Single(field.Battle.Recycled);

        shooter.Shoot();
        // Removes the shooter at once, while its second bullet is still in flight. That bullet is
        // recycled as before, but the blows stay at one.
        EngineObject.DestroyImmediate(shooter.GameObject);
        field.Seconds(2f);
        Assert.Single(field.Battle.HomeBlows);
        Assert.Equal(2, field.Battle.Recycled.Count);
    }

    /// <summary>A bullet with three looks: another shooter's, 1004's, and a second 1004 look left on.</summary>
    private static MonsterBullet Bullets(out GameObject[] rLooks)
    {
        var go = new GameObject("MonsterBullet");
        rLooks = new GameObject[3];
        int[] ids = [1025, 1004, 1004];
        float[] speeds = [9f, 4f, 7f];
        for (var i = 0; i < 3; i++)
        {
            rLooks[i] = new GameObject("look" + i, go.Transform);
            var info = rLooks[i].AddComponent<MonsterBulletInfo>();
            info.monsterId = ids[i];
            info.speed = speeds[i];
        }
        // Added last, so that the looks are already in place as children when the bullet component
        // arrives.
        return go.AddComponent<MonsterBullet>();
    }
}
