namespace Pipguard.Desktop;

/// <summary>The size the window opens at: portrait 9:16, the size most players see when the screen allows.</summary>
internal static class WindowSize
{
    public const int PreferredWidth = 540;
    public const int PreferredHeight = 960;

    /// <summary>The window never opens larger than this share of the monitor.</summary>
    public const float MaxMonitorShare = 0.9f;

    private const int MinimumHeight = 320;

    public static (int Width, int Height) Fit(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return (PreferredWidth, PreferredHeight);
        var maxH = Math.Min(monitorHeight * MaxMonitorShare, monitorWidth * MaxMonitorShare * 16f / 9f);
        var height = (int)Math.Max(MinimumHeight, Math.Min(PreferredHeight, maxH));
        return ((int)MathF.Round(height * 9f / 16f), height);
    }
}
