using System.Numerics;

namespace Pipguard.Engine.Collisions;

public sealed class BoxCollider : Collider
{
    [Setting]
    public Vector2 Size = Vector2.One;

    private Vector2 mBuiltSize;

    private protected override int BuildCore(in Matrix4x4 localToWorld)
    {
        mBuiltSize = Size;
        return ShapeBuilder.Box(localToWorld, Offset, Size, Core);
    }

    private protected override bool ShapeSettingsChanged() => Size != mBuiltSize;
}
