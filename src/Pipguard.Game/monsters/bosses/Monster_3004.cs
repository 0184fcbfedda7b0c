/*
 * Drives the fire toad through turns of walking and casting, with fireball volleys on a timer of
 * their own. Boss3004 sets _spSpeed to 1 while walking and 0 while casting, and calls VolleyCheck
 * from each phase so that the timer keeps running. When a volley is due, MultiFireballSkill runs
 * beside that loop, picks its points first and then drops the balls one by one.
 * isUsingFireballSkill keeps a second volley from starting meanwhile.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The fire toad: walks a while, stands and casts a while, in turn; every so often it rains a volley of fireballs
/// on spread-out points of the field, which fall on the home unless shot down.
/// </summary>
[Summons(4001)]
public class Monster_3004 : BaseMonster
{
    public const int FireballId = 4001;
    public const float WalkTime = 4f;
    public const float CastTime = 2f;
    public const float CastStartWait = 0.2f;
    public const float FirstVolleyLead = 5f;
    public const float FireballHpShare = 0.05f;
    public const int TriesPerFireball = 10;
    public const float MinSpacing = 2f;
    public const string SkillTrigger = "Skill";

    [Setting]
    public float fireballSkillCooldown = 20f;

    [Setting]
    public int minFireballCount = 5;

    [Setting]
    public int maxFireballCount = 8;

    [Setting]
    public float fireballScale = 0.6f;

    [Setting]
    public float fireballDelay = 0.2f;

    public bool isUsingFireballSkill;
    public float skillTimer;
    public AnimationEvent? animEvent;

    protected override void OnStart()
    {
        animEvent = GetComponentInChildren<AnimationEvent>(true);
        // Without the component the toad still walks and casts, but each volley ends before its
        // first fireball.
        if (animEvent is null)
            Log.Error("Monster_3004: 未找到AnimationEvent组件");
        StartRoutine(Boss3004());
    }

    private void VolleyCheck(string rLog)
    {
        skillTimer += Time.DeltaTime;
        // The timer goes on counting during a volley, so one that falls due meanwhile starts at
        // the first check after the flag clears.
        if (skillTimer < fireballSkillCooldown || isUsingFireballSkill || mIsDead)
            return;
        Log.Info(rLog);
        StartRoutine(MultiFireballSkill());
        skillTimer = 0f;
    }

    private IEnumerator Boss3004()
    {
        var walk = WalkTime;
        // Starts at 15 of 20, so the first volley comes after about 5 seconds instead of a full
        // cooldown.
        skillTimer = fireballSkillCooldown - FirstVolleyLead;
        while (true)
        {
            // Check: a monster at the home only counts down to its volleys.
            VolleyCheck("Monster_3004: 触发多重火球技能");
            if (mCurMonsterState == EMonsterState.Attack)
            {
                // Gives the frame back before looping; without it, this endless loop would never
                // return while the toad attacks.
                yield return null;
                continue;
            }
            // An attack that breaks off the walk leaves the rest of the time in walk, since it is
            // refilled only after a cast.
            while (walk > 0f && mCurMonsterState == EMonsterState.Move)
            {
                _spSpeed = 1f;
                walk -= Time.DeltaTime;
                VolleyCheck("Monster_3004: 移动阶段触发多重火球技能");
                yield return null;
            }
            if (mCurMonsterState == EMonsterState.Attack)
            {
                yield return null;
                continue;
            }
            Trigger(SkillTrigger);
            yield return Wait.Seconds(CastStartWait);
            var cast = 0f;
            while (mCurMonsterState != EMonsterState.Attack && cast < CastTime)
            {
                _spSpeed = 0f;
                cast += Time.DeltaTime;
                VolleyCheck("Monster_3004: 技能阶段触发多重火球技能");
                yield return null;
            }
            walk = WalkTime;
        }
    }

    private IEnumerator MultiFireballSkill()
    {
        Log.Info("Monster_3004: 开始执行多重火球技能");
        if (animEvent is null)
        {
            Log.Error("Monster_3004: AnimationEvent组件为空，无法创建火球");
            yield break;
        }
        // Set after the check above, so leaving early cannot keep the flag on and block later
        // volleys.
        isUsingFireballSkill = true;
        // The upper bound is exclusive, hence the + 1: the defaults give 5 to 8 fireballs.
        var n = Rng.Game.Range(minFireballCount, maxFireballCount + 1);
        Log.Info(Invariant.Format("Monster_3004: 将要生成{0}个火球", n));
        var points = new List<Vector3>();
        // Random points closer than MinSpacing to an accepted one are thrown away. The limit, 50
        // tries for 5 balls, ends the search when the field gets too crowded, and the volley then
        // shrinks to the points found.
        for (var tries = 0; tries < n * TriesPerFireball && points.Count < n; tries++)
        {
            var candidate = new Vector3(Rng.Game.Range(-4f, 4f), Rng.Game.Range(-3f, 7f), 0f);
            if (points.Exists(p => Vector3.Distance(p, candidate) < MinSpacing))
                continue;
            points.Add(candidate);
            Log.Info(Invariant.Format("Monster_3004: 生成有效位置: {0}", candidate));
        }
        if (points.Count < n)
        {
            Log.Warning(Invariant.Format("Monster_3004: 无法生成足够的不重叠位置，只生成了{0}个位置", points.Count));
            n = points.Count;
        }
        for (var i = 0; i < n; i++)
        {
            CreateFireballAt(points[i]);
            Log.Info(Invariant.Format("Monster_3004: 火球 {0}/{1} 生成在位置: {2}", i + 1, n, points[i]));
            yield return Wait.Seconds(fireballDelay);
        }
        isUsingFireballSkill = false;
        Log.Info("Monster_3004: 多重火球技能释放完毕");
    }

    public void CreateFireballAt(Vector3 rPosition)
    {
        // Each ball has 5% of the toad's maximum HP, 50 for a toad of 1000, but its full attack
        // value.
        var ball = Summon(FireballId, rPosition, MonsterMath.Round(mMaxHP * FireballHpShare));
        if (ball is null)
            return;
        ball.CurrentAttack = mAttackValue;
        ball.Transform.LocalScale = new Vector3(fireballScale);
        Log.Info(Invariant.Format("Monster_3004: 创建火球在位置 {0} 并调整大小为{1}倍", rPosition, fireballScale));
    }
}
