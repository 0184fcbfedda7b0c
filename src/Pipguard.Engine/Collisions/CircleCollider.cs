using System.Numerics;

namespace Pipguard.Engine.Collisions;

public sealed class CircleCollider : Collider
{
    private const float DefaultRadius = 0.5f;

    [Setting]
    public float Radius = DefaultRadius;

    private float mBuiltRadius;

    private protected override int BuildCore(in Matrix4x4 localToWorld)
    {
        mBuiltRadius = Radius;
        return ShapeBuilder.Circle(localToWorld, Offset, Radius, Core, out CoreRadius);
    }

    private protected override bool ShapeSettingsChanged() => Radius != mBuiltRadius;
}
