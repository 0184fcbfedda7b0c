/*
 * Drives the boss and its copies with parallel routines: IceSkill for the original alone,
 * CloneSkill and MonitorMovement for both. The two skills can overlap, so they change the state
 * through SetBusy, which lets the boss walk only when neither is running. SpawnClone makes a copy,
 * places and animates it and gives it HP, and the copy then runs CloneSkill itself. The static
 * totalClones ties the skaters together: SpawnClone raises it and a copy's OnDestroy lowers it.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The ice skater lays ice floors on which other monsters slide down fast, and splits off smaller copies of
/// itself that split in turn, up to a cap of copies alive at once.
/// </summary>
public class Monster_3012 : BaseMonster
{
    public const float IceCastTime = 1.5f;
    public const float IceGrowTime = 1f;
    public const float CloneCastTime = 0.5f;
    public const float CloneRiseDepth = 0.5f;
    public const float CloneStartScale = 0.3f;
    public const float CloneReleaseDelay = 0.5f;
    public const float WatchInterval = 0.2f;
    public const float WatchWindow = 1f;
    public const float StuckDistance = 0.1f;
    public const string SkillTrigger = "Skill";

    [Setting]
    public float skillDelay = 20f;

    [Setting]
    public float iceDuration = 5f;

    [Setting]
    public GameObject? iceObj;

    [Setting]
    public float cloneSkillDelay = 15f;

    [Setting]
    public float cloneHealthPercent = 0.4f;

    [Setting]
    public float minScalePercent = 0.3f;

    [Setting]
    public float scaleReducePercent = 0.8f;

    [Setting]
    public float spawnAnimDuration = 0.8f;

    public bool isOriginal = true;
    public int recursionLevel;
    public bool isReleasingIceSkill;
    public bool isReleasingCloneSkill;
    public Vector3 lastPosition;
    public float positionCheckTimer;

    /// <summary>Copies alive, across every skater of the run.</summary>
    public static int totalClones;
    /// <summary>
    /// Checked before the cast and again in SpawnClone, because another skater may take the last
    /// place while this one is casting.
    /// </summary>
    public static int maxClones = 20;

    protected override void OnStart()
    {
        // Only the original starts walking here. A copy is held Idle by its spawn animation and
        // released by DelayedMovement.
        if (isOriginal)
            mCurMonsterState = EMonsterState.Move;
        lastPosition = Transform.Position;
        positionCheckTimer = 0f;
        if (isOriginal)
            StartRoutine(IceSkill());
        StartRoutine(CloneSkill());
        StartRoutine(MonitorMovement());
    }

    /// <summary>A copy frees its place in the count however it leaves: killed, or gone with its battle.</summary>
    protected override void OnDestroy()
    {
        // The original was never counted, so only copies give a place back. The lower bound keeps
        // the count from going negative, which would let the cap be exceeded.
        if (!isOriginal && totalClones > 0)
            totalClones--;
    }

    private void SetBusy(bool rIce, bool rOn)
    {
        if (rIce)
            isReleasingIceSkill = rOn;
        else
            isReleasingCloneSkill = rOn;
        // The state changes only if the other skill is idle. If a split starts and ends during an
        // ice cast, the boss stays Idle until the ice cast ends too.
        if (!(rIce ? isReleasingCloneSkill : isReleasingIceSkill))
            mCurMonsterState = rOn ? EMonsterState.Idle : EMonsterState.Move;
    }

    private IEnumerator IceSkill()
    {
        while (!mIsDead)
        {
            yield return Wait.Seconds(skillDelay);
            SetBusy(true, true);
            Trigger(SkillTrigger);
            yield return Wait.Seconds(IceCastTime);
            if (iceObj is not null)
            {
                var floor = EngineObject.Instantiate(iceObj);
                floor.Transform.Position = new Vector3(Rng.Game.Range(-3f, 3f), Rng.Game.Range(-2f, 6f), 0f);
                floor.Transform.Rotation = Quaternion.Identity;
                floor.Transform.LocalScale = Vector3.Zero;
                floor.Transform.Scale(1f, IceGrowTime).SetEase(Ease.Linear).SetTarget(floor);
                // The extra second covers the growth, leaving iceDuration at full size.
                floor.GetComponent<Ice>()?.DelayDestroy(iceDuration + 1f);
            }
            yield return Wait.Seconds(IceGrowTime);
            SetBusy(true, false);
        }
    }

    private IEnumerator CloneSkill()
    {
        while (!mIsDead)
        {
            yield return Wait.Seconds(cloneSkillDelay);
            // At the cap it goes back to a full cloneSkillDelay instead of ending, so a place
            // freed later can still be used.
            if (totalClones >= maxClones)
                continue;
            SetBusy(false, true);
            Trigger(SkillTrigger);
            var at = new Vector3(Rng.Game.Range(-4f, 4f), Rng.Game.Range(-3f, 7f), 0f);
            yield return Wait.Seconds(CloneCastTime);
            SpawnClone(at);
            SetBusy(false, false);
        }
    }

    public static Vector3 GetSafeRandomPosition() => new(Rng.Game.Range(-4f, 4f), Rng.Game.Range(-3f, 7f), 0f);

    /// <summary>
    /// Shrinks by level down to a floor: with the defaults 0.8, 0.64, 0.51, 0.41, 0.33, and from
    /// level 6 on 0.3, as 0.26 would be below it.
    /// </summary>
    public float CalculateCloneScale(int rLevel) => MathF.Max(MathF.Pow(scaleReducePercent, rLevel), minScalePercent);

    /// <summary>
    /// Returns null at the cap. The splitter keeps its own HP, and the copy gets a share of what
    /// the splitter has now: one at 1000 makes a copy of 400, which unhurt makes one of 160.
    /// </summary>
    public Monster_3012? SpawnClone(Vector3 rPosition)
    {
        if (totalClones >= maxClones)
            return null;
        totalClones++;
        var copy = EngineObject.Instantiate(GameObject, Transform.Parent);
        copy.Transform.Position = rPosition;
        copy.Transform.Rotation = Quaternion.Identity;
        var clone = copy.GetComponent<Monster_3012>()!;
        // This has to be cleared before the copy's OnStart reads it, or the copy would cast ice as
        // well, and OnDestroy would not give its place back.
        clone.isOriginal = false;
        clone.recursionLevel = recursionLevel + 1;
        var finalScale = CalculateCloneScale(clone.recursionLevel);
        SetupInitialCloneState(copy, rPosition, finalScale);
        PlaySpawnAnimation(copy, rPosition, finalScale, clone);
        // The copy is not made by the spawner, so it joins the alive count here, as its death leaves it.
        if (MonsterBattle.Current is { } battle)
            battle.CurAliveMonsterCount++;
        // A splitter at its last HP still hands over one, as 0 would read as the row's full HP.
        clone.Init(Math.Max(1, MonsterMath.Round(cloneHealthPercent * mHP)), true, 0f);
        return clone;
    }

    public static void SetupInitialCloneState(GameObject rClone, Vector3 rTarget, float rFinalScale)
    {
        // Replaces the position set in SpawnClone with one slightly below the target, from which
        // PlaySpawnAnimation lifts the copy. The start size is relative to the final one: a
        // first-level copy grows from 0.24 to 0.8.
        rClone.Transform.Position = rTarget - new Vector3(0f, CloneRiseDepth, 0f);
        rClone.Transform.LocalScale = new Vector3(CloneStartScale * rFinalScale);
    }

    /// <summary>
    /// Holds the copy Idle so that walking does not compete with the rise. The scaling outlasts the
    /// move, 0.96 seconds against 0.8, so the copy is in place while it still wobbles.
    /// </summary>
    public void PlaySpawnAnimation(GameObject rClone, Vector3 rTarget, float rFinalScale, Monster_3012 rCloneScript)
    {
        rCloneScript.SetMonsterState(EMonsterState.Idle);
        Tween
            .Sequence()
            .Append(rClone.Transform.Move(rTarget, spawnAnimDuration).SetEase(Ease.OutQuad))
            .Join(rClone.Transform.Scale(rFinalScale, 1.2f * spawnAnimDuration).SetEase(Ease.OutElastic, 0.5f, 0.3f))
            .SetTarget(rClone)
            .OnComplete(() =>
            {
                if (this.Exists())
                    StartRoutine(DelayedMovement(rCloneScript));
            });
    }

    private static IEnumerator DelayedMovement(Monster_3012 rClone)
    {
        if (!rClone.Exists() || rClone.IsDead)
            yield break;
        yield return Wait.Seconds(CloneReleaseDelay);
        // Checked again because the copy may have died or been removed during the wait.
        if (rClone.Exists() && !rClone.IsDead)
            rClone.SetMonsterState(EMonsterState.Move);
    }

    /// <summary>
    /// Compares positions one WatchWindow apart and gives a Move call to a skater that should be
    /// walking but came less than StuckDistance in that time.
    /// </summary>
    private IEnumerator MonitorMovement()
    {
        while (!mIsDead)
        {
            if (mCurMonsterState != EMonsterState.Move)
            {
                // Standing still is expected outside Move, so the window starts afresh and casting
                // time does not count as being stuck.
                lastPosition = Transform.Position;
                positionCheckTimer = 0f;
            }
            else
            {
                positionCheckTimer += WatchInterval;
                if (positionCheckTimer >= WatchWindow)
                {
                    if (Vector3.Distance(lastPosition, Transform.Position) < StuckDistance)
                        Move();
                    positionCheckTimer = 0f;
                    lastPosition = Transform.Position;
                }
            }
            yield return Wait.Seconds(WatchInterval);
        }
    }
}
