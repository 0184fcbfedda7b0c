using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>Spins its object steadily about one of its own axes, for decorations that turn by themselves.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Degrees a second; the turn is clockwise seen down the axis.</summary>
    [Setting]
    public float rotateSpeed = 1f;

    [Setting]
    public ERotateAxis axis = ERotateAxis.Forward;

    protected override void OnUpdate()
    {
        var localAxis = axis switch
        {
            ERotateAxis.Up => Vector3.UnitY,
            ERotateAxis.Right => Vector3.UnitX,
            _ => Vector3.UnitZ,
        };
        Transform.Rotate(localAxis * (-rotateSpeed * Time.DeltaTime));
    }
}
