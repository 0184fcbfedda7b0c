namespace Pipguard.Engine.Tweening;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
public abstract class TweenMath<T>
    where T : struct
{
    /// <summary>Unclamped, so back and elastic eases can overshoot.</summary>
    public abstract T Lerp(T from, T to, float t);

    /// <summary><paramref name="value"/> moved on by <paramref name="change"/>.</summary>
    public abstract T Add(T value, T change);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    public abstract T Change(T from, T to);

    /// <summary>A change made <paramref name="times"/> times over.</summary>
    public abstract T Repeat(T change, int times);
}
