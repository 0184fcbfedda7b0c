namespace Pipguard.Engine.Rendering;

/// <summary>A picture a camera draws into, shown elsewhere by an image; transparent where nothing is drawn.</summary>
public sealed class RenderTexture(string name, int width, int height)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public bool Smooth { get; set; } = true;

    /// <summary>Set by the host when it frees the GPU side.</summary>
    public bool Released { get; set; }
}
