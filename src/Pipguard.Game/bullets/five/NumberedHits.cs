using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Bullets;

/// <summary>The numbered actors' bullets: their set-up from the actor, their straight flight and their floored hit.</summary>
public static class NumberedHits
{
    /// <summary>Numbered bullets leave the field past these.</summary>
    public const float OutY = 30f;
    public const float OutX = 10f;

    public const float EffectZ = -0.1f;

    /// <summary>The one kind whose fire-moment record a numbered bullet hits with.</summary>
    public const EFruitType HitKind = EFruitType.Watermelon;

    /// <summary>
    /// The Watermelon record with its ATK = floor(coefficient x ATK x factor), the touch step, delivery with the
    /// actor and the hit effect at the given point. A factor of 0 leaves the monster unhurt.
    /// </summary>
    public static void Hit(
        BaseBullet rBullet,
        IActorTarget rMonster,
        float rCoefficient,
        float rFactor,
        Vector3 rEffectAt
    )
    {
        var actor = rBullet.Actor;
        if (actor is not null && rFactor > 0f)
        {
            var stored = rBullet.StoredAttackAbility(HitKind);
            var atk = (int)MathF.Floor(rCoefficient * stored.ATK * rFactor);
            // A copy of the stored record would only carry this ATK on to the touch step, so the step reads it.
            FiveShot.Deliver(rMonster, stored, atk, actor!, false);
        }
        ActorField.Effects?.PlayEffectByPool(EffectType.Hit, rEffectAt, Quaternion.Identity);
    }

    public static float Coefficient(BaseActor? rActor, bool rSuper) =>
        rSuper
            ? rActor?.FruitResourceInfo?.SuperAttackATKCoefficient ?? 1f
            : rActor?.FruitResourceInfo?.NormalAttackATKCoefficient ?? 1f;

    public static Vector3 Normalised(Vector2 rDir)
    {
        var length = rDir.Length();
        return length > FiveKit.ZeroDistance ? new Vector3(rDir / length, 0f) : Vector3.Zero;
    }

    /// <summary>One fixed step along the direction at the bullet's speed.</summary>
    public static void Move(BaseBullet rBullet, Vector3 rDir) =>
        rBullet.Transform.Position += rDir * rBullet.BulletSpeed * Time.DeltaTime;

    public static bool Out(Vector3 rPos) => MathF.Abs(rPos.Y) > OutY || MathF.Abs(rPos.X) > OutX;

    public static Vector3 InFront(Vector3 rPos) => rPos with { Z = rPos.Z + EffectZ };
}
