using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>
/// Quads with a texture coordinate per corner, for shapes a uv rectangle cannot describe (radial fills drawn as
/// triangles). Honours the context's opacity and clip exactly as its own quads do.
/// </summary>
internal static class UiQuads
{
    public static void Add(
        RenderContext context,
        Texture? texture,
        Material material,
        ReadOnlySpan<Vector3> corners,
        ReadOnlySpan<Vector2> uvs,
        Color color
    )
    {
        var alpha = context.Alpha;
        if (alpha <= 0f || color.A * alpha <= 0f)
            return;
        if (context.Clip is { Width: <= 0 } or { Height: <= 0 })
            return;
        var packed = (color with { A = color.A * alpha }).ToRgba32();
        context.List.AddQuad(
            texture,
            null,
            material,
            context.Clip,
            new Vertex(context.Project(corners[0]), uvs[0], packed),
            new Vertex(context.Project(corners[1]), uvs[1], packed),
            new Vertex(context.Project(corners[2]), uvs[2], packed),
            new Vertex(context.Project(corners[3]), uvs[3], packed)
        );
    }
}
