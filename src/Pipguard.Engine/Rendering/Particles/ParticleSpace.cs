namespace Pipguard.Engine.Rendering;

public enum ParticleSpace
{
    /// <summary>Particles move with the system's object (an aura).</summary>
    Local,

    /// <summary>Particles stay where they were emitted (smoke behind a runner).</summary>
    World,
}
