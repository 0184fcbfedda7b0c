/*
 * Supplies the Vector2 arithmetic that ValueTween calls virtually, Lerp included, since only float
 * and Vector3 have an inlined path there.
 */
using System.Numerics;

namespace Pipguard.Engine.Tweening;

internal sealed class Vector2Math : TweenMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public override Vector2 Add(Vector2 value, Vector2 change) => value + change;

    public override Vector2 Change(Vector2 from, Vector2 to) => to - from;

    /// <summary>
    /// With an incremental change of (3, 0), loop 2 shifts both ends by (6, 0).
    /// </summary>
    public override Vector2 Repeat(Vector2 change, int times) => change * times;
}
