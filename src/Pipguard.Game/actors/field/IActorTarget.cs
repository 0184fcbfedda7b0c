using Pipguard.Engine;

namespace Pipguard.Game.Actors;

/// <summary>
/// What actors and their bullets read of a monster and how they hurt it. The monster component implements it; a
/// collider on the "Monster" layer carries it on its own object.
/// </summary>
public interface IActorTarget
{
    GameObject GameObject { get; }

    Transform Transform { get; }

    /// <summary>The aim point while the monster attacks, and where chains start.</summary>
    Transform Center { get; }

    /// <summary>The aim point while it walks.</summary>
    Transform Foot { get; }

    bool IsDead { get; }

    /// <summary>The monster stands attacking (state Attack).</summary>
    bool IsAttacking { get; }

    int MonsterId { get; }

    /// <summary>Ids from 3000 up.</summary>
    bool IsBoss { get; }

    bool IsFullHP { get; }

    /// <summary>At 70 % of its maximum or more.</summary>
    bool Is70HP { get; }

    void BeAttackedByActor(AttackAbility rAttackAbility, BaseActor rActor);

    int HP { get; }

    /// <summary>Its walking speed before the status factors; a thrown bomb leads a walker by it.</summary>
    float MoveSpeed { get; }

    /// <summary>Held in place (Idle) or let go to walk again (Move).</summary>
    void SetHeld(bool rHeld);

    /// <summary>
    /// It never walks (a totem, a statue): nothing may drag it from where it was set down, since it would never
    /// come back into the fruits' reach by itself.
    /// </summary>
    bool Stationary => false;

    /// <summary>A freezing hit without damage.</summary>
    void Freeze();
}
