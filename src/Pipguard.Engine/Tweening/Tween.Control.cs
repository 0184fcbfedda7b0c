namespace Pipguard.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to the end, running the
    /// completion callbacks; either way the kill callback runs.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && !IsComplete)
        {
            // Completing may kill through auto-kill; that kill is this one.
            var autoKill = AutoKill;
            AutoKill = false;
            Complete();
            AutoKill = autoKill;
            if (!IsActive)
                return;
        }
        IsActive = false;
        Fire(KillCallback);
        OnDied();
    }

    /// <summary>
    /// Jumps to the end and runs the completion callbacks (an endless tween finishes the round it is in).
    /// A free tween with auto-kill on is then killed.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || IsComplete)
            return;
        mDelayLeft = 0f;
        if (Loops < 0 && Duration > 0f)
            Loops = (int)Math.Floor(mPlayTime / Duration) + 1;
        SetPlayTime(TotalDuration, fromSequence: Parent is not null);
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>
    /// Plays again from the start, with the start values first read (they are not read afresh), and the delay
    /// again unless <paramref name="includeDelay"/> is off. Only a tween still alive can restart: turn
    /// auto-kill off for one that should replay after completing.
    /// </summary>
    public void Restart(bool includeDelay = true)
    {
        if (!IsActive)
            return;
        Rewind();
        if (!includeDelay)
            mDelayLeft = 0f;
        IsPaused = false;
    }

    /// <summary>
    /// Shows the tween <paramref name="seconds"/> into play (over all rounds, the delay skipped) and pauses it
    /// there, or plays on from there with <paramref name="play"/>.
    /// </summary>
    public void Goto(float seconds, bool play = false)
    {
        if (!IsActive)
            return;
        mDelayLeft = 0f;
        IsPaused = !play;
        SetPlayTime(seconds, fromSequence: Parent is not null);
    }

    /// <summary>For a routine: <c>yield return tween.WaitForCompletion();</c> goes on once it completes or dies.</summary>
    public IWaitable WaitForCompletion() => CompletionWait;

    /// <summary>For a routine: goes on once the tween is killed or dies.</summary>
    public IWaitable WaitForKill() => KillWait;
}
