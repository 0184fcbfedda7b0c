using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Progression;

/// <summary>
/// What the egg plant and the pineapple share: one "State" parameter on the model, walking toward a monster or a
/// random wander point without stopping on it, arriving within a tenth of a unit.
/// </summary>
public abstract class Wanderer : BaseNewFruit
{
    public const string StateParameter = "State";
    public const float ArriveDistance = 0.1f;
    public static readonly Vector2 WanderX = new(-3.6f, 3.6f);
    public static readonly Vector2 WanderY = new(-4.9f, 7f);

    public BaseMonster? CurrAttackMonster;
    public Vector3 TargetPos;

    protected Animator? animator;

    protected override void OnStart() => animator = FirstAnimator();

    protected void SetState(int rState) => animator?.SetInteger(StateParameter, rState);

    /// <summary>Makes <paramref name="monster"/> the mark and walks to it; with no monster it wanders instead.</summary>
    protected void Mark(BaseMonster? monster)
    {
        CurrAttackMonster = monster;
        if (monster is null)
        {
            CurrState = NewFruitState.None;
            NewWanderPoint();
        }
        else
            CurrState = NewFruitState.Move;
    }

    /// <summary>Keeps a live mark, taking the lowest monster when it is lost; false (and wandering) when none is left.</summary>
    [MemberNotNullWhen(true, nameof(CurrAttackMonster))]
    protected bool KeepMark()
    {
        if (!Alive(CurrAttackMonster))
            Mark(LowestMonster());
        return CurrAttackMonster is not null;
    }

    protected void NewWanderPoint() =>
        TargetPos = new Vector3(Rng.Game.Range(WanderX.X, WanderX.Y), Rng.Game.Range(WanderY.X, WanderY.Y), 0f);

    protected void StepToward(Vector3 rPoint, float rShare) =>
        Transform.Position += UnitTowards(Transform.Position, rPoint) * MoveSpeed * rShare * Time.DeltaTime;

    protected bool Arrived(Vector3 rPoint) => PlanarDistance(Transform.Position, rPoint) <= ArriveDistance;
}
