namespace Pipguard.Engine.Animation;

/// <summary>
/// Plays one clip on the parts below its object with no state machine: a prop's sway, a fusion trait's orbit.
/// Its events go to its own object like an animator's.
/// </summary>
public sealed class ClipPlayer : Component, IAnimated, IClipEventSink
{
    [Setting]
    private AnimationClip? mClip;

    [Setting]
    private float mSpeed = 1f;

    [Setting]
    private bool mRandomStart;

    [Setting]
    private AnimatorUpdateMode mUpdateMode;

    private PoseBinding? mBinding;
    private float mTime;
    private bool mJustStarted;
    private int mSerial;

    int IAnimated.AnimationSlot { get; set; } = -1;

    public AnimationClip? Clip
    {
        get => mClip;
        set
        {
            if (mClip == value)
                return;
            mBinding?.Restore();
            mBinding = null;
            mClip = value;
            Restart();
        }
    }

    public float Speed
    {
        get => mSpeed;
        set => mSpeed = Math.Clamp(value, 0f, Animator.MaxSpeed);
    }

    /// <summary>Starts each play at a random point of a looping clip, so a row of props does not sway in step.</summary>
    public bool RandomStart
    {
        get => mRandomStart;
        set => mRandomStart = value;
    }

    public AnimatorUpdateMode UpdateMode
    {
        get => mUpdateMode;
        set => mUpdateMode = value;
    }

    /// <summary>Seconds of clip played since the start; past the length for a wrapped loop.</summary>
    public float Time => mTime;

    public bool IsFinished => mClip is { Loop: false } c && mTime >= c.Length;

    public void Restart()
    {
        mSerial++;
        mTime = mRandomStart && mClip is { Loop: true } c ? Rng.Cosmetic.Range(0f, c.Length) : 0f;
        mJustStarted = true;
    }

    protected internal override void OnEnable()
    {
        Restart();
        if (GameObject.World is { } world)
            AnimationSystem.Of(world).Add(this);
    }

    protected internal override void OnDisable()
    {
        GameObject.World?.GetService<AnimationSystem>()?.Remove(this);
        mBinding?.Restore();
        mBinding = null;
    }

    void IAnimated.Advance(float scaledDelta, float unscaledDelta)
    {
        if (mClip is not { } clip || !IsActiveAndEnabled)
            return;
        mBinding ??= PoseBinding.Bind(Transform, [clip]);
        var dt = (mUpdateMode == AnimatorUpdateMode.Unscaled ? unscaledDelta : scaledDelta) * mSpeed;
        var from = mTime;
        mTime += dt;
        var inclusive = mJustStarted;
        mJustStarted = false;
        var serial = mSerial;
        ClipEvents.Dispatch(clip, from, mTime, inclusive, this);
        if (serial != mSerial || mClip != clip || mBinding is null)
            return;
        mBinding.Show(clip, clip.LocalTime(mTime));
    }

    bool IClipEventSink.Deliver(in ClipEvent clipEvent)
    {
        var serial = mSerial;
        ClipEvents.Send(GameObject, clipEvent);
        return serial == mSerial && IsActiveAndEnabled;
    }
}
