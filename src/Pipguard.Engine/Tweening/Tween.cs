namespace Pipguard.Engine.Tweening;

/// <summary>
/// Something that plays over time: a single value tween or a sequence of them. The runner advances each
/// free tween once a frame after routines; a tween inside a sequence is driven by that sequence instead.
/// Options are set through the chainable methods in <see cref="TweenSettings"/> before the tween begins.
/// </summary>
public abstract partial class Tween
{
    private double mPlayTime;
    private float mDelayLeft;
    private int mLoopsDone;
    private bool mBegun;
    private Ease mEase;
    private Curve? mCurve;
    private float mOvershoot;
    private float mPeriod;
    private float mDuration;
    private int mLoops;

    // Kept beside the duration and the loops it comes from: every frame of every tween clamps to it.
    private double mTotalDuration;
    private TweenWait? mCompletionWait;
    private TweenWait? mKillWait;

    protected Tween(float duration) => MakeNew(duration);

    /// <summary>Held while the runner's list holds this tween: a tween leaves it only in the pass after it died.</summary>
    internal bool Listed { get; set; }

    /// <summary>
    /// Makes a dead tween that has left the runner's list new again, as the constructor makes one: every setting,
    /// callback and wait of its last life dropped, and it plays after every tween alive now. False, changing
    /// nothing, for a tween alive, still listed or inside a sequence.
    /// </summary>
    private protected bool Renew(float duration)
    {
        if (IsActive || Listed || Parent is not null)
            return false;
        MakeNew(duration);
        return true;
    }

    /// <summary>Every setting as a new tween has it, alive and listed with the runner to play after those alive now.</summary>
    private void MakeNew(float duration)
    {
        mPlayTime = 0d;
        mDelayLeft = 0f;
        mLoopsDone = 0;
        mBegun = false;
        mCurve = null;
        mOvershoot = float.NaN;
        mPeriod = float.NaN;
        mLoops = 1;
        Duration = Math.Max(0f, duration);
        mEase = Tweens.DefaultEase;
        mCompletionWait = null;
        mKillWait = null;
        Delay = 0f;
        LoopType = default;
        UsesRealTime = false;
        AutoKill = true;
        Id = null;
        Target = null;
        StartCallback = null;
        UpdateCallback = null;
        StepCompleteCallback = null;
        CompleteCallback = null;
        KillCallback = null;
        IsPaused = false;
        IsComplete = false;
        IsActive = true;
        TweenRunner.Current.Add(this);
    }

    /// <summary>Seconds of one round, without delay or loops.</summary>
    public float Duration
    {
        get => mDuration;
        private protected set
        {
            mDuration = value;
            mTotalDuration = TotalOf(value, mLoops);
        }
    }

    public float Delay { get; internal set; }

    /// <summary>Rounds to play; -1 plays forever.</summary>
    public int Loops
    {
        get => mLoops;
        internal set
        {
            mLoops = value;
            mTotalDuration = TotalOf(mDuration, value);
        }
    }

    public LoopType LoopType { get; internal set; }

    /// <summary>Advances on real time, so it plays on through a paused game.</summary>
    public bool UsesRealTime { get; internal set; }

    /// <summary>A completed tween is killed unless this is off, so it can be restarted later.</summary>
    public bool AutoKill { get; internal set; }

    /// <summary>Any key to find and kill tweens by, such as a string or the owning card.</summary>
    public object? Id { get; internal set; }

    /// <summary>Once this object is destroyed the tween ends quietly, without any callback.</summary>
    public EngineObject? Target { get; internal set; }

    /// <summary>The sequence driving this tween, if any.</summary>
    public Sequence? Parent { get; internal set; }

    internal Action? StartCallback;
    internal Action? UpdateCallback;
    internal Action? StepCompleteCallback;
    internal Action? CompleteCallback;
    internal Action? KillCallback;

    public bool IsActive { get; private set; }
    public bool IsPaused { get; internal set; }
    public bool IsComplete { get; private set; }
    public bool HasBegun => mBegun;

    /// <summary>Playing: alive, not paused and not yet complete (a tween waiting out its delay is playing).</summary>
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    /// <summary>Seconds played since the tween began, over all rounds, without the delay.</summary>
    public float Elapsed => (float)mPlayTime;

    /// <summary>Rounds finished so far.</summary>
    public int CompletedLoops => mLoopsDone;

    /// <summary>Seconds of all rounds together; infinite for endless loops.</summary>
    public double TotalDuration => mTotalDuration;

    private static double TotalOf(float duration, int loops) =>
        duration <= 0f ? 0d
        : loops < 0 ? double.PositiveInfinity
        : (double)duration * Math.Max(1, loops);

    /// <summary>The span a sequence gives this tween: delay plus all rounds (an endless tween counts one).</summary>
    internal float SpanInSequence => Delay + (Loops < 0 ? Duration : (float)TotalDuration);

    internal double PlayTime => mPlayTime;

