namespace Pipguard.Engine.Tweening;

internal sealed class FloatMath : TweenMath<float>
{
    public static readonly FloatMath Instance = new();

    public override float Lerp(float from, float to, float t) => Mix(from, to, t);

    /// <summary>The lerp itself, for callers that know their type and skip the virtual call.</summary>
    internal static float Mix(float from, float to, float t) => from + (to - from) * t;

    public override float Add(float value, float change) => value + change;

    public override float Change(float from, float to) => to - from;

    public override float Repeat(float change, int times) => change * times;
}
