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
        if (mController is not null)
            EnterState(mController.DefaultStateIndex, 0f);
    }

    private void EnterState(int index, float fade)
    {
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
        ClipEvents.Dispatch(state.Clip, from, mStateTime, inclusive, this);
    }

    private void TryTransition()
    {
        if (mState < 0)
            return;
        var controller = mController!;
        var any = controller.AnyState;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            var to = controller.StateIndex(t.To);
            if (to == mState && !t.CanTransitionToSelf)
                continue;
            if (Passes(t))
            {
                Take(t, to);
                return;
            }
        }
        var own = controller.States[mState].Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var t = own[i];
            if (Passes(t))
            {
                Take(t, controller.StateIndex(t.To));
                return;
            }
        }
    }

    private bool Passes(StateTransition t)
    {
        if (t.ExitTime is { } exit)
        {
            var length = mController!.States[mState].Clip.Length;
            var played = length > 0f ? mStateTime / length : 1f;
            if (played < exit)
                return false;
        }
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            if (!c.Holds(mParameters[mController!.ParameterIndex(c.Parameter)]))
                return false;
        }
        return true;
    }

    private void Take(StateTransition t, int to)
    {
        // A trigger is spent by the transition that used it, so one hit plays one hit clip.
        var controller = mController!;
        foreach (var c in t.Conditions)
        {
            var p = controller.ParameterIndex(c.Parameter);
            if (controller.Parameters[p].Kind == ParameterKind.Trigger)
                mParameters[p] = 0f;
        }
        EnterState(to, t.Duration);
    }
}
