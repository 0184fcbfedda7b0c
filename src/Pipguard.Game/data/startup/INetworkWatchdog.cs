namespace Pipguard.Game.Data;

/// <summary>What start-up reads of the network watchdog: whether its last check found the network.</summary>
public interface INetworkWatchdog
{
    bool IsConnected { get; }
}
