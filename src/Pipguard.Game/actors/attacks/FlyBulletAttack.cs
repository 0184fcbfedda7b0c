using System.Numerics;
using Pipguard.Game.Bullets;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Actors;

/// <summary>Volleys of flying bullets at the target; equipment extra shots fan out beside the first bullet.</summary>
public sealed class FlyBulletAttack : BaseAttack
{
    /// <summary>Extra bullets of a volley turn by this step, alternately to either side.</summary>
    public const float FanStepDegrees = 5f;

    private Vector3 mFireDir;

    public Vector3 FireDir => mFireDir;

    public override bool AttackLogic()
    {
        if (Actor.CurTargetMonster is not { } target)
            return false;
        PerAttackEquipment();
        var dir = FruitHits.Direction(Transform.Position, BaseActor.AimPoint(target));
        mFireDir = new Vector3(dir, 0f);
        StartSpacedShots(Volley);
        return true;
    }

    /// <summary>The fan angle of extra bullet k: +5, -5, +10, -10 ... degrees.</summary>
    public static float FanAngle(int k) =>
        k % 2 == 0 ? FanStepDegrees * (k / 2 + 1) : -FanStepDegrees * ((k - 1) / 2 + 1);

    private void Volley()
    {
        var dir = new Vector2(mFireDir.X, mFireDir.Y);
        FireFlyBullet(dir);
        PlayShotSound();
        for (var k = 0; k < Actor.MultipleAttackCount; k++)
            FireFlyBullet(MathTool.RotateVector2(dir, FanAngle(k)));
    }
}
