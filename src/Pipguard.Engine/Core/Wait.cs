namespace Pipguard.Engine;

/// <summary>The waits a routine can yield. Yielding null waits one frame.</summary>
public static class Wait
{
    /// <summary>Seconds of game time; stands still while the time scale is 0. 0 means the next frame.</summary>
    public static IWaitable Seconds(float seconds) => new GameSeconds(Time.GameTime + seconds);

    /// <summary>Seconds of real time, whatever the time scale.</summary>
    public static IWaitable RealSeconds(float seconds) => new RealSecondsWait(Time.RealTime + seconds);

    public static IWaitable Until(Func<bool> condition) => new Condition(condition, true);

    public static IWaitable While(Func<bool> condition) => new Condition(condition, false);

    /// <summary>Resumes right after the next fixed step.</summary>
    public static readonly object NextStep = new StepMarker();

    /// <summary>Resumes at the end of this frame, after the end-of-frame hooks.</summary>
    public static readonly object EndOfFrame = new EndMarker();

    private sealed class GameSeconds(float until) : IGameTimeWait
    {
        public float Until => until;

        public bool KeepWaiting => Time.GameTime < until;
    }

    private sealed class RealSecondsWait(float until) : IWaitable
    {
        public bool KeepWaiting => Time.RealTime < until;
    }

    private sealed class Condition(Func<bool> condition, bool until) : IWaitable
    {
        public bool KeepWaiting => condition() != until;
    }

    internal sealed class StepMarker;

    internal sealed class EndMarker;
}
