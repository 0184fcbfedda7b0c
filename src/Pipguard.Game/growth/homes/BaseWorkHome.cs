using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Progression;

/// <summary>
/// A work home: the building the defended home wears, with an attack of its own on a cooldown. It takes its own
/// copy of its table row at its first frame and applies the battle's gems to that copy, so the shared row, and
/// every later battle, starts from the shipped numbers.
/// </summary>
public abstract class BaseWorkHome : Component
{
    public const float SearchRadius = 20f;

    /// <summary>A found monster this far or farther away does not count.</summary>
    public const float MaxTargetDistance = 100f;

    [Setting]
    public int workIndex;

    public BaseMonster? mCurTargetMonster;
    public WorkHomeInfo mWorkHomeInfo = new();
    protected float mCountTime;

    private static readonly List<Collider> sFound = [];

    protected override void OnStart()
    {
        var rows = MenuTables.Current?.WorkHomeInfoExcelData.workHomeInfos ?? [];
        if (workIndex >= 0 && workIndex < rows.Length)
            mWorkHomeInfo = rows[workIndex].Copy();
        GemAddition();
    }

    /// <summary>The home's cooldown and damage gems, in backpack order, each rounding on its own.</summary>
    public void GemAddition()
    {
        var gems = GetComponentInParent<ConstructionHome>()?.GemBackpack?.AllGemValues ?? [];
        foreach (var gem in gems)
        {
            if (gem.gemSkillType == EGemSkillType.ReduceWallCD)
                mWorkHomeInfo.CD *= 1f - gem.additionValue;
            else if (gem.gemSkillType == EGemSkillType.AddWallAttack)
                mWorkHomeInfo.Damage = RoundHalfEven((1f + gem.additionValue) * mWorkHomeInfo.Damage);
        }
    }

    public virtual void ActivateExclusiveSkill() { }

    /// <summary>The common rule: once the cooldown has run, fire at the first step a monster is in reach.</summary>
    protected void StepCommonFire(float rCoolDown)
    {
        mCountTime += Time.DeltaTime;
        if (mCountTime < rCoolDown)
            return;
        DetectNearestMonster(Transform);
        if (mCurTargetMonster is null)
            return;
        mCountTime = 0f;
        ActivateExclusiveSkill();
    }

    public void DetectNearestMonster(Transform rOri) => mCurTargetMonster = Nearest(rOri, null) ?? mCurTargetMonster;

    /// <summary>The nearest monster that is not the current one; the first found when there is no other.</summary>
    public void DetectAnotherMonster(Transform rOri, BaseMonster? rCurMonster)
    {
        var other = Nearest(rOri, rCurMonster);
        if (other is not null)
            mCurTargetMonster = other;
        else if (FirstFound(rOri) is { } first)
            mCurTargetMonster = first;
    }

    private static BaseMonster? Nearest(Transform rOri, BaseMonster? rSkip)
    {
        var at = Flat(rOri.Position);
        Physics.OverlapCircleAll(at, SearchRadius, sFound, Layers.MaskOf(Layers.Monster));
        BaseMonster? best = null;
        var bestDistance = MaxTargetDistance;
        foreach (var collider in sFound)
        {
            if (MonsterOf(collider) is not { } monster || ReferenceEquals(monster, rSkip))
                continue;
            var d = Vector2.Distance(at, Flat(collider.Transform.Position));
            if (d < bestDistance)
            {
                bestDistance = d;
                best = monster;
            }
        }
        return best;
    }

    private static BaseMonster? FirstFound(Transform rOri)
    {
        Physics.OverlapCircleAll(Flat(rOri.Position), SearchRadius, sFound, Layers.MaskOf(Layers.Monster));
        return sFound.Select(MonsterOf).FirstOrDefault(m => m is not null);
    }

    public static BaseMonster? MonsterOf(Collider rCollider) =>
        rCollider.GameObject.GetComponent<BaseMonster>() ?? rCollider.GameObject.GetComponentInParent<BaseMonster>();

    /// <summary>The living monsters whose colliders overlap this one (triggers included).</summary>
    public static List<BaseMonster> MonstersIn(Collider? rArea)
    {
        var result = new List<BaseMonster>();
        if (rArea is null)
            return result;
        foreach (var collider in rArea.OverlapAll(Layers.MaskOf(Layers.Monster)))
        {
            if (MonsterOf(collider) is { IsDead: false } monster && !result.Contains(monster))
                result.Add(monster);
        }
        return result;
    }

    /// <summary>The living monsters within a circle.</summary>
    public static List<BaseMonster> MonstersNear(Vector3 rAt, float rRadius)
    {
        var result = new List<BaseMonster>();
        foreach (var collider in Physics.OverlapCircleAll(Flat(rAt), rRadius, Layers.MaskOf(Layers.Monster)))
        {
            if (MonsterOf(collider) is { IsDead: false } monster && !result.Contains(monster))
                result.Add(monster);
        }
        return result;
    }

    /// <summary>The plain hit of every home attack: the row's damage, no critical, nothing else unless a state is named.</summary>
    public static AttackAbility HitRecord(int rDamage, EAttackSpecialState rState = EAttackSpecialState.None)
    {
        var record = new AttackAbility(rDamage, 0f, 0f, Vector3.Zero);
        if (rState != EAttackSpecialState.None)
            record.SpecialStates.Add(rState);
        return record;
    }

    public static void ShowHit(Vector3 rAt) =>
        EffectManager.Instance?.PlayEffectByPool(Foundation.EffectType.Hit, rAt, Quaternion.Identity);

    public static Vector2 Flat(Vector3 rV) => new(rV.X, rV.Y);

    public static int RoundHalfEven(float rValue) => (int)Math.Round((double)rValue, MidpointRounding.ToEven);
}
