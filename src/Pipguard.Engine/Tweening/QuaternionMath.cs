using System.Numerics;

namespace Pipguard.Engine.Tweening;

/// <summary>Rotations: a change is a rotation applied after the value, in the parent's frame.</summary>
internal sealed class QuaternionMath : TweenMath<Quaternion>
{
    public static readonly QuaternionMath Instance = new();

    /// <summary>The shorter arc, so a turn to a rotation never goes the long way round.</summary>
    public override Quaternion Lerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    public override Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(change * value);

    public override Quaternion Change(Quaternion from, Quaternion to) =>
        Quaternion.Normalize(to * Quaternion.Inverse(from));

    public override Quaternion Repeat(Quaternion change, int times)
    {
        // Powers of one rotation commute, so squaring keeps an endless incremental loop cheap.
        var result = Quaternion.Identity;
        var power = change;
        for (var n = Math.Max(0, times); n > 0; n >>= 1)
        {
            if ((n & 1) == 1)
                result = Quaternion.Normalize(power * result);
            power = Quaternion.Normalize(power * power);
        }
        return result;
    }
}
