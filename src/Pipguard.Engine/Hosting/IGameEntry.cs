namespace Pipguard.Engine.Hosting;

/// <summary>The game plugged into a host: registers its scenes and services, then names the first scene.</summary>
public interface IGameEntry
{
    /// <summary>Called once the world and its systems stand; returns the build index to start with.</summary>
    int Install(GameHost host);
}
