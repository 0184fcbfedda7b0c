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
