using System.Numerics;

namespace Pipguard.Engine.Tweening;

/// <summary>
/// A punch (a decaying swing along one direction) or a shake (random jolts) of position, rotation or scale,
/// around the value read when it begins. Both come back exactly to that value at the end.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Transform mTransform;
    private readonly ShakeChannel mChannel;
    private readonly Vector3 mStrength;
    private readonly int mVibrato;
    private readonly bool mPunch;
    private readonly float mElasticity;
    private readonly float mRandomness;
    private readonly bool mFadeOut;
    private Vector3 mStartVector;
    private Quaternion mStartRotation;

    // Shake jolts, the offsets the object passes through; from rest, through each, back to rest.
    private Vector3[] mJolts = [];

    private ShakeTween(
        Transform transform,
        ShakeChannel channel,
        Vector3 strength,
        float duration,
        int vibrato,
        bool punch,
        float elasticity,
        float randomness,
        bool fadeOut
    )
        : base(duration)
    {
        mTransform = transform;
        mChannel = channel;
        mStrength = strength;
        mVibrato = Math.Max(1, vibrato);
        mPunch = punch;
        mElasticity = Math.Clamp(elasticity, 0f, 1f);
        mRandomness = Math.Clamp(randomness, 0f, 180f);
        mFadeOut = fadeOut;
        Target = transform;
        SetEase(Ease.Linear, float.NaN, float.NaN);
    }

    /// <summary>
    /// Swings out along <paramref name="punch"/> and back, <paramref name="vibrato"/> half-swings that die
    /// away; <paramref name="elasticity"/> (0..1) is how far the back-swings pass the start.
    /// </summary>
    internal static ShakeTween Punch(
        Transform t,
        ShakeChannel channel,
        Vector3 punch,
        float duration,
        int vibrato,
        float elasticity
    ) => new(t, channel, punch, duration, vibrato, punch: true, elasticity, randomness: 0f, fadeOut: true);

    /// <summary>
    /// <paramref name="vibrato"/> jolts of up to <paramref name="strength"/> per axis, each turning from the
    /// last by half a turn give or take <paramref name="randomness"/> degrees, smaller and smaller with
    /// <paramref name="fadeOut"/>.
    /// </summary>
    internal static ShakeTween Shake(
        Transform t,
        ShakeChannel channel,
        Vector3 strength,
        float duration,
        int vibrato,
        float randomness,
        bool fadeOut
    ) => new(t, channel, strength, duration, vibrato, punch: false, elasticity: 0f, randomness, fadeOut);

    protected override void Begin()
    {
        mStartVector = mChannel == ShakeChannel.Scale ? mTransform.LocalScale : mTransform.LocalPosition;
        mStartRotation = mTransform.LocalRotation;
        if (!mPunch)
            mJolts = MakeJolts();
    }

    private Vector3[] MakeJolts()
    {
        var rng = Rng.Cosmetic;
        var jolts = new Vector3[mVibrato];
        var angle = rng.Range(0f, 360f);
        for (var i = 0; i < jolts.Length; i++)
        {
            var size = mFadeOut ? 1f - (float)i / jolts.Length : 1f;
            var radians = angle * Rotations.Deg2Rad;
            jolts[i] =
                new Vector3(
                    MathF.Cos(radians) * mStrength.X,
                    MathF.Sin(radians) * mStrength.Y,
                    rng.Range(-1f, 1f) * mStrength.Z
                ) * size;
            angle += 180f + rng.Range(-mRandomness, mRandomness);
        }
        return jolts;
    }

    protected override void Apply(float t, float eased, int loop) => Write(mPunch ? PunchAt(eased) : ShakeAt(eased));

    private Vector3 PunchAt(float u)
    {
        var swing = MathF.Sin(MathF.PI * mVibrato * u);
        if (swing < 0f)
            swing *= mElasticity;
        return mStrength * (swing * (1f - u));
    }

    private Vector3 ShakeAt(float u)
    {
        if (u <= 0f || u >= 1f || mJolts.Length == 0)
            return Vector3.Zero;
        // Segments: rest -> jolt 0 -> ... -> last jolt -> rest.
        var segments = mJolts.Length + 1;
        var x = u * segments;
        var i = Math.Min((int)x, segments - 1);
        var from = i == 0 ? Vector3.Zero : mJolts[i - 1];
        var to = i == segments - 1 ? Vector3.Zero : mJolts[i];
        return Vector3.Lerp(from, to, x - i);
    }

    private void Write(Vector3 offset)
    {
        switch (mChannel)
        {
            case ShakeChannel.Position:
                mTransform.LocalPosition = mStartVector + offset;
                break;
            case ShakeChannel.Scale:
                mTransform.LocalScale = mStartVector + offset;
                break;
            default:
                mTransform.LocalRotation = mStartRotation * Rotations.Euler(offset);
                break;
        }
    }
}
