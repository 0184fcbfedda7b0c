using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Pipguard.Engine.Platform;

/// <summary>
/// Opens pages through the desktop's default opener. Only absolute http and https addresses are passed on, and as
/// one argument with no shell in between, so an address from a settings file can never run a command or open a
/// local file.
/// </summary>
public sealed class DesktopWebPageOpener(Func<ProcessStartInfo, bool>? start = null) : IWebPageOpener
{
    private readonly Func<ProcessStartInfo, bool> mStart = start ?? StartProcess;

    public bool Open(string address)
    {
        if (!TryValidate(address, out var uri))
        {
            Log.Warning($"Refused to open '{address}': only http and https addresses are allowed");
            return false;
        }
        try
        {
            return mStart(StartInfoFor(uri));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    public static bool TryValidate(string address, [NotNullWhen(true)] out Uri? uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>The opener of this platform, given the address in its escaped form as its only argument.</summary>
    public static ProcessStartInfo StartInfoFor(Uri uri)
    {
        var opener =
            OperatingSystem.IsWindows() ? "explorer.exe"
            : OperatingSystem.IsMacOS() ? "open"
            : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
