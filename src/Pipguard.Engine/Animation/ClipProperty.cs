namespace Pipguard.Engine.Animation;

/// <summary>
/// What a track drives on its part. Transform values are relative to the part's rest pose, so one clip fits
/// every drawing of a family: position adds to the rest offset, rotation adds degrees about z, scale multiplies.
/// Colour and alpha multiply the renderer's rest colour. The order is the order they are applied in.
/// </summary>
public enum ClipProperty
{
    Position,
    Rotation,
    Scale,
    Color,
    Alpha,
    Sprite,
    Visible,
}
