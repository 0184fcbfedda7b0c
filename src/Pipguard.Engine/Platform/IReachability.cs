namespace Pipguard.Engine.Platform;

/// <summary>Whether the device can reach a network at all; says nothing about any particular server.</summary>
public interface IReachability
{
    NetworkReachability Current { get; }
}
