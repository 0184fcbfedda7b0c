using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Progression;

/// <summary>
/// What the rolling fire fruit and the ice dragon share: a skill of fixed length that travels from one random
/// monster to the next (one unit beyond it), pulsing around itself at every interval.
/// </summary>
public abstract class RollingFruit : BaseNewFruit
{
    public const float PulseRadius = 1f;
    public const float ArriveDistance = 0.1f;
    public static readonly Vector2 WanderX = new(-4f, 4f);
    public static readonly Vector2 WanderY = new(-5f, 9f);

    public BaseMonster? target;
    public Vector3 targetPos;
    public float attackDelay;
    public float attackDelayTimer;
    public float Duration;

    /// <summary>Sets the skill going from where the fruit stands: its length and pulse from the row, a first target.</summary>
    protected void StartRolling()
    {
        RefreshInfo();
        GetTarget();
        CurrState = NewFruitState.Attack;
    }

    public override void StepUpdate()
    {
        base.StepUpdate();
        if (CurrState != NewFruitState.Attack)
            return;
        if (!StepSkill())
        {
            CurrState = NewFruitState.None;
            EndSkill();
        }
    }

    private void RefreshInfo()
    {
        Duration = Row.Duration;
        attackDelay = Row.TriggerInterval;
        attackDelayTimer = 0f;
    }

    public void GetTarget()
    {
        target = RandomMonster();
        if (target is null)
        {
            targetPos = new Vector3(Rng.Game.Range(WanderX.X, WanderX.Y), Rng.Game.Range(WanderY.X, WanderY.Y), 0f);
            return;
        }
        var at = target.Transform.Position;
        targetPos = at + UnitTowards(Transform.Position, at);
    }

    /// <summary>One step of the skill; false when its time ran out this step.</summary>
    private bool StepSkill()
    {
        var dt = Time.DeltaTime;
        Duration -= dt;
        if (Duration <= 0f)
            return false;
        if (target is not null && !target.Exists())
            GetTarget();
        var here = Transform.Position;
        var to = targetPos - here;
        var reach = MoveSpeed * dt;
        Transform.Position = to.Length() <= reach ? targetPos : here + Vector3.Normalize(to) * reach;
        if (Vector3.Distance(Transform.Position, targetPos) < ArriveDistance)
            GetTarget();
        Turn();
        attackDelayTimer -= dt;
        if (attackDelayTimer <= 0f)
        {
            attackDelayTimer = attackDelay;
            AroundAttack();
        }
        return true;
    }

    protected virtual void Turn() { }

    protected abstract void AroundAttack();

    /// <summary>What the fruit does once its skill time has run out.</summary>
    protected abstract void EndSkill();
}
