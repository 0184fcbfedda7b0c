using System.Numerics;

namespace Pipguard.Engine.Tweening;

/// <summary>
/// Tweens of a transform. Each is tied to the transform, so destroying the object ends it quietly, and
/// reads its start when it begins.
/// </summary>
public static class TransformTweens
{
    /// <summary>Punches and shakes swing this many times unless told otherwise.</summary>
    public const int DefaultVibrato = 10;

    /// <summary>Back-swings of a punch pass the start as far as the swing out.</summary>
    public const float DefaultElasticity = 1f;

    /// <summary>Each jolt of a shake turns from the last by half a turn, give or take this many degrees.</summary>
    public const float DefaultRandomness = 90f;

    // ---- position ----

    public static ValueTween<Vector3> Move(this Transform t, Vector3 to, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, to, duration).SetTarget(t);

    public static ValueTween<Vector3> LocalMove(this Transform t, Vector3 to, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, to, duration).SetTarget(t);

    public static ValueTween<float> MoveX(this Transform t, float to, float duration) =>
        Axis(t, 0, to, duration, local: false);

    public static ValueTween<float> MoveY(this Transform t, float to, float duration) =>
        Axis(t, 1, to, duration, local: false);

    public static ValueTween<float> MoveZ(this Transform t, float to, float duration) =>
        Axis(t, 2, to, duration, local: false);

    public static ValueTween<float> LocalMoveX(this Transform t, float to, float duration) =>
        Axis(t, 0, to, duration, local: true);

    public static ValueTween<float> LocalMoveY(this Transform t, float to, float duration) =>
        Axis(t, 1, to, duration, local: true);

    /// <summary>One axis alone, so another tween may move the others at the same time.</summary>
    private static ValueTween<float> Axis(Transform t, int axis, float to, float duration, bool local) =>
        (
            local
                ? Tween.To(
                    () => t.LocalPosition[axis],
                    v => t.LocalPosition = With(t.LocalPosition, axis, v),
                    to,
                    duration
                )
                : Tween.To(() => t.Position[axis], v => t.Position = With(t.Position, axis, v), to, duration)
        ).SetTarget(t);

    private static Vector3 With(Vector3 p, int axis, float value)
    {
        p[axis] = value;
        return p;
    }

    /// <summary>
    /// Hops to <paramref name="to"/> in <paramref name="jumps"/> arcs of <paramref name="height"/> along y,
    /// at an even pace unless another ease is set.
    /// </summary>
    public static ValueTween<float> Jump(this Transform t, Vector3 to, float height, int jumps, float duration)
    {
        var start = Vector3.Zero;
        jumps = Math.Max(1, jumps);
        return Tween
            .To(
                () =>
                {
                    start = t.Position;
                    return 0f;
                },
                u =>
                {
                    var hop = u * jumps % 1f;
                    // A parabola through 0 at both ends of each hop, peaking at the height.
                    var lift = u >= 1f ? 0f : 4f * height * hop * (1f - hop);
                    t.Position = Vector3.Lerp(start, to, u) + Vector3.UnitY * lift;
                },
                1f,
                duration
            )
            .SetEase(Ease.Linear)
            .SetTarget(t);
    }

    /// <summary>Along straight lines through <paramref name="points"/>, from where the object is when it begins.</summary>
    public static PathTween Path(
        this Transform t,
        Vector3[] points,
        float duration,
        bool closed = false,
        bool local = false
    ) => new(t, points, duration, closed, local);

    // ---- scale ----

    public static ValueTween<Vector3> Scale(this Transform t, Vector3 to, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, to, duration).SetTarget(t);

    public static ValueTween<Vector3> Scale(this Transform t, float to, float duration) =>
        t.Scale(new Vector3(to), duration);

    // ---- rotation ----

    /// <summary>The shorter way to <paramref name="to"/>.</summary>
    public static ValueTween<Quaternion> Rotate(this Transform t, Quaternion to, float duration) =>
        Tween.To(() => t.Rotation, v => t.Rotation = v, to, duration).SetTarget(t);

    public static ValueTween<Quaternion> LocalRotate(this Transform t, Quaternion to, float duration) =>
        Tween.To(() => t.LocalRotation, v => t.LocalRotation = v, to, duration).SetTarget(t);

    /// <summary>To Euler angles in degrees (z, then x, then y), read as <paramref name="mode"/> says.</summary>
    public static Tween Rotate(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Fast) =>
        Euler(t, euler, duration, mode, local: false);

