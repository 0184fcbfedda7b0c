using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>
/// The damage path of the letter-coded actors' projectiles: a launch snapshot of the actor's Watermelon record
/// scaled by a row coefficient, hits through the touch step with the actor's extra-hit multiplier, the chain
/// lightning from a monster, and overlap hits of a collider against the monsters' layer.
/// </summary>
public static class FiveShot
{
    /// <summary>Every chain of these projectiles reaches this far.</summary>
    public const float ChainRadius = 2f;

    /// <summary>The fire-moment Watermelon record with its ATK times the normal or super coefficient (and a share).</summary>
    public static AttackAbility Snapshot(BaseActor rActor, bool rSuper, float rShare = 1f)
    {
        var record = FruitAbilityCalculate.CalculateFireMomentAbility(rActor, EFruitType.Watermelon);
        var row = rActor.FruitResourceInfo;
        var coefficient = rSuper ? row?.SuperAttackATKCoefficient ?? 1f : row?.NormalAttackATKCoefficient ?? 1f;
        record.ATK = FruitAbilityCalculate.RoundHalfEven(record.ATK * coefficient * rShare);
        return record;
    }

    /// <summary>
    /// An actor hit: the touch step against the monster, then the extra-hit multiplier unless the projectile leaves
    /// it out, then delivery with the actor. A projectile still hurts once its actor has left the field: its numbers
    /// were taken at launch, and the gear's answer to the hit is what drops out.
    /// </summary>
    public static void Hit(IActorTarget rMonster, AttackAbility rSnapshot, BaseActor? rActor, bool rMultiplier = true)
    {
        if (rActor is null || !rMonster.GameObject.Exists())
            return;
        Deliver(rMonster, rSnapshot, rSnapshot.ATK, rActor, rMultiplier);
    }

    /// <summary>
    /// The touch step of a shot's record hit with this ATK, then the extra-hit multiplier if asked, then delivery
    /// with the actor. The monster reads the hit's record only while it is struck, so a lent one carries it: a
    /// storm lands hundreds of these a step. A hit that sets off another takes a second record.
    /// </summary>
    internal static void Deliver(
        IActorTarget rMonster,
        AttackAbility rRecord,
        int rATK,
        BaseActor rActor,
        bool rMultiplier
    )
    {
        var free = sFreeTouchHits ??= new();
        var hit = FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(
            rMonster,
            rRecord,
            rATK,
            free.Count > 0 ? free.Pop() : new AttackAbility(0, 0f, 0f, Vector3.UnitY)
        );
        try
        {
            if (rMultiplier)
                hit.ATK += hit.ATK * rActor.MultipleAttackCount;
            rMonster.BeAttackedByActor(hit, rActor);
        }
        finally
        {
            // The record holds the shot's own lists: let go of them, so a lent record never keeps a shot alive or
            // reaches its lists after the hit.
            hit.Set(0, 0f, 0f, null, null, null, null);
            free.Push(hit);
        }
    }

    [ThreadStatic]
    private static Stack<AttackAbility>? sFreeTouchHits;

    /// <summary>A hit that carries only special states: no damage, no crit.</summary>
    public static void StatusHit(
        IActorTarget rMonster,
        BaseActor? rActor,
        params ReadOnlySpan<EAttackSpecialState> rStates
    )
    {
        if (rActor is null || !rMonster.GameObject.Exists())
            return;
        // A bomb stuns every pest in its blast: the records are lent, since a monster reads one only while it is
        // struck. A hit that sets off another takes a second record, so none is refilled while it is read.
        var free = sFreeStatusHits ??= new();
        var hit = free.Count > 0 ? free.Pop() : new AttackAbility(0, 0f, 0f, Vector3.UnitY);
        hit.SpecialStates.AddRange(rStates);
        try
        {
            rMonster.BeAttackedByActor(hit, rActor!);
        }
        finally
        {
            hit.Clear();
            free.Push(hit);
        }
    }

    // Worlds run side by side on their own threads (the tests do), so each thread lends its own records.
    [ThreadStatic]
    private static Stack<AttackAbility>? sFreeStatusHits;

    /// <summary>Chain lightning from a monster's centre with the actor's Lemon links.</summary>
    public static void Chain(IActorTarget rFrom, BaseActor? rActor)
    {
        if (!rActor.Exists() || !rFrom.GameObject.Exists())
            return;
        ActorField.Effects?.AOELightning(
            rFrom.Center.Position,
            rFrom.GameObject,
            ChainRadius,
            rActor!.LightningLinkAmount,
            rActor
        );
    }

    /// <summary>The monsters whose colliders overlap this collider, one entry per collider, in query order.</summary>
    public static void Overlaps(
        Collider? rCollider,
        List<Collider> rScratch,
        List<IActorTarget> rInto,
        bool rAppend = false
    )
    {
        if (!rAppend)
            rInto.Clear();
        if (rCollider is null || !rCollider.IsActiveAndEnabled)
            return;
        rCollider.OverlapAll(rScratch, Layers.MaskOf(Layers.Monster));
        foreach (var c in rScratch)
        {
            if (ActorField.TargetOf(c.GameObject) is { } m)
                rInto.Add(m);
        }
        rScratch.Clear();
    }

    /// <summary>The monsters in a circle on the monsters' layer, in query order.</summary>
    public static void InCircle(Vector3 rAt, float rRadius, List<Collider> rScratch, List<IActorTarget> rInto) =>
        FiveKit.MonstersAround(rAt, rRadius, rScratch, rInto, false);

    /// <summary>
    /// Contacts are told in one pass after the step: a projectile that ended and was handed out again during that
    /// pass would still be told the contacts of its old place. Only a monster it touches now counts.
    /// </summary>
    public static bool Touching(BaseBullet rBullet, IActorTarget rMonster)
    {
        if (rBullet.Collider is not { } mine)
            return true;
        var theirs = rMonster.GameObject.GetComponent<Collider>();
        return theirs is null || mine.Overlaps(theirs);
    }

    /// <summary>Bosses (3000 to 3999) are never held or moved.</summary>
    public static bool IsRealBoss(IActorTarget rMonster) => rMonster.MonsterId is >= 3000 and < 4000;

    public static void Effect(EffectType rType, Vector3 rAt) =>
        ActorField.Effects?.PlayEffectByPool(rType, rAt, Quaternion.Identity);

    /// <summary>The unit vector of a direction; zero for one of <see cref="FiveKit.ZeroDistance"/> or less.</summary>
    public static Vector3 Unit(Vector3 rDir)
    {
        var length = rDir.Length();
        return length <= FiveKit.ZeroDistance ? Vector3.Zero : rDir / length;
    }

    /// <summary>Turns the object's up axis along the direction in the plane; a zero direction leaves it.</summary>
    public static void FaceAlong(Transform rTransform, Vector3 rDir)
    {
        if (new Vector2(rDir.X, rDir.Y).Length() <= FiveKit.ZeroDistance)
            return;
        rTransform.Rotation = Rotations.Euler(0f, 0f, MathF.Atan2(-rDir.X, rDir.Y) * 180f / MathF.PI);
    }

    public static Vector3 Rotate(Vector3 rDir, float rDegrees)
    {
        var v = MathTool.RotateVector2(new Vector2(rDir.X, rDir.Y), rDegrees);
        return new Vector3(v.X, v.Y, 0f);
    }

    public static bool OutOfBox(Vector3 rPos, float rHalfX, float rHalfY) =>
        MathF.Abs(rPos.X) > rHalfX || MathF.Abs(rPos.Y) > rHalfY;

    public static void SwitchOff(Component rBullet) => rBullet.GameObject.SetActive(false);
}
