namespace Pipguard.Engine.Rendering;

/// <summary>A run of quads that share texture, material and clip: one draw call for the host.</summary>
public struct DrawCommand
{
    public Texture? Texture;
    public RenderTexture? RenderTexture;
    public Material Material;

    /// <summary>Scissor rectangle in target pixels (y down); null draws everywhere.</summary>
    public Rect? Clip;

    public int FirstVertex;

    /// <summary>Four per quad.</summary>
    public int VertexCount;
}
