namespace Pipguard.Engine;

/// <summary>
/// The clock of the running world. Game time is scaled by <see cref="TimeScale"/> and counts from the start
/// of the app, through scene loads; real time ignores the scale. Inside a fixed step <see cref="DeltaTime"/>
/// is the step length.
/// </summary>
public static class Time
{
    /// <summary>The fixed step every battle counter and physics query runs on.</summary>
    public const float FixedDeltaTime = 0.02f;

    private static TimeState State =>
        World.Current?.Time ?? throw new InvalidOperationException("No world is running.");

    public static float DeltaTime => State.DeltaTime;
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the app started.</summary>
    public static float GameTime => State.GameTime;

    /// <summary>Real seconds since the app started.</summary>
    public static float RealTime => State.RealTime;

    public static float FixedTime => State.FixedTime;
    public static int FrameCount => State.FrameCount;
    public static bool InFixedStep => State.InFixedStep;

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = Math.Max(0f, value);
    }
}

/// <summary>The numbers behind <see cref="Time"/>, owned by one world.</summary>
public sealed class TimeState
{
    /// <summary>A frame never advances the clock by more than this, so a stall does not fire a burst of steps.</summary>
    public const float MaxFrameDelta = 0.1f;

    public float DeltaTime { get; internal set; }
    public float UnscaledDeltaTime { get; internal set; }
    public float GameTime { get; internal set; }
    public float RealTime { get; internal set; }
    public float FixedTime { get; internal set; }
    public int FrameCount { get; internal set; }
    public int StepCount { get; internal set; }
    public bool InFixedStep { get; internal set; }
    public float TimeScale { get; set; } = 1f;

    /// <summary>Game time not yet spent on whole fixed steps.</summary>
    public float StepAccumulator { get; internal set; }

    /// <summary>How far the renderer is between the last step and the next, 0..1.</summary>
    public float StepAlpha => Math.Clamp(StepAccumulator / Time.FixedDeltaTime, 0f, 1f);
}
