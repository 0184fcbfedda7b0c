using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>
/// A shader kind, a blend mode and a few named values. Renderers share a material until one asks for its
/// own copy (<see cref="Renderer.OwnMaterial"/>), so a per-object value never leaks to others.
/// </summary>
public sealed class Material
{
    public static readonly Material Default = new("Default");
    public static readonly Material Additive = new("Additive") { Blend = BlendMode.Additive };

    private readonly Dictionary<string, Vector4> mValues = [];

    public Material(string name, ShaderKind shader = ShaderKind.Sprite)
    {
        Name = name;
        Shader = shader;
    }

    public string Name { get; set; }
    public ShaderKind Shader { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Bumped on every change, so the host can tell when uniforms must be sent again.</summary>
    public int Version { get; private set; }

    public IReadOnlyDictionary<string, Vector4> Values => mValues;

    public bool HasValue(string name) => mValues.ContainsKey(name);

    public void SetFloat(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public float GetFloat(string name, float fallback = 0f) => mValues.TryGetValue(name, out var v) ? v.X : fallback;

    public void SetColor(string name, Color color) => Set(name, color.ToVector4());

    public Color GetColor(string name, Color fallback) =>
        mValues.TryGetValue(name, out var v) ? new Color(v.X, v.Y, v.Z, v.W) : fallback;

    public void SetVector(string name, Vector4 value) => Set(name, value);

    public Vector4 GetVector(string name) => mValues.GetValueOrDefault(name);

    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name, Shader) { Blend = Blend };
        foreach (var (k, v) in mValues)
            copy.mValues[k] = v;
        return copy;
    }

    private void Set(string name, Vector4 value)
    {
        mValues[name] = value;
        Version++;
    }

    /// <summary>Value names the shaders read.</summary>
    public static class Names
    {
        public const string Tint = "_Tint";
        public const string Amount = "_Amount";
        public const string Fill = "_Fill";
        public const string OutlineColor = "_OutlineColor";
        public const string OutlineWidth = "_OutlineWidth";
        public const string Softness = "_Softness";
        public const string Radius = "_Radius";
        public const string RectSize = "_RectSize";
    }
}
