using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Actors;

/// <summary>What the five-kind actors share: their sounds, their clip trigger, aiming, random spots and searches.</summary>
public static class FiveKit
{
    public const string AttackTrigger = "Attack";
    public const string AttackStartBool = "AttackStart";
    public const int SoundPriority = 1;

    /// <summary>The field's random spot: x across the lane, y from just above the home to the top.</summary>
    public const float SpotHalfWidth = 3.6f;
    public const float SpotLowY = -4.9f;
    public const float SpotHighY = 7f;

    /// <summary>Points this close give no direction.</summary>
    public const float ZeroDistance = 0.00001f;

    public static void Sound(string rClipName)
    {
        if (rClipName.Length > 0)
            AudioManager.Instance?.PlayAudio(rClipName, SoundPriority, false);
    }

    public static void Trigger(BaseActor rActor)
    {
        var animator = rActor.mAnimator;
        if (animator is not null && animator.HasParameter(AttackTrigger))
            animator.SetTrigger(AttackTrigger);
    }

    public static void SetAttackStart(BaseActor rActor, bool rOn)
    {
        var animator = rActor.mAnimator;
        if (animator is not null && animator.HasParameter(AttackStartBool))
            animator.SetBool(AttackStartBool, rOn);
    }

    /// <summary>The unit vector from one point to another in the plane; zero when they are within <see cref="ZeroDistance"/>.</summary>
    public static Vector3 Aim(Vector3 rFrom, Vector3 rTo)
    {
        var d = new Vector3(rTo.X - rFrom.X, rTo.Y - rFrom.Y, 0f);
        var length = d.Length();
        return length <= ZeroDistance ? Vector3.Zero : d / length;
    }

    public static Vector3 RandomSpot(float rHighY = SpotHighY) =>
        new(Rng.Game.Range(-SpotHalfWidth, SpotHalfWidth), Rng.Game.Range(SpotLowY, rHighY), 0f);

    public static Vector3 Muzzle(BaseActor rActor) => rActor.bulletPos?.Position ?? rActor.Transform.Position;

    /// <summary>The monsters of the colliders within the radius, in query order; colliders of anything else are passed over.</summary>
    public static void MonstersAround(
        Vector3 rAt,
        float rRadius,
        List<Collider> rScratch,
        List<IActorTarget> rInto,
        bool rLivingOnly
    )
    {
        rInto.Clear();
        Physics.OverlapCircleAll(new Vector2(rAt.X, rAt.Y), rRadius, rScratch, Layers.MaskOf(Layers.Monster));
        foreach (var c in rScratch)
        {
            if (ActorField.TargetOf(c.GameObject) is { } m && (!rLivingOnly || m.HP > 0))
                rInto.Add(m);
        }
        rScratch.Clear();
    }

    /// <summary>A monster still on the field: not destroyed, shown and not dead.</summary>
    public static bool Alive(IActorTarget? rMonster) =>
        rMonster is not null
        && rMonster.GameObject.Exists()
        && rMonster.GameObject.ActiveInHierarchy
        && !rMonster.IsDead;
}
