/*
 * Runs one routine: after a first delay it repeats a cycle of hops, a stationary phase that draws
 * the actors' aim, and a walk. JumpCount turns the HP share at the start of a cycle into the
 * number of hops, and SkillAttack places one fan of bullets after each hop. The state is Idle from
 * the first hop until LandWait is over, and Move only for the skillDelay that closes the cycle.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The thorn turret hops about the field, more often the lower its HP, firing a fan of thorns after each hop;
/// then it lands low, draws the aim of every idle actor, and walks a while.
/// </summary>
public class Monster_3010 : BaseMonster
{
    public const float HopWait = 0.2f;
    public const float HopTime = 1.1f;
    public const float LandWait = 0.5f;
    public const string FlyTrigger = "Fly";
    public const string SkillTrigger = "Skill";
    public const string SkillEndTrigger = "SkillEnd";

    [Setting]
    public float skillDelay = 15f;

    [Setting]
    public float skillDuration = 5f;

    [Setting]
    public int bulletNum = 6;

    [Setting]
    public float radius = 2f;

    [Setting]
    public float angle = 90f;

    [Setting]
    public int minJumpCount = 2;

    [Setting]
    public int maxJumpCount = 10;

    [Setting]
    public float lowHealthThreshold = 0.1f;

    public float initialSkillDelay = 1.5f;

    public int FansFired { get; private set; }

    protected override void OnStart() => StartRoutine(Action());

    /// <summary>Hops of one skill: the fewest at full HP, the most at or below the low threshold.</summary>
    public int JumpCount(float rHpShare)
    {
        // Besides giving the maximum, this return keeps the division below away from zero when the
        // threshold is set to 1.
        if (rHpShare <= lowHealthThreshold)
            return maxJumpCount;
        // Linear between the two ends: with the defaults, a share of 0.55 gives 0.45 / 0.9 * 8 + 2
        // = 6 hops.
        var n = MonsterMath.Round(
            (1f - rHpShare) / (1f - lowHealthThreshold) * (maxJumpCount - minJumpCount) + minJumpCount
        );
        return Math.Clamp(n, minJumpCount, maxJumpCount);
    }

    private IEnumerator Action()
    {
        yield return Wait.Seconds(initialSkillDelay);
        while (!mIsDead)
        {
            mCurMonsterState = EMonsterState.Idle;
            // The cast matters, as integer division would give 0 for any HP below the maximum. The
            // share is read once per cycle, so damage taken while hopping changes only the next
            // cycle.
            var f = mHP / (float)mMaxHP;
            var n = JumpCount(f);
            Log.Info(Invariant.Format("乌龟生命百分比: {0:0.0}%, 将跳跃 {1} 次", f * 100f, n));
            for (var i = 0; i < n; i++)
            {
                Trigger(FlyTrigger);
                var x = Rng.Game.Range(-4f, 4f);
                float y;
                // The last hop draws from a lower and narrower band, because the boss stays on
                // that spot for the whole skillDuration.
                if (i == n - 1)
                {
                    y = Rng.Game.Range(-2f, 1f);
                    Log.Info("最后一次跳跃，目标位置在下半部分");
                }
                else
                    y = Rng.Game.Range(-3f, 7f);
                yield return Wait.Seconds(HopWait);
                Transform.Move(new Vector3(x, y, 0f), HopTime).SetEase(Ease.Linear).SetTarget(this);
                yield return Wait.Seconds(HopTime);
                SkillAttack();
                yield return null;
            }
            Trigger(SkillTrigger);
            MonsterBattle.Current?.ActorSetTarget(this);
            yield return Wait.Seconds(skillDuration);
            Trigger(SkillEndTrigger);
            yield return Wait.Seconds(LandWait);
            mCurMonsterState = EMonsterState.Move;
            yield return Wait.Seconds(skillDelay);
        }
    }

    /// <summary>A fan of thorns opening downwards from the body; a lone thorn flies straight down.</summary>
    public void SkillAttack()
    {
        var n = bulletNum;
        if (n <= 0)
            return;
        FansFired++;
        var c = CenterPosition;
        for (var i = 0; i < n; i++)
        {
            // Spreads n thorns evenly over the angle, both edges included: six over 90 degrees
            // stand 18 apart, from -45 to 45. A single thorn is handled apart, since n - 1 would
            // be zero.
            var b = n == 1 ? 0f : angle / (n - 1) * i - angle / 2f;
            var bullet = MonsterBattle.Current?.CreateBullet();
            if (bullet is null)
                return;
            bullet.Init(this);
            var rad = b * MathF.PI / 180f;
            bullet.Transform.Position = new Vector3(c.X + radius * MathF.Sin(rad), c.Y - radius * MathF.Cos(rad), 0f);
            // Zero degrees is straight down in the offset above. Turning local up by b + 180 gives
            // (sin b, -cos b), the same outward direction, so each thorn points away from the
            // body.
            bullet.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (b + 180f) * MathF.PI / 180f);
        }
    }
}
