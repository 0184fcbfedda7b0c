namespace Pipguard.Desktop;

/// <summary>Tells before the window library tries (and aborts) whether there is a screen to open a window on.</summary>
internal static class DisplayCheck
{
    /// <summary>Null when a display seems reachable, else why not.</summary>
    public static string? Problem(Func<string, string?> environment, bool isLinux)
    {
        if (!isLinux)
            return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
            return null;
        return "neither DISPLAY nor WAYLAND_DISPLAY is set";
    }
}
