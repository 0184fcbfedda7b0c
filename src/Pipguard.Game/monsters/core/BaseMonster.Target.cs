using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Monsters;

/// <summary>What actors and their bullets see of a monster: where to aim and how to hurt it.</summary>
public partial class BaseMonster : IActorTarget
{
    /// <summary>A template without its aim points is aimed at its own origin.</summary>
    public Transform Center => center ?? Transform;

    public Transform Foot => foot ?? Transform;

    public bool IsAttacking => mCurMonsterState == EMonsterState.Attack;

    void IActorTarget.BeAttackedByActor(AttackAbility rAttackAbility, BaseActor rActor) =>
        BeAttackedByActor(rAttackAbility, rActor);

    void IActorTarget.Freeze() => BeAttackedByFrozen(null, null);
}
