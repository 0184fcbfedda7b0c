/*
 * Compiles one shader kind through raylib and keeps its uniforms in step with the material being
 * drawn. The constructor finds which known names the compiled program has, and Apply sends a value
 * for each of those. Uniform values stay in a GPU program until overwritten, so Apply skips a
 * material whose version was the last one sent. Dispose releases the program.
 */
using System.Numerics;
using Pipguard.Engine.Rendering;
using Raylib_cs;
using Material = Pipguard.Engine.Rendering.Material;

namespace Pipguard.Desktop;

/// <summary>One compiled shader kind and the places of the material values it reads.</summary>
internal sealed class ShaderProgram : IDisposable
{
    /// <summary>
    /// Used when a material lacks the value: opaque black tint and a full bar. Names missing here
    /// too are sent as zero.
    /// </summary>
    private static readonly Dictionary<string, Vector4> sDefaults = new()
    {
        [Material.Names.Tint] = new Vector4(0f, 0f, 0f, 1f),
        [Material.Names.Fill] = Vector4.One,
    };

    /// <summary>
    /// A material uniform added to the GLSL must be listed here as well, or Apply will not send it.
    /// </summary>
    private static readonly string[] sNames =
    [
        Material.Names.Tint,
        Material.Names.Amount,
        Material.Names.Fill,
        Material.Names.OutlineColor,
        Material.Names.OutlineWidth,
        Material.Names.Softness,
        Material.Names.Radius,
        Material.Names.RectSize,
        RoundedRectNames.Size,
        RoundedRectNames.CornerRadiusTopLeft,
        RoundedRectNames.CornerRadiusTopRight,
        RoundedRectNames.CornerRadiusBottomLeft,
        RoundedRectNames.CornerRadiusBottomRight,
        RoundedRectNames.BorderWidth,
        RoundedRectNames.EnableBorderGradient,
        RoundedRectNames.BorderColor,
        RoundedRectNames.BorderInnerColor,
        RoundedRectNames.BorderOuterColor,
        RoundedRectNames.BorderGradientType,
        RoundedRectNames.BorderGradientEasing,
        RoundedRectNames.BorderGradientFactor,
        RoundedRectNames.BorderGradientOffset,
        RoundedRectNames.BorderGradientAngle,
        RoundedRectNames.EdgeSoftness,
        RoundedRectNames.GradientType,
        RoundedRectNames.CenterColor,
        RoundedRectNames.EdgeColor,
        RoundedRectNames.GradientFactor,
        RoundedRectNames.GradientOffset,
        RoundedRectNames.GradientEasing,
        RoundedRectNames.GradientAngle,
    ];

    private readonly (string Name, int Location)[] mUniforms;
    private Material? mSentMaterial;
    private int mSentVersion;

    public ShaderProgram(ShaderKind kind)
    {
        Kind = kind;
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.Vertex, ShaderSources.Fragment(kind));
        // raylib can fall back to its default shader when compiling fails, so a valid shader alone
        // proves nothing; the id is compared too.
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The {kind} shader did not compile; see the log above.");
        // A location of -1 means this kind has no such active uniform, so it is dropped once here
        // and not tested on each Apply.
        mUniforms = sNames.Select(n => (n, Raylib.GetShaderLocation(Shader, n))).Where(u => u.Item2 >= 0).ToArray();
    }

    public ShaderKind Kind { get; }
    public Shader Shader { get; }

    /// <summary>Whether this program already holds the material's values.</summary>
    public bool Holds(Material material) => mSentMaterial == material && mSentVersion == material.Version;

    /// <summary>Sends the material's values unless this program already holds them.</summary>
    public void Apply(Material material)
    {
        if (Holds(material))
            return;
        mSentMaterial = material;
        mSentVersion = material.Version;
        foreach (var (name, location) in mUniforms)
        {
            // A missing value is still sent, otherwise the previous material's value would stay in
            // force. The type is Vec4 throughout, so the GLSL must declare even single numbers as
            // vec4.
            var value = material.Values.TryGetValue(name, out var v) ? v : sDefaults.GetValueOrDefault(name);
            Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec4);
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
