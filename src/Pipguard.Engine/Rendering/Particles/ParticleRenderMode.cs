namespace Pipguard.Engine.Rendering;

public enum ParticleRenderMode
{
    /// <summary>A square of the particle's size, turned by its rotation.</summary>
    Billboard,

    /// <summary>Stretched along its velocity: sparks and streaks.</summary>
    Stretched,
}
