using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>A rounded bar: <see cref="Size"/> is its full extent, its shorter side the diameter of the ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private static readonly Vector2 sDefaultSize = new(0.5f, 1f);

    [Setting]
    public Vector2 Size = sDefaultSize;

    [Setting]
    public CapsuleDirection Direction;

    private Vector2 mBuiltSize;
    private CapsuleDirection mBuiltDirection;

    private protected override int BuildCore(in Matrix4x4 localToWorld)
    {
        mBuiltSize = Size;
        mBuiltDirection = Direction;
        return ShapeBuilder.Capsule(localToWorld, Offset, Size, Direction, Core, out CoreRadius);
    }

    private protected override bool ShapeSettingsChanged() => Size != mBuiltSize || Direction != mBuiltDirection;
}
