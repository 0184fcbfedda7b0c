namespace Pipguard.Engine.Animation;

/// <summary>
/// Plays a controller's states on the parts below its object and sends the clips' events, by name, to the
/// components of its own object. Switching the object off and on starts it afresh in the default state with
/// default parameters; calls made while it is off are ignored.
/// </summary>
public sealed partial class Animator : Component, IAnimated, IClipEventSink
{
    /// <summary>The fastest an animator plays; beyond this a clip is a blur and events bunch up.</summary>
    public const float MaxSpeed = 16f;

    [Setting]
    private AnimatorController? mController;

    [Setting]
    private float mSpeed = 1f;

    [Setting]
    private AnimatorUpdateMode mUpdateMode;

    private PoseBinding? mBinding;
    private Rig? mRig;
    private bool mLookChanged;
    private AnimationSystem? mSystem;
    private bool mAsleep;

    int IAnimated.AnimationSlot { get; set; } = -1;

    public AnimatorController? Controller
    {
        get => mController;
        set
        {
            if (mController == value)
                return;
            Unbind();
            mController = value;
            if (IsActiveAndEnabled)
                ResetState();
        }
    }

    /// <summary>Playback rate for every state; scales event timing too. Clamped to 0..<see cref="MaxSpeed"/>.</summary>
    public float Speed
    {
        get => mSpeed;
        set
        {
            var speed = Math.Clamp(value, 0f, MaxSpeed);
            if (BitConverter.SingleToInt32Bits(speed) == BitConverter.SingleToInt32Bits(mSpeed))
                return;
            mSpeed = speed;
            Wake();
        }
    }

    public AnimatorUpdateMode UpdateMode
    {
        get => mUpdateMode;
        set
        {
            if (mUpdateMode == value)
                return;
            mUpdateMode = value;
            Wake();
        }
    }

    /// <summary>Finds the parts again, after parts were added or removed below the object.</summary>
    public void Rebind() => Unbind();

    protected internal override void OnEnable()
    {
        ResetState();
        if (GameObject.World is { } world)
        {
            mSystem = AnimationSystem.Of(world);
            mSystem.Add(this);
        }
    }

    protected internal override void OnDisable()
    {
        GameObject.World?.GetService<AnimationSystem>()?.Remove(this);
        Unbind();
        mSystem = null;
    }

    void IAnimated.Advance(float scaledDelta, float unscaledDelta)
    {
        Wake();
        if (mController is null || !IsActiveAndEnabled)
            return;
        var dt = (mUpdateMode == AnimatorUpdateMode.Unscaled ? unscaledDelta : scaledDelta) * mSpeed;
        if (Rests(dt))
        {
            if (CanSleep())
                FallAsleep();
            return;
        }
        EnsureBound();
        TryTransition();
        AdvanceTime(dt);
        if (mController is null || !IsActiveAndEnabled)
            return;
        TryTransition();
        ApplyPose();
    }

    private void EnsureBound()
    {
        if (mBinding is null)
        {
            mBinding = PoseBinding.Bind(Transform, mController!.Clips);
            mRig = GetComponentInChildren<Rig>(includeInactive: true);
            mRig?.Watch(this);
            mLookChanged = false;
        }
        else if (mLookChanged)
        {
            mLookChanged = false;
            mBinding.RecaptureSprites();
        }
    }

    /// <summary>
    /// Told by the rig when it changes look, so the rest sprites are read again before the next pose. The rig
    /// tells rather than being asked each frame: a crowd would otherwise reach into every rig every frame.
    /// </summary>
    internal void NoteLookChanged()
    {
        mLookChanged = true;
        Wake();
    }

    private void Unbind()
    {
        Wake();
        mRig?.Unwatch(this);
        mBinding?.Restore();
        mBinding = null;
        mRig = null;
    }

    private void ApplyPose()
    {
        if (mBinding is null || mState < 0)
            return;
        var clip = mController!.States[mState].Clip;
        if (mFadeFrom < 0)
        {
            mBinding.Show(clip, clip.LocalTime(mStateTime));
            return;
        }
        var from = mController.States[mFadeFrom].Clip;
        var weight = mFadeDuration <= 0f ? 1f : Math.Clamp(mFadeElapsed / mFadeDuration, 0f, 1f);
        mBinding.Show(clip, clip.LocalTime(mStateTime), from, from.LocalTime(mFadeFromTime), weight);
    }

    bool IClipEventSink.Deliver(in ClipEvent clipEvent)
    {
        mDelivered++;
        var serial = mStateSerial;
        ClipEvents.Send(GameObject, clipEvent);
        // A handler may have switched state, switched the object off or destroyed it: the rest are stale.
        return serial == mStateSerial && IsActiveAndEnabled;
    }

    public override string ToString() => $"Animator on {Name}";
}
