using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>
/// The hit steps the flying family shares: the touch step and delivery, the hit effect, and the Lemon chain and
/// Grape split a first hit sets off.
/// </summary>
internal static class FruitHits
{
    /// <summary>The hit effect sits just in front of the bullet.</summary>
    private const float EffectZ = -0.1f;

    /// <summary>Touch step against the monster, delivery with the firing actor, and the hit effect.</summary>
    public static void Deliver(BaseBullet rBullet, IActorTarget rMonster, AttackAbility rRecord)
    {
        var hit = FruitAbilityCalculate.CalculateTouchMonsterMomentAbility(rMonster, rRecord);
        rMonster.BeAttackedByActor(hit, rBullet.Actor!);
        var at = rBullet.Transform.Position;
        ActorField.Effects?.PlayEffectByPool(EffectType.Hit, at with { Z = at.Z + EffectZ }, Quaternion.Identity);
    }

    /// <summary>A Lemon chain from the monster, with the shot's Lemon record and its extra-hit multiplier.</summary>
    public static void LemonChain(BaseBullet rBullet, IActorTarget rMonster) =>
        ActorField.Effects?.TriggerAOELightning(
            rMonster.Center.Position,
            rMonster.GameObject,
            BaseBullet.ChainRadius,
            rBullet.LightningLinkAmount,
            rBullet.Actor,
            rBullet.GetAttackAbility(EFruitType.Lemon),
            rBullet.MultipleAttackCoefficient
        );

    /// <summary>Grape split bullets fanned around the direction, each skipping the monster that caused them.</summary>
    public static void Split(BaseBullet rBullet, BaseBullet? rSplitPrefab, Vector2 rDir, IActorTarget rMonster)
    {
        if (rSplitPrefab is null || BulletManager.Instance is not { } manager)
            return;
        foreach (var dir in MathTool.SplitVector2(rDir, rBullet.SplitAmount))
        {
            var piece = manager.CreateBullet(rSplitPrefab);
            piece.Transform.Position = rBullet.Transform.Position;
            if (piece is SplitFlyBullet split)
                split.Init(dir, rBullet.Actor, rBullet, rMonster.GameObject);
        }
    }

    /// <summary>The unit vector from one point to another in x and y; zero when they are within <see cref="ZeroDistance"/>.</summary>
    public static Vector2 Direction(Vector3 rFrom, Vector3 rTo)
    {
        var d = new Vector2(rTo.X - rFrom.X, rTo.Y - rFrom.Y);
        var length = d.Length();
        return length <= ZeroDistance ? Vector2.Zero : d / length;
    }

    /// <summary>Turns a bullet's up axis along a 2D direction; a zero direction leaves it as it is.</summary>
    public static void FaceAlong(Transform rTransform, Vector2 rDir)
    {
        if (rDir.Length() <= ZeroDistance)
            return;
        var degrees = MathF.Atan2(-rDir.X, rDir.Y) * 180f / MathF.PI;
        rTransform.Rotation = Rotations.Euler(0f, 0f, degrees);
    }

    /// <summary>Spins clockwise seen from the camera, about the bullet's own (0, 0, -1).</summary>
    public static void Spin(Transform rTransform, float rDegrees) =>
        rTransform.LocalRotation *= Rotations.Euler(0f, 0f, -rDegrees);

    /// <summary>
    /// Out past the top or a side, or as far below: a split piece fanned downward from a trap behind its pest would
    /// otherwise fly on for ever and never come back to the pool.
    /// </summary>
    public static bool LeftField(Vector3 rPos) => MathF.Abs(rPos.Y) > OutOfFieldY || MathF.Abs(rPos.X) > OutOfFieldX;

    /// <summary>Points this close count as one: no direction between them.</summary>
    public const float ZeroDistance = 0.00001f;

    public const float OutOfFieldY = 30f;
    public const float OutOfFieldX = 10f;
}
