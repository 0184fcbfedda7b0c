using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Data;

/// <summary>Keeps the offset to its target that it had when it started.</summary>
public sealed class CameraFollow : Component
{
    [Setting]
    public Transform? Target;

    private Vector3 mOffsetVec3;

    protected override void OnStart()
    {
        if (Target.Exists())
            mOffsetVec3 = Target.Position - Transform.Position;
    }

    protected override void OnUpdate()
    {
        if (Target.Exists())
            Transform.Position = Target.Position - mOffsetVec3;
    }
}
