using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.DevTools.Prototype;

/// <summary>
/// The character's drawing is flat: whatever way the character turns, the drawing keeps facing the camera and
/// shows the turn as facing left or right, so a sideways run never turns it edge-on.
/// </summary>
public sealed class FlatModel : Component
{
    /// <summary>A turn less sideways than this keeps the last facing.</summary>
    private const float SideThreshold = 0.05f;

    protected override void OnLateUpdate()
    {
        if (Transform.Parent is not { } character)
            return;
        Transform.Rotation = Quaternion.Identity;
        var side = character.Forward.X;
        var scale = Transform.LocalScale;
        var width = MathF.Abs(scale.X);
        if (side > SideThreshold)
            scale.X = width;
        else if (side < -SideThreshold)
            scale.X = -width;
        Transform.LocalScale = scale;
    }
}
