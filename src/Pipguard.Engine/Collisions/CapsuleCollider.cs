/*
 * Turns a size and a direction into a capsule's Core and CoreRadius, and records both inputs at
 * each build so a later difference shows.
 */
using System.Numerics;

namespace Pipguard.Engine.Collisions;

/// <summary>A rounded bar: <see cref="Size"/> is its full extent, its shorter side the diameter of the ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private static readonly Vector2 sDefaultSize = new(0.5f, 1f);

    [Setting]
    private Vector2 mSize = sDefaultSize;

    [Setting]
    private CapsuleDirection mDirection;

    public Vector2 Size
    {
        get => mSize;
        set
        {
            mSize = value;
            MarkChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => mDirection;
        set
        {
            mDirection = value;
            MarkChanged();
        }
    }

    private Vector2 mBuiltSize;
    private CapsuleDirection mBuiltDirection;

    private protected override int BuildCore(in Matrix4x4 localToWorld)
    {
        // A setting compared in ShapeSettingsChanged must be recorded here too, or it would still
        // read as changed after a build.
        mBuiltSize = mSize;
        mBuiltDirection = mDirection;
        return ShapeBuilder.Capsule(localToWorld, Offset, mSize, mDirection, Core, out CoreRadius);
    }

    /// <summary>
    /// Turning a 0.5 by 1 capsule to Horizontal leaves the size equal, so the direction is compared
    /// as well.
    /// </summary>
    private protected override bool ShapeSettingsChanged() => mSize != mBuiltSize || mDirection != mBuiltDirection;
}
