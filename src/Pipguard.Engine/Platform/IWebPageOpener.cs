namespace Pipguard.Engine.Platform;

/// <summary>Opens a web page in the player's browser.</summary>
public interface IWebPageOpener
{
    /// <summary>False, with a log line, when the address is refused or nothing could open it.</summary>
    bool Open(string address);
}
