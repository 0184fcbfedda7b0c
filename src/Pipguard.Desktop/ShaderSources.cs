namespace Pipguard.Desktop;

/// <summary>The GLSL of each shader kind. One vertex stage serves all; the fragment stages differ.</summary>
internal static class ShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        """;

    public static string Fragment(ShaderKind kind) =>
        Head
        + kind switch
        {
            ShaderKind.Sprite => """
                void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
                """,
            // The atlas holds distance to the glyph edge in alpha, 0.5 on the edge. The blend width comes from
            // how fast that distance changes on screen, so the edge is one pixel soft at any size.
            ShaderKind.Text => """
                uniform vec4 _OutlineColor;
                uniform vec4 _OutlineWidth;
                uniform vec4 _Softness;
                void main()
                {
                    float d = texture(texture0, fragTexCoord).a;
                    float w = max(fwidth(d) * 0.75, 1e-4) + _Softness.x;
                    float face = smoothstep(0.5 - w, 0.5 + w, d);
                    float edge = 0.5 - max(_OutlineWidth.x, 0.0);
                    float shape = smoothstep(edge - w, edge + w, d);
                    float faceA = face * fragColor.a;
                    float ringA = max(shape - face, 0.0) * _OutlineColor.a * fragColor.a;
                    float a = faceA + ringA;
                    vec3 rgb = a > 0.0 ? (fragColor.rgb * faceA + _OutlineColor.rgb * ringA) / a : fragColor.rgb;
                    finalColor = vec4(rgb, a);
                }
                """,
            ShaderKind.Silhouette => """
                uniform vec4 _Tint;
                void main()
                {
                    float a = texture(texture0, fragTexCoord).a * fragColor.a;
                    finalColor = vec4(_Tint.rgb, _Tint.a * a);
                }
                """,
            ShaderKind.Flash => """
                uniform vec4 _Tint;
                uniform vec4 _Amount;
                void main()
                {
                    vec4 c = texture(texture0, fragTexCoord) * fragColor;
                    finalColor = vec4(mix(c.rgb, _Tint.rgb, clamp(_Amount.x, 0.0, 1.0)), c.a);
                }
                """,
            ShaderKind.Grayscale => """
                void main()
                {
                    vec4 c = texture(texture0, fragTexCoord) * fragColor;
                    float l = dot(c.rgb, vec3(0.299, 0.587, 0.114));
                    finalColor = vec4(vec3(l), c.a);
                }
                """,
            // _RectSize holds the sprite's uv range (u0, v0, u1, v1), so the fill is a share of the sprite
            // and not of the whole atlas page.
            ShaderKind.HorizontalFill => """
                uniform vec4 _Fill;
                uniform vec4 _RectSize;
                void main()
                {
                    float u0 = min(_RectSize.x, _RectSize.z);
                    float u1 = max(_RectSize.x, _RectSize.z);
                    if (u1 <= u0) { u0 = 0.0; u1 = 1.0; }
                    if (fragTexCoord.x > mix(u0, u1, clamp(_Fill.x, 0.0, 1.0))) discard;
                    finalColor = texture(texture0, fragTexCoord) * fragColor;
                }
                """,
            // The quad's uv runs 0..1 over the rectangle; _RectSize is its size and _Radius the corner radius,
            // both in pixels. The edge fades over one screen pixel.
            ShaderKind.RoundedRect => """
                uniform vec4 _Radius;
                uniform vec4 _RectSize;
                void main()
                {
                    vec2 size = max(_RectSize.xy, vec2(1.0));
                    float r = clamp(_Radius.x, 0.0, 0.5 * min(size.x, size.y));
                    vec2 p = (fragTexCoord - 0.5) * size;
                    vec2 q = abs(p) - (0.5 * size - vec2(r));
                    float d = length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
                    float px = max(fwidth(d), 1e-4);
                    float a = clamp(0.5 - d / px, 0.0, 1.0);
                    vec4 c = texture(texture0, fragTexCoord) * fragColor;
                    finalColor = vec4(c.rgb, c.a * a);
                }
                """,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No shader for this kind."),
        };
}
