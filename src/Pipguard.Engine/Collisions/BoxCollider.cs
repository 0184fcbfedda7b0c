/*
 * Builds a box into Core from Offset and a size, and remembers that size to detect later changes.
 */
using System.Numerics;

namespace Pipguard.Engine.Collisions;

public sealed class BoxCollider : Collider
{
    [Setting]
    private Vector2 mSize = Vector2.One;

    public Vector2 Size
    {
        get => mSize;
        set
        {
            mSize = value;
            MarkChanged();
        }
    }

    private Vector2 mBuiltSize;

    private protected override int BuildCore(in Matrix4x4 localToWorld)
    {
        mBuiltSize = mSize;
        return ShapeBuilder.Box(localToWorld, Offset, mSize, Core);
    }

    /// <summary>
    /// Also true after a write to mSize that skipped the setter and its MarkChanged.
    /// </summary>
    private protected override bool ShapeSettingsChanged() => mSize != mBuiltSize;
}
