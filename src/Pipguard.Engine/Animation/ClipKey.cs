using System.Numerics;

namespace Pipguard.Engine.Animation;

/// <summary>
/// One key of a track. Value holds as many components as the property needs (x for rotation and alpha, x and y for
/// position and scale, rgba for colour, x above one half for visible). KeyEase shapes the way to the next key.
/// Sprite is the picture of a sprite-swap key; null shows the part's own.
/// </summary>
public readonly record struct ClipKey(
    float Time,
    Vector4 Value,
    KeyEase KeyEase = KeyEase.Linear,
    Sprite? Sprite = null
)
{
    public static ClipKey Scalar(float time, float value, KeyEase ease = KeyEase.Linear) =>
        new(time, new Vector4(value, 0f, 0f, 0f), ease);

    public static ClipKey Pair(float time, float x, float y, KeyEase ease = KeyEase.Linear) =>
        new(time, new Vector4(x, y, 0f, 0f), ease);
}
