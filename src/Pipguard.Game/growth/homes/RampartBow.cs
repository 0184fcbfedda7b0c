using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;

namespace Pipguard.Game.Progression;

/// <summary>A bow on the rampart: it turns to its target and its "Attack" clip looses the arrow along its up axis.</summary>
public sealed class RampartBow : Component
{
    public const string AttackTrigger = "Attack";

    [Setting]
    public GameObject? arrowBullet;

    [Setting]
    public Animator? animator;

    public int mDamage;

    public void Fire(Vector2 rDir, int rDamage)
    {
        mDamage = rDamage;
        if (rDir != Vector2.Zero)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                MathF.Atan2(rDir.Y, rDir.X) - MathF.PI / 2f
            );
        if (animator is null)
            FireEvent();
        else
            animator.SetTrigger(AttackTrigger);
    }

    /// <summary>The attack clip's event.</summary>
    public void FireEvent()
    {
        if (arrowBullet is null)
            return;
        var arrow = Instantiate(arrowBullet);
        var up = Vector3.Transform(Vector3.UnitY, Transform.Rotation);
        arrow.GetComponent<ArrowBullet>()?.Init(Transform.Position, new Vector2(up.X, up.Y), mDamage);
    }
}
