using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pipguard.Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter. The getter is read once, when the tween begins; the
/// setter is given the eased value every frame after that.
/// </summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private enum FromMode
    {
        None,
        Given,
        EndValue,
    }

    private readonly Func<T> mGetter;
    private readonly Action<T> mSetter;
    private readonly TweenMath<T> mMath;
    private T mTo;
    private T mFrom;
    private FromMode mFromMode;
    private bool mRelative;
    private T mStart;
    private T mEnd;
    private T mChange;

    internal ValueTween(Func<T> getter, Action<T> setter, T to, float duration, TweenMath<T> math)
        : base(duration)
    {
        mGetter = getter;
        mSetter = setter;
        mTo = to;
        mMath = math;
    }

    /// <summary>
    /// Plays this dead tween again towards <paramref name="to"/>, as a tween made now with the same getter and
    /// setter would: from the value the property has when it begins, with every other setting and callback
    /// dropped. Something shown again and again (a damage number) keeps its tweens this way instead of making new
    /// ones. Only the one holder of the tween may do this; false for a tween that is alive, inside a sequence or
    /// still waiting to leave the runner's list (killed since the runner last passed), for which a new one is
    /// made instead.
    /// </summary>
    public bool Renew(T to, float duration)
    {
        if (!Renew(duration))
            return false;
        mTo = to;
        mFrom = default;
        mFromMode = FromMode.None;
        mRelative = false;
        mStart = default;
        mEnd = default;
        mChange = default;
        return true;
    }

    /// <summary>The value played from, known once the tween has begun.</summary>
    public T StartValue => mStart;

    /// <summary>The value played to, known once the tween has begun.</summary>
    public T EndValue => mEnd;

    /// <summary>The end is an amount to add to the start ("by"), not a value to reach ("to").</summary>
    public ValueTween<T> SetRelative(bool relative = true)
    {
        ThrowIfBegun();
        mRelative = relative;
        return this;
    }

    /// <summary>Plays from <paramref name="from"/> to the value the property has when the tween begins.</summary>
    public ValueTween<T> From(T from)
    {
        ThrowIfBegun();
        mFrom = from;
        mFromMode = FromMode.Given;
        return this;
    }

    /// <summary>Plays backwards: from the value given as the end to the value the property has when it begins.</summary>
    public ValueTween<T> From()
    {
        ThrowIfBegun();
        mFromMode = FromMode.EndValue;
        return this;
    }

    protected override void Begin()
    {
        var current = mGetter();
        if (mFromMode == FromMode.None)
        {
            mStart = current;
            mEnd = mRelative ? mMath.Add(current, mTo) : mTo;
        }
        else
        {
            var from = mFromMode == FromMode.Given ? mFrom : mTo;
            mStart = mRelative ? mMath.Add(current, from) : from;
            mEnd = current;
        }
        mChange = mMath.Change(mStart, mEnd);
    }

    protected override void Apply(float t, float eased, int loop)
    {
        var from = mStart;
        var to = mEnd;
        if (LoopType == LoopType.Incremental && loop > 0)
        {
            var offset = mMath.Repeat(mChange, loop);
            from = mMath.Add(from, offset);
            to = mMath.Add(to, offset);
        }
        mSetter(Lerp(from, to, eased));
    }

    // Numbers and points are most of the game's tweens; for them the lerp is written in, the JIT dropping the
    // branches that do not match the type.
    private T Lerp(T from, T to, float t)
    {
        if (typeof(T) == typeof(float))
        {
            var mixed = FloatMath.Mix(Unsafe.As<T, float>(ref from), Unsafe.As<T, float>(ref to), t);
            return Unsafe.As<float, T>(ref mixed);
        }
        if (typeof(T) == typeof(Vector3))
        {
            var mixed = Vector3Math.Mix(Unsafe.As<T, Vector3>(ref from), Unsafe.As<T, Vector3>(ref to), t);
            return Unsafe.As<Vector3, T>(ref mixed);
        }
        return mMath.Lerp(from, to, t);
    }

    private void ThrowIfBegun()
    {
        if (HasBegun)
            throw new InvalidOperationException("Set a tween's values before it begins.");
    }
}
