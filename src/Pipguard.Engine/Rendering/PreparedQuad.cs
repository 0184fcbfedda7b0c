namespace Pipguard.Engine.Rendering;

/// <summary>A quad's four corners in target pixels, ready for a draw list.</summary>
internal struct PreparedQuad
{
    public Vertex TopLeft;
    public Vertex TopRight;
    public Vertex BottomRight;
    public Vertex BottomLeft;
}
