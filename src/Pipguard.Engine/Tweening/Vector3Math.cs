using System.Numerics;

namespace Pipguard.Engine.Tweening;

internal sealed class Vector3Math : TweenMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => Mix(from, to, t);

    /// <summary>The lerp itself, for callers that know their type and skip the virtual call.</summary>
    internal static Vector3 Mix(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public override Vector3 Add(Vector3 value, Vector3 change) => value + change;

    public override Vector3 Change(Vector3 from, Vector3 to) => to - from;

    public override Vector3 Repeat(Vector3 change, int times) => change * times;
}
