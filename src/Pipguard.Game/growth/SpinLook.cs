using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Progression;

/// <summary>Spins the object's "look" child at a steady rate, so a thrown bomb or a rolling ball reads as moving.</summary>
public sealed class SpinLook : Component
{
    [Setting]
    public float degreesPerSecond = 360f;

    private Transform? mLook;
    private float mAngle;

    protected override void OnStart() => mLook = Transform.Find("look") ?? Transform;

    protected override void OnUpdate()
    {
        if (mLook is null)
            return;
        mAngle = (mAngle + degreesPerSecond * Time.DeltaTime) % 360f;
        mLook.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, mAngle * MathF.PI / 180f);
    }
}
