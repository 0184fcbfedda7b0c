namespace Pipguard.Engine.Rendering;

/// <summary>The few ways a quad's pixels are computed; the window host has one program for each.</summary>
public enum ShaderKind
{
    /// <summary>Texture times vertex colour.</summary>
    Sprite,

    /// <summary>Signed-distance text: face, outline and softness from the material.</summary>
    Text,

    /// <summary>The texture's shape filled with the material's tint (models shown black before they are met).</summary>
    Silhouette,

    /// <summary>Blends the texture toward the material's tint by its amount (hit flashes).</summary>
    Flash,

    /// <summary>Grey by luminance, for locked things.</summary>
    Grayscale,

    /// <summary>Cuts the quad off past the material's fill along u (energy bars).</summary>
    HorizontalFill,

    /// <summary>Rounds the corners of a rectangle by the material's radius.</summary>
    RoundedRect,
}
