using System.Collections;
using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Progression;

/// <summary>The frost dragon: it flies from pest to pest, turning toward its heading, and freezes what it passes.</summary>
public sealed class NewFruit_XJL : RollingFruit
{
    public const string InTrigger = "In";
    public const string QuitTrigger = "Quit";
    public const float EntryWait = 0.2f;

    [Setting]
    public float rotateSpeed = 250f;

    private float mAngle;

    public override void Attack()
    {
        base.Attack();
        FirstAnimator()?.SetTrigger(InTrigger);
        StartRoutine(Enter());
    }

    private IEnumerator Enter()
    {
        yield return Wait.Seconds(EntryWait);
        StartRolling();
    }

    protected override void EndSkill() => FirstAnimator()?.SetTrigger(QuitTrigger);

    /// <summary>Toward the heading less a quarter turn (the drawing points up), the shorter way, by a share a step.</summary>
    protected override void Turn()
    {
        var p = Transform.Position;
        var heading = MathF.Atan2(targetPos.Y - p.Y, targetPos.X - p.X) * 180f / MathF.PI;
        var t = Math.Clamp(rotateSpeed * Time.DeltaTime / 360f, 0f, 1f);
        var d = ((heading - 90f - mAngle) % 360f + 360f) % 360f;
        if (d > 180f)
            d -= 360f;
        mAngle += t * d;
        Transform.Rotation = System.Numerics.Quaternion.CreateFromAxisAngle(
            System.Numerics.Vector3.UnitZ,
            mAngle * MathF.PI / 180f
        );
    }

    protected override void AroundAttack()
    {
        foreach (var monster in MonstersNear(Transform.Position, PulseRadius))
        {
            monster.BeAttacked(HitRecord(EElementType.Ice, EAttackSpecialState.None));
            monster.BeAttackedByFrozen(null, null);
        }
    }
}
