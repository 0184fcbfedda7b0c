namespace Pipguard.Engine.Animation;

// The state machine: the playing state, the one fading out, and the transitions between them.
public sealed partial class Animator
{
    private int mState = -1;
    private float mStateTime;
    private bool mJustEntered;
    private int mStateSerial;
    private int mFadeFrom = -1;
    private float mFadeFromTime;
    private float mFadeElapsed;
    private float mFadeDuration;

    // The last time the transitions were tested and none was taken: the state, its time and the parameters then.
    private int mQuietSerial = -1;
    private int mQuietTime;
    private int mQuietVersion;

    // The state serial when the clock last stood still and passed no event, or -1: a frozen monster's animator.
    private int mRestSerial = -1;
    private int mDelivered;

    /// <summary>The playing state; a blank name before a controller is set.</summary>
    public AnimatorStateInfo CurrentState
    {
        get
        {
            if (mController is null || mState < 0)
                return new AnimatorStateInfo("", "", 0f, 0f, false);
            var s = mController.States[mState];
            var length = s.Clip.Length;
            return new AnimatorStateInfo(s.Name, s.Tag, length > 0f ? mStateTime / length : 1f, length, s.Clip.Loop);
        }
    }

    public bool IsInTransition => mFadeFrom >= 0;

    /// <summary>Jumps to a state now, at a point of its clip (0..1). An unknown state is ignored.</summary>
    public void Play(string state, float normalizedTime = 0f) => Enter(state, 0f, normalizedTime);

    /// <summary>Fades into a state over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration) => Enter(state, duration, 0f);

    private void Enter(string state, float duration, float normalizedTime)
    {
        var i = mController?.StateIndex(state) ?? -1;
        if (i < 0 || !IsActiveAndEnabled)
            return;
        EnterState(i, duration);
        var length = mController!.States[i].Clip.Length;
        mStateTime = normalizedTime * length;
        mJustEntered = mStateTime <= 0f;
    }

    private void ResetState()
    {
        ResetParameters();
        mFadeFrom = -1;
        mState = -1;
        mRestSerial = -1;
        if (mController is not null)
            EnterState(mController.DefaultStateIndex, 0f);
    }

    private void EnterState(int index, float fade)
    {
        Wake();
        if (fade > 0f && mState >= 0)
        {
            mFadeFrom = mState;
            mFadeFromTime = mStateTime;
            mFadeElapsed = 0f;
            mFadeDuration = fade;
        }
        else
            mFadeFrom = -1;
        mState = index;
        mStateTime = 0f;
        mJustEntered = true;
        mStateSerial++;
    }

    private void AdvanceTime(float dt)
    {
        if (mState < 0)
            return;
        var controller = mController!;
        if (mFadeFrom >= 0)
        {
            mFadeFromTime += dt * controller.States[mFadeFrom].Speed;
            mFadeElapsed += dt;
            if (mFadeElapsed >= mFadeDuration)
                mFadeFrom = -1;
        }
        var state = controller.States[mState];
        var from = mStateTime;
        mStateTime += dt * state.Speed;
        var inclusive = mJustEntered;
        mJustEntered = false;
        var delivered = mDelivered;
        mRestSerial = -1;
        ClipEvents.Dispatch(state.Clip, from, mStateTime, inclusive, this);
        if (
            delivered == mDelivered
            && !inclusive
            && mFadeFrom < 0
            && BitConverter.SingleToInt32Bits(from) == BitConverter.SingleToInt32Bits(mStateTime)
        )
            mRestSerial = mStateSerial;
    }

    /// <summary>
    /// True, after keeping the pose on the parts, when this frame would change nothing: the clock stood still
    /// last frame without passing an event and stands still again, in the same state with no fade, and nothing
    /// a transition tests has moved. A frozen crowd then costs a glance an animator.
    /// </summary>
    private bool Rests(float dt)
    {
        if (mRestSerial != mStateSerial || mFadeFrom >= 0 || mLookChanged || mBinding is not { } binding)
            return false;
        var controller = mController!;
        // The same sum the clock would make: a time that does not move passes again exactly the events it passed
        // last frame, which were none.
        var time = BitConverter.SingleToInt32Bits(mStateTime);
        if (BitConverter.SingleToInt32Bits(mStateTime + dt * controller.States[mState].Speed) != time)
            return false;
        if (!Quiet(controller))
            return false;
        binding.Hold();
        return true;
    }

    /// <summary>
    /// True when a rest will last as long as nobody calls in: a stopped animator's clock stands still at any
    /// finite step. A time of minus zero would turn to zero at the first step, and a part also driven by another
    /// binding can change without this one being told.
    /// </summary>
    private bool CanSleep() =>
        mSpeed == 0f
        && float.IsFinite(mStateTime)
        && BitConverter.SingleToInt32Bits(mStateTime) != BitConverter.SingleToInt32Bits(-0f)
        && float.IsFinite(mController!.States[mState].Speed)
        && mBinding!.Watched;

    private void FallAsleep()
    {
        mAsleep = true;
        mBinding!.Sleeper = this;
        mSystem?.SetAsleep(this, true);
    }

    /// <summary>Called by everything that could move a sleeping animator's pose: it is looked at again.</summary>
    internal void Wake()
    {
        if (!mAsleep)
            return;
        mAsleep = false;
        if (mBinding is not null)
            mBinding.Sleeper = null;
        mSystem?.SetAsleep(this, false);
    }

    /// <summary>Nothing a transition tests has changed since the last look found none to take.</summary>
    private bool Quiet(AnimatorController controller) =>
        mQuietSerial == mStateSerial
        && mQuietVersion == mParameterVersion
        && (!controller.TimedStates[mState] || BitConverter.SingleToInt32Bits(mStateTime) == mQuietTime);

    private void TryTransition()
    {
        if (mState < 0)
            return;
        // A walker's time moves every frame, but matters only to transitions with an exit time.
        var controller = mController!;
        if (Quiet(controller))
            return;
        var any = controller.AnyRoutes;
        for (var i = 0; i < any.Length; i++)
        {
            var r = any[i];
            if (r.To == mState && !r.Transition.CanTransitionToSelf)
                continue;
            if (Passes(r))
            {
                Take(r);
                return;
            }
        }
        var own = controller.StateRoutes[mState];
        for (var i = 0; i < own.Length; i++)
        {
            var r = own[i];
            if (Passes(r))
            {
                Take(r);
                return;
            }
        }
        mQuietSerial = mStateSerial;
        mQuietVersion = mParameterVersion;
        mQuietTime = BitConverter.SingleToInt32Bits(mStateTime);
    }

    private bool Passes(TransitionRoute r)
    {
        if (r.Transition.ExitTime is { } exit)
        {
            var length = mController!.States[mState].Clip.Length;
            var played = length > 0f ? mStateTime / length : 1f;
            if (played < exit)
                return false;
        }
        var conditions = r.Conditions;
        var parameters = r.Parameters;
        for (var i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i].Holds(mParameters[parameters[i]]))
                return false;
        }
        return true;
    }

    private void Take(TransitionRoute r)
    {
        // A trigger is spent by the transition that used it, so one hit plays one hit clip.
        foreach (var p in r.Triggers)
            mParameters[p] = 0f;
        mParameterVersion++;
        EnterState(r.To, r.Transition.Duration);
    }
}
