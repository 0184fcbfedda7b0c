using Pipguard.Engine.Platform;

namespace Pipguard.DevTools.Play;

/// <summary>Keeps random taps from opening the machine's browser: every page asked for is only remembered.</summary>
public sealed class NoPageOpener : IWebPageOpener
{
    public List<string> Asked { get; } = [];

    public bool Open(string address)
    {
        Asked.Add(address);
        return true;
    }
}
