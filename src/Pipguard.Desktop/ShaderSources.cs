/*
 * Supplies the GLSL text that ShaderProgram compiles: the shared vertex stage, and a fragment
 * stage made of a common head plus the body for the requested kind. The two stages meet in
 * fragTexCoord and fragColor, so a change to either name or type has to be made on both sides.
 * Material uniforms are all vec4 because ShaderProgram sends nothing else, and bodies read single
 * numbers from x. The bodies write colour that is not multiplied by alpha, so blending has to
 * expect straight alpha. To C# this is plain text, so a GLSL mistake shows only when the program
 * is built at run time.
 */
namespace Pipguard.Desktop;

/// <summary>The GLSL of each shader kind. One vertex stage serves all; the fragment stages differ.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// The three inputs and mvp carry the names raylib looks up by default when it loads a shader;
    /// under other names they would stay unconnected unless their locations were set by hand. The w
    /// of 1.0 makes each position a point, so the translation in mvp moves it. Texture coordinates
    /// and colour pass through unchanged and are interpolated over the triangle, so a quad with
    /// equal corner colours keeps one flat tint, while differing corners give a gradient. Each kind
    /// is linked with this stage, so an edit here reaches them all.
    /// </summary>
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

    /// <summary>
    /// Comes before each fragment body, so bodies must not repeat these declarations, and the
    /// version line has to stay first because GLSL allows only comments and white space ahead of
    /// it. texture0 is the name raylib ties to the drawn texture by default. finalColor is the one
    /// output, and each body writes it on every path that does not discard the pixel. The blank
    /// last line matters: a raw string drops the line break before its closing quotes, so without
    /// it the body would start on the same line as the final declaration.
    /// </summary>
    private const string Head = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        """;

    /// <summary>
    /// The switch binds tighter than the plus, so the head is joined to the chosen body; an unknown
    /// kind throws before anything compiles. In HorizontalFill, a sprite spanning u 0.25 to 0.5
    /// with fill 0.5 is cut at 0.375. In RoundedRect, d is the signed distance to the outline,
    /// negative inside: for a 200 by 100 card with radius 20, the middle of the right side gives k
    /// = (20, -30) and d = 0, so coverage is one half. A border of 4 lies between d = -4 and 0. The
    /// radius is held to half the shorter side.
    /// </summary>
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
            // A rounded card. _RectSize holds the sprite's uv range, so the shape covers the sprite and not its atlas
            // page; _Size is the card in canvas units and the radii, border and softness are in the same units.
            // Blends run 0 at the start (left, top, along the angle, or the middle) to 1 at the far side; the factor
            // spreads them (2 reaches the edge colour exactly at the far side) and the offset holds the start colour
            // longer. Easing kinds: linear, in, out, in-out, exponential.
            ShaderKind.RoundedRect => """
                uniform vec4 _RectSize;
                uniform vec4 _Size;
                uniform vec4 _CornerRadiusTopLeft;
                uniform vec4 _CornerRadiusTopRight;
                uniform vec4 _CornerRadiusBottomLeft;
                uniform vec4 _CornerRadiusBottomRight;
                uniform vec4 _BorderWidth;
                uniform vec4 _EnableBorderGradient;
                uniform vec4 _BorderColor;
                uniform vec4 _BorderInnerColor;
                uniform vec4 _BorderOuterColor;
                uniform vec4 _BorderGradientType;
                uniform vec4 _BorderGradientEasing;
                uniform vec4 _BorderGradientFactor;
                uniform vec4 _BorderGradientOffset;
                uniform vec4 _BorderGradientAngle;
                uniform vec4 _EdgeSoftness;
                uniform vec4 _GradientType;
                uniform vec4 _CenterColor;
                uniform vec4 _EdgeColor;
                uniform vec4 _GradientFactor;
                uniform vec4 _GradientOffset;
                uniform vec4 _GradientEasing;
                uniform vec4 _GradientAngle;

                float easeBy(float t, float kind)
                {
                    t = clamp(t, 0.0, 1.0);
                    if (kind < 0.5) return t;
                    if (kind < 1.5) return t * t;
                    if (kind < 2.5) return 1.0 - (1.0 - t) * (1.0 - t);
                    if (kind < 3.5) return t < 0.5 ? 2.0 * t * t : 1.0 - 2.0 * (1.0 - t) * (1.0 - t);
                    return (exp2(10.0 * t) - 1.0) / 1023.0;
                }

                // p runs -0.5..0.5 across the card, y up.
                float blendAt(vec2 p, float kind, float angle, float factor, float offset, float easing)
                {
                    float b;
                    if (kind < 2.5) b = p.x + 0.5;
                    else if (kind < 3.5) b = 0.5 - p.y;
                    else if (kind < 4.5) b = dot(p, vec2(cos(angle), sin(angle))) + 0.5;
                    else b = length(p) * 2.0;
                    b = (b - offset) / max(1.0 - offset, 1e-4);
                    return easeBy(b * 2.0 / max(factor, 0.1), easing);
                }

                void main()
                {
                    vec2 uv0 = min(_RectSize.xy, _RectSize.zw);
                    vec2 uv1 = max(_RectSize.xy, _RectSize.zw);
                    if (uv1.x <= uv0.x || uv1.y <= uv0.y) { uv0 = vec2(0.0); uv1 = vec2(1.0); }
                    vec2 local = (fragTexCoord - uv0) / (uv1 - uv0);
                    vec2 p = vec2(local.x - 0.5, 0.5 - local.y);
                    vec2 size = max(_Size.xy, vec2(1.0));
                    vec2 q = p * size;
                    float r = q.x < 0.0
                        ? (q.y > 0.0 ? _CornerRadiusTopLeft.x : _CornerRadiusBottomLeft.x)
                        : (q.y > 0.0 ? _CornerRadiusTopRight.x : _CornerRadiusBottomRight.x);
                    r = clamp(r, 0.0, 0.5 * min(size.x, size.y));
                    vec2 k = abs(q) - (0.5 * size - vec2(r));
                    float d = length(max(k, 0.0)) + min(max(k.x, k.y), 0.0) - r;
                    float soft = max(max(fwidth(d), 1e-4), _EdgeSoftness.x);
                    float shape = clamp(0.5 - d / soft, 0.0, 1.0);

                    vec4 c = texture(texture0, fragTexCoord) * fragColor;
                    if (_GradientType.x > 1.5)
                    {
                        float t = blendAt(p, _GradientType.x, _GradientAngle.x, _GradientFactor.x, _GradientOffset.x, _GradientEasing.x);
                        c *= mix(_CenterColor, _EdgeColor, t);
                    }
                    float bw = max(_BorderWidth.x, 0.0);
                    if (bw > 0.0)
                    {
                        vec4 border = _BorderColor;
                        if (_EnableBorderGradient.x > 0.5)
                        {
                            float t = blendAt(p, max(_BorderGradientType.x, 2.0), _BorderGradientAngle.x, _BorderGradientFactor.x, _BorderGradientOffset.x, _BorderGradientEasing.x);
                            border = mix(_BorderInnerColor, _BorderOuterColor, t);
                        }
                        border.a *= fragColor.a;
                        float inside = clamp(0.5 - (d + bw) / soft, 0.0, 1.0);
                        c = mix(border, c, inside);
                    }
                    finalColor = vec4(c.rgb, c.a * shape);
                }
                """,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No shader for this kind."),
        };
}
