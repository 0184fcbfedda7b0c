namespace Pipguard.Engine.Platform;

/// <summary>
/// The desktop reports a local network always: the local services need none, and the network watchdog must never
/// block play on a machine that is simply offline.
/// </summary>
public sealed class LocalReachability : IReachability
{
    public NetworkReachability Current => NetworkReachability.LocalAreaNetwork;
}
