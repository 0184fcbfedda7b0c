namespace Pipguard.Engine;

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
