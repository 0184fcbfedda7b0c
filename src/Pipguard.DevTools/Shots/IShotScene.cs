using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Shots;

/// <summary>Something `shot` can picture: it builds itself in a windowless host and says how long to run first.</summary>
internal interface IShotScene
{
    string Name { get; }

    /// <summary>Builds the scene; the host's world already holds the loaded content.</summary>
    void Build(HeadlessHost host);

    /// <summary>Seconds of frames before the picture, so animation and particles are under way.</summary>
    float Warmup => 1f;
}