    internal void SetEase(Ease ease, float overshoot, float period)
    {
        mEase = ease;
        mCurve = null;
        mOvershoot = overshoot;
        mPeriod = period;
    }

    internal void SetCurve(Curve curve) => mCurve = curve;

    internal void ResetDelay() => mDelayLeft = Delay;

    /// <summary>Reads the start values; called once, when the tween first begins after its delay.</summary>
    protected abstract void Begin();

    /// <summary>
    /// Shows the tween at one moment. <paramref name="t"/> is the progress through the round (0..1, already
    /// mirrored on a yoyo's way back), <paramref name="eased"/> that progress through the ease, and
    /// <paramref name="loop"/> the round being played.
    /// </summary>
    protected abstract void Apply(float t, float eased, int loop);

    /// <summary>Puts the tween back to a clean start, for a restart or a sequence's next round.</summary>
    private protected virtual void OnRewind() { }

    // ---- time ----

    /// <summary>One frame of a free tween: delay, then play.</summary>
    internal void Tick(float realDelta, float gameDelta)
    {
        if (!IsActive || IsPaused || IsComplete)
            return;
        if (Target is { IsDestroyed: true })
        {
            Die();
            return;
        }
        var dt = UsesRealTime ? realDelta : gameDelta;
        if (mDelayLeft > 0f)
        {
            mDelayLeft -= dt;
            if (mDelayLeft > 0f)
                return;
            dt = -mDelayLeft;
            mDelayLeft = 0f;
        }
        SetPlayTime(mPlayTime + dt, fromSequence: false);
    }

    /// <summary>
    /// Moves to <paramref name="time"/> seconds into play, beginning first if need be, and runs the callbacks
    /// of what was passed on the way forward.
    /// </summary>
    internal void SetPlayTime(double time, bool fromSequence)
    {
        if (!IsActive)
            return;
        if (!mBegun)
        {
            mBegun = true;
            Begin();
            Fire(StartCallback);
            if (!IsActive)
                return;
        }
        var total = mTotalDuration;
        time = Math.Clamp(time, 0d, total);
        mPlayTime = time;
        var ended = time >= total;
        // The round being played serves both the picture and the count of rounds done.
        var round = RoundAt(time, ended);
        ShowRound(time, ended, round);
        Fire(UpdateCallback);
        if (!IsActive)
            return;

        var loopsDone = ended ? Math.Max(1, mLoops) : round;
        if (loopsDone > mLoopsDone)
        {
            mLoopsDone = loopsDone;
            Fire(StepCompleteCallback);
        }
        else if (loopsDone < mLoopsDone)
            mLoopsDone = loopsDone;

        if (ended && !IsComplete)
        {
            IsComplete = true;
            Fire(CompleteCallback);
            if (AutoKill && !fromSequence)
                Kill();
        }
        else if (!ended)
            IsComplete = false;
    }

    /// <summary>The round <paramref name="time"/> falls in while the tween still plays; 0 once it has ended.</summary>
    private int RoundAt(double time, bool ended) => ended || mDuration <= 0f ? 0 : (int)Math.Floor(time / mDuration);

    private void ShowAt(double time, bool ended) => ShowRound(time, ended, RoundAt(time, ended));

    private void ShowRound(double time, bool ended, int round)
    {
        int loop;
        float t;
        if (mDuration <= 0f || ended)
        {
            loop = Math.Max(1, mLoops) - 1;
            t = 1f;
        }
        else
        {
            loop = round;
            t = (float)((time - (double)loop * mDuration) / mDuration);
        }
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            t = 1f - t;
        Apply(t, mCurve is null ? Eases.Evaluate(mEase, t, mOvershoot, mPeriod) : mCurve.Evaluate(t), loop);
    }

    /// <summary>Back to the start without callbacks; the start values read at the first begin are kept.</summary>
    internal void Rewind()
    {
        mPlayTime = 0d;
        mLoopsDone = 0;
        IsComplete = false;
        mDelayLeft = Delay;
        OnRewind();
        if (mBegun)
            ShowAt(0d, TotalDuration <= 0d);
    }

    // ---- callbacks ----

    /// <summary>Runs a callback; one that throws is reported and the game goes on.</summary>
    /// <remarks>Most tweens have no callback for most moments: the check stays at the caller.</remarks>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private protected static void Fire(Action? callback)
    {
        if (callback is not null)
            Invoke(callback);
    }

    private static void Invoke(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            ReportException(e);
        }
    }

    private protected static void ReportException(Exception e)
    {
        if (World.Current is { } world)
            world.ReportException(e, "tween callback");
        else
            Platform.Log.Exception(e, "tween callback");
    }

    /// <summary>Ends without any callback: the target is gone, or the tween broke.</summary>
    internal void Die()
    {
        if (!IsActive)
            return;
        IsActive = false;
        OnDied();
    }

    private protected virtual void OnDied() { }

    internal IWaitable CompletionWait => mCompletionWait ??= new TweenWait(this, untilKilled: false);
    internal IWaitable KillWait => mKillWait ??= new TweenWait(this, untilKilled: true);
}
