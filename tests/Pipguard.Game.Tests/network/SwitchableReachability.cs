using Pipguard.Engine.Platform;

namespace Pipguard.Game.Tests.Network;

/// <summary>A network that can be pulled, or made to fail outright, between checks.</summary>
internal sealed class SwitchableReachability : IReachability
{
    public bool Online { get; set; } = true;
    public bool Throws { get; set; }

    public NetworkReachability Current =>
        Throws ? throw new InvalidOperationException("no adapter")
        : Online ? NetworkReachability.LocalAreaNetwork
        : NetworkReachability.NotReachable;
}