    public static Tween LocalRotate(
        this Transform t,
        Vector3 euler,
        float duration,
        RotateMode mode = RotateMode.Fast
    ) => Euler(t, euler, duration, mode, local: true);

    private static Tween Euler(Transform t, Vector3 euler, float duration, RotateMode mode, bool local)
    {
        Quaternion Get() => local ? t.LocalRotation : t.Rotation;
        void Set(Quaternion q)
        {
            if (local)
                t.LocalRotation = q;
            else
                t.Rotation = q;
        }
        switch (mode)
        {
            case RotateMode.Fast:
                return Tween.To(Get, Set, Rotations.Euler(euler), duration).SetTarget(t);
            case RotateMode.FastBeyond360:
                return Tween
                    .To(() => Rotations.ToEuler(Get()), v => Set(Rotations.Euler(v)), euler, duration)
                    .SetTarget(t);
            default:
            {
                var start = Quaternion.Identity;
                var worldAxes = mode == RotateMode.WorldAxisAdd;
                return Tween
                    .To(
                        () =>
                        {
                            start = Get();
                            return Vector3.Zero;
                        },
                        v => Set(worldAxes ? Rotations.Euler(v) * start : start * Rotations.Euler(v)),
                        euler,
                        duration
                    )
                    .SetTarget(t);
            }
        }
    }

    /// <summary>Turns by <paramref name="degrees"/> about the object's own x axis, the long way if asked: a card flipping up.</summary>
    public static ValueTween<float> TurnX(this Transform t, float degrees, float duration) =>
        Turn(t, Vector3.UnitX, degrees, duration);

    /// <summary>Turns by <paramref name="degrees"/> about the object's own y axis: a card flipping sideways.</summary>
    public static ValueTween<float> TurnY(this Transform t, float degrees, float duration) =>
        Turn(t, Vector3.UnitY, degrees, duration);

    private static ValueTween<float> Turn(Transform t, Vector3 axis, float degrees, float duration)
    {
        var start = Quaternion.Identity;
        return Tween
            .To(
                () =>
                {
                    start = t.LocalRotation;
                    return 0f;
                },
                a => t.LocalRotation = start * Quaternion.CreateFromAxisAngle(axis, a * Rotations.Deg2Rad),
                degrees,
                duration
            )
            .SetTarget(t);
    }

    // ---- punch and shake ----

    public static ShakeTween PunchPosition(
        this Transform t,
        Vector3 punch,
        float duration,
        int vibrato = DefaultVibrato,
        float elasticity = DefaultElasticity
    ) => ShakeTween.Punch(t, ShakeChannel.Position, punch, duration, vibrato, elasticity);

    /// <summary>Swings by <paramref name="punch"/> Euler degrees and back.</summary>
    public static ShakeTween PunchRotation(
        this Transform t,
        Vector3 punch,
        float duration,
        int vibrato = DefaultVibrato,
        float elasticity = DefaultElasticity
    ) => ShakeTween.Punch(t, ShakeChannel.Rotation, punch, duration, vibrato, elasticity);

    /// <summary>Swells by <paramref name="punch"/> and back: a squash on a hit, a pop on a tap.</summary>
    public static ShakeTween PunchScale(
        this Transform t,
        Vector3 punch,
        float duration,
        int vibrato = DefaultVibrato,
        float elasticity = DefaultElasticity
    ) => ShakeTween.Punch(t, ShakeChannel.Scale, punch, duration, vibrato, elasticity);

    public static ShakeTween ShakePosition(
        this Transform t,
        Vector3 strength,
        float duration,
        int vibrato = DefaultVibrato,
        float randomness = DefaultRandomness,
        bool fadeOut = true
    ) => ShakeTween.Shake(t, ShakeChannel.Position, strength, duration, vibrato, randomness, fadeOut);

    /// <summary>Shakes by up to <paramref name="strength"/> Euler degrees a jolt.</summary>
    public static ShakeTween ShakeRotation(
        this Transform t,
        Vector3 strength,
        float duration,
        int vibrato = DefaultVibrato,
        float randomness = DefaultRandomness,
        bool fadeOut = true
    ) => ShakeTween.Shake(t, ShakeChannel.Rotation, strength, duration, vibrato, randomness, fadeOut);

    public static ShakeTween ShakeScale(
        this Transform t,
        Vector3 strength,
        float duration,
        int vibrato = DefaultVibrato,
        float randomness = DefaultRandomness,
        bool fadeOut = true
    ) => ShakeTween.Shake(t, ShakeChannel.Scale, strength, duration, vibrato, randomness, fadeOut);
}
