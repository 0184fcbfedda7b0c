using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

/// <summary>Opens the game's web pages. An address that is empty or not a web address opens nothing.</summary>
public static class WebPages
{
    public static bool Open(string? rAddress)
    {
        if (
            string.IsNullOrWhiteSpace(rAddress)
            || !Uri.TryCreate(rAddress, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        )
            return false;
        try
        {
            return World.Current?.GetService<IWebPageOpener>()?.Open(uri.AbsoluteUri) ?? false;
        }
        catch (Exception e)
        {
            Log.Warning("[WebPages] " + e.Message);
            return false;
        }
    }
}
