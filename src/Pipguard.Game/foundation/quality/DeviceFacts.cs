namespace Pipguard.Game.Foundation;

/// <summary>
/// What the effect quality tier is judged by: the platform, the memory, and the graphics device with its
/// version and interface. Hosts and tests set <see cref="Current"/>; a desktop run is a desktop with what the
/// runtime reports as available memory.
/// </summary>
public readonly record struct DeviceFacts(
    DevicePlatform Platform,
    int SystemMemoryMb,
    string GraphicsDeviceName,
    string GraphicsDeviceVersion,
    string GraphicsDeviceType
)
{
    private const long BytesPerMegabyte = 1024L * 1024L;

    public static DeviceFacts Desktop =>
        new(
            DevicePlatform.Desktop,
            (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte),
            "",
            "",
            "OpenGL"
        );

    /// <summary>The facts of the device the game runs on; replaced by hosts and tests.</summary>
    public static Func<DeviceFacts> Current { get; set; } = () => Desktop;
}
