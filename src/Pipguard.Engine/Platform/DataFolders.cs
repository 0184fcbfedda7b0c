namespace Pipguard.Engine.Platform;

/// <summary>
/// Where the player's files live. Everything that stores data takes its folder as an argument; only the game's
/// start-up asks for <see cref="Default"/>, so tests and developer commands can point at a throw-away folder.
/// </summary>
public static class DataFolders
{
    /// <summary>The per-user data folder for the application, following the platform's convention.</summary>
    public static string Default(string applicationName) =>
        Resolve(
            applicationName,
            OperatingSystem.IsLinux(),
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
        );

    /// <summary>
    /// The folder for the given platform facts. On Linux an absolute XDG_DATA_HOME wins; a relative one is ignored,
    /// as the convention says, since it would depend on where the game was started from.
    /// </summary>
    public static string Resolve(
        string applicationName,
        bool isLinux,
        Func<string, string?> environment,
        string home,
        string localApplicationData
    )
    {
        if (!isLinux)
            return Path.Combine(localApplicationData, applicationName);
        var xdg = environment("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, applicationName);
    }

    /// <summary>A new, empty folder under the system's temporary folder; the caller deletes it.</summary>
    public static string CreateThrowaway(string prefix)
    {
        var folder = Path.Combine(Path.GetTempPath(), $"{prefix}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        return folder;
    }
}
