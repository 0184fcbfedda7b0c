/*
 * Builds a circle from Offset and a radius, and keeps the radius it last built with for
 * comparison.
 */
using System.Numerics;

namespace Pipguard.Engine.Collisions;

public sealed class CircleCollider : Collider
{
    private const float DefaultRadius = 0.5f;

    [Setting]
    private float mRadius = DefaultRadius;

    public float Radius
    {
        get => mRadius;
        set
        {
            mRadius = value;
            MarkChanged();
        }
    }

    /// <summary>
    /// Starts at 0, so with the default radius of 0.5 ShapeSettingsChanged is true until the first
    /// BuildCore.
    /// </summary>
    private float mBuiltRadius;

    private protected override int BuildCore(in Matrix4x4 localToWorld)
    {
        mBuiltRadius = mRadius;
        return ShapeBuilder.Circle(localToWorld, Offset, mRadius, Core, out CoreRadius);
    }

    private protected override bool ShapeSettingsChanged() => mRadius != mBuiltRadius;
}
