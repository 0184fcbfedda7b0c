namespace Pipguard.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. Append puts a tween after all so
/// far; Join runs one alongside the last appended tween, from the moment that tween starts; Insert puts one
/// at a given time. A part begins (and reads its start values) when the timeline reaches it. Sequences
/// start with a linear ease; an ease set on one bends the whole timeline. Incremental loops play as restart.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(Tween Tween, float At)> mParts = [];
    private readonly List<(Action Callback, float At)> mCallbacks = [];
    private float mLastAppendAt;

    // The timeline moment last shown and the round it was in; -1 means before the start.
    private float mShownTime = -1f;
    private int mShownLoop;

    internal Sequence()
        : base(0f) => SetEase(Ease.Linear, float.NaN, float.NaN);

    /// <summary>Puts <paramref name="tween"/> after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        mLastAppendAt = Duration;
        return Insert(Duration, tween);
    }

    /// <summary>Plays <paramref name="tween"/> alongside the last appended tween, starting when it starts.</summary>
    public Sequence Join(Tween tween) => Insert(mLastAppendAt, tween);

    /// <summary>Puts <paramref name="tween"/> at <paramref name="at"/> seconds into the timeline.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        ThrowIfBegun();
        if (tween == this || tween.Parent is not null || tween.HasBegun || !tween.IsActive)
            throw new InvalidOperationException("Only a fresh tween that is in no sequence can join one.");
        at = Math.Max(0f, at);
        tween.Parent = this;
        mParts.Add((tween, at));
        Duration = Math.Max(Duration, at + tween.SpanInSequence);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ThrowIfBegun();
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Pushes everything so far later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        ThrowIfBegun();
        seconds = Math.Max(0f, seconds);
        for (var i = 0; i < mParts.Count; i++)
            mParts[i] = (mParts[i].Tween, mParts[i].At + seconds);
        for (var i = 0; i < mCallbacks.Count; i++)
            mCallbacks[i] = (mCallbacks[i].Callback, mCallbacks[i].At + seconds);
        mLastAppendAt += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Runs <paramref name="callback"/> each time the timeline passes <paramref name="at"/>.</summary>
    public Sequence InsertCallback(float at, Action callback)
    {
        ThrowIfBegun();
        at = Math.Max(0f, at);
        mCallbacks.Add((callback, at));
        Duration = Math.Max(Duration, at);
        return this;
    }

    protected override void Begin() { }

    protected override void Apply(float t, float eased, int loop)
    {
        var time = eased * Duration;
        if (loop != mShownLoop)
        {
            // Finish the round that ended, in the direction it played, before showing the new one.
            var endedBackwards = LoopType == LoopType.Yoyo && (mShownLoop & 1) == 1;
            Drive(endedBackwards ? 0f : Duration, fireCallbacks: true);
            mShownLoop = loop;
            if (LoopType != LoopType.Yoyo)
                JumpToStart();
        }
        Drive(time, fireCallbacks: true);
    }

    private protected override void OnRewind()
    {
        JumpToStart();
        mShownLoop = 0;
    }

    private protected override void OnDied()
    {
        foreach (var (tween, _) in mParts)
            tween.Die();
    }

    /// <summary>Puts every part back to its start without callbacks, for a new round.</summary>
    private void JumpToStart()
    {
        for (var i = mParts.Count - 1; i >= 0; i--)
        {
            var part = mParts[i].Tween;
            if (part.HasBegun)
                part.Rewind();
        }
        mShownTime = -1f;
    }

    /// <summary>Shows the timeline at <paramref name="time"/>, driving parts in play order and firing passed callbacks.</summary>
    private void Drive(float time, bool fireCallbacks)
    {
        var from = mShownTime;
        var forward = time >= from;
        mShownTime = time;
        if (forward)
        {
            for (var i = 0; i < mParts.Count; i++)
                DrivePart(mParts[i], time);
        }
        else
        {
            for (var i = mParts.Count - 1; i >= 0; i--)
                DrivePart(mParts[i], time);
        }
        if (!fireCallbacks || time == from)
            return;
        for (var i = 0; i < mCallbacks.Count && IsActive; i++)
        {
            var at = mCallbacks[i].At;
            var passed = forward ? at > from && at <= time : at < from && at >= time;
            if (passed)
                Fire(mCallbacks[i].Callback);
        }
    }

    private static void DrivePart((Tween Tween, float At) part, float time)
    {
        var tween = part.Tween;
        if (tween.Target is not null && !tween.Target.Exists())
            tween.Die();
        if (!tween.IsActive)
            return;
        var local = (double)time - part.At - tween.Delay;
        if (local < 0d)
        {
            // Not reached yet; a part already begun is shown back at its start.
            if (tween.HasBegun && tween.PlayTime > 0d)
                tween.SetPlayTime(0d, fromSequence: true);
            return;
        }
        local = Math.Min(local, tween.TotalDuration);
        if (!tween.HasBegun || local != tween.PlayTime || !tween.IsComplete && local >= tween.TotalDuration)
            tween.SetPlayTime(local, fromSequence: true);
    }

    private void ThrowIfBegun()
    {
        if (HasBegun)
            throw new InvalidOperationException("A sequence cannot change once it has begun.");
    }
}
