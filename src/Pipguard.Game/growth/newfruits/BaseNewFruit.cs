using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Progression;

/// <summary>
/// A summonable new fruit. The battle screen makes it, parks it off the field and binds its row; a press on its
/// button runs its skill. The row it binds is its own copy for this battle, scaled once by the summon gems, so the
/// shared table and every later battle keep the shipped numbers.
/// </summary>
public abstract class BaseNewFruit : Component, ISummonFruit
{
    public static readonly Vector3 Parking = new(100f, 0f, 0f);
    protected const float TinyDistance = 0.00001f;

    [Setting]
    public int newFruitId;

    [Setting]
    public float MoveSpeed = 3f;

    public float _coolDownTime;
    public float _coolTimer;
    public bool _isCooledDown;
    public NewFruitState CurrState = NewFruitState.Idle;

    private NewFruitInfo? mInfo;

    public NewFruitInfo? NewFruitInfo
    {
        get => mInfo;
        set => mInfo = value;
    }

    protected NewFruitInfo Row => mInfo ??= new NewFruitInfo();

    public void Init(NewFruitInfo newFruitInfo)
    {
        mInfo = newFruitInfo.Copy();
        _coolDownTime = mInfo.CD;
        _coolTimer = mInfo.CD;
        _isCooledDown = true;
        CurrState = NewFruitState.Idle;
        GemAddition();
    }

    /// <summary>The summon gems on this battle's copy: cooldown gems shorten the button, skill gems raise the numbers.</summary>
    public void GemAddition()
    {
        var gems = LevelManager.Instance?.ConstructionHome?.GemBackpack?.AllGemValues ?? [];
        foreach (var gem in gems)
        {
            if (gem.gemSkillType == EGemSkillType.ReduceNewFruitCD)
                Row.CD *= 1f - gem.additionValue;
            else if (gem.gemSkillType == EGemSkillType.ReinforceNewFruitSkill)
            {
                if (Row.Attack != 0f)
                    Row.Attack *= 1f + gem.additionValue;
                if (Row.HpBuff != 0f)
                    Row.HpBuff *= 1f + gem.additionValue;
                if (Row.AtkBuff != 0f)
                    Row.AtkBuff *= 1f + gem.additionValue;
            }
        }
    }

    public virtual void Attack()
    {
        if (!_isCooledDown)
            return;
        _isCooledDown = false;
        _coolTimer = _coolDownTime;
    }

    public virtual void StepUpdate()
    {
        if (_isCooledDown)
            return;
        _coolTimer -= Time.DeltaTime;
        if (_coolTimer <= 0f)
            _isCooledDown = true;
    }

    public virtual void BackToIdle() { }

    protected override void OnStep() => StepUpdate();

    /// <summary>Every hit of a new fruit: the row's attack cut toward zero, no critical, one element at level 1.</summary>
    protected AttackAbility HitRecord(EElementType? rElement, EAttackSpecialState rState, Vector3 rPush = default)
    {
        var record = new AttackAbility((int)MathF.Truncate(Row.Attack), 0f, 0f, rPush);
        if (rElement is { } element)
            record.ElementAttacks.Add(new ElementAttack(element, 1, 0f));
        if (rState != EAttackSpecialState.None)
            record.SpecialStates.Add(rState);
        return record;
    }

    protected static List<BaseMonster> MonstersNear(Vector3 rAt, float rRadius) =>
        BaseWorkHome.MonstersNear(rAt, rRadius);

    protected static Vector3 UnitTowards(Vector3 rFrom, Vector3 rTo)
    {
        var d = new Vector3(rTo.X - rFrom.X, rTo.Y - rFrom.Y, 0f);
        return d.Length() < TinyDistance ? Vector3.Zero : Vector3.Normalize(d);
    }

    protected static float PlanarDistance(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y));

    protected Animator? FirstAnimator() => GameObject.GetComponentInChildren<Animator>(true);

    protected static BaseMonster? RandomMonster() => NewFruitManager.GetRandomMonster() as BaseMonster;

    protected static BaseMonster? LowestMonster() => NewFruitManager.GetNearestMonster() as BaseMonster;

    protected static bool Alive(BaseMonster? rMonster) => rMonster.Exists() && !rMonster!.IsDead;
}
