using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>
/// The sorted quads of one target for one frame. Consecutive quads with the same texture, material and clip
/// merge into one command. Buffers grow and are reused, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private Vertex[] mVertices = new Vertex[4096];
    private DrawCommand[] mCommands = new DrawCommand[256];

    /// <summary>Null for the window.</summary>
    public RenderTexture? Target { get; internal set; }
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public Color ClearColor { get; internal set; }
    public bool Clear { get; internal set; }

    public int VertexCount { get; private set; }
    public int CommandCount { get; private set; }
    public ReadOnlySpan<Vertex> Vertices => mVertices.AsSpan(0, VertexCount);
    public ReadOnlySpan<DrawCommand> Commands => mCommands.AsSpan(0, CommandCount);

    public int QuadCount => VertexCount / 4;

    public void Reset(RenderTexture? target, int width, int height, Color clearColor, bool clear)
    {
        Target = target;
        Width = width;
        Height = height;
        ClearColor = clearColor;
        Clear = clear;
        VertexCount = 0;
        CommandCount = 0;
    }

    /// <summary>Adds a quad given in target pixels, corners in order top-left, top-right, bottom-right, bottom-left.</summary>
    public void AddQuad(
        Texture? texture,
        RenderTexture? renderTexture,
        Material material,
        Rect? clip,
        in Vertex a,
        in Vertex b,
        in Vertex c,
        in Vertex d
    )
    {
        var corners = AddQuad(texture, renderTexture, material, clip);
        corners[0] = a;
        corners[1] = b;
        corners[2] = c;
        corners[3] = d;
    }

    /// <summary>Adds a quad and returns its four corners, in the same order, for the caller to fill in place.</summary>
    internal Span<Vertex> AddQuad(Texture? texture, RenderTexture? renderTexture, Material material, in Rect? clip)
    {
        if (VertexCount + 4 > mVertices.Length)
            Array.Resize(ref mVertices, mVertices.Length * 2);
        var merge = false;
        if (CommandCount > 0)
        {
            ref var last = ref mCommands[CommandCount - 1];
            merge =
                last.Texture == texture
                && last.RenderTexture == renderTexture
                && last.Material == material
                && last.Clip == clip;
            if (merge)
                last.VertexCount += 4;
        }
        if (!merge)
        {
            if (CommandCount == mCommands.Length)
                Array.Resize(ref mCommands, mCommands.Length * 2);
            mCommands[CommandCount++] = new DrawCommand
            {
                Texture = texture,
                RenderTexture = renderTexture,
                Material = material,
                Clip = clip,
                FirstVertex = VertexCount,
                VertexCount = 4,
            };
        }
        var corners = mVertices.AsSpan(VertexCount, 4);
        VertexCount += 4;
        return corners;
    }

    /// <summary>The colour of every vertex as a plain vector, for tests and pixel checks.</summary>
    public static Vector4 Unpack(uint rgba) =>
        new((rgba & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, (rgba >> 24) / 255f);
}
