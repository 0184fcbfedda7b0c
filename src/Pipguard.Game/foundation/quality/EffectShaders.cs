using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Foundation;

/// <summary>
/// The effect shaders by name. Every name begins with <see cref="Prefix"/>; an effect material is named after
/// the shader it draws with, which is how the quality tier finds the materials it may adjust.
/// </summary>
public static class EffectShaders
{
    public const string PackName = "Pipguard Effects";
    public const string Prefix = "Pipguard/Effects/";

    private static readonly Dictionary<string, EffectShader> sShaders = new()
    {
        [Prefix + "Glow"] = new EffectShader(Prefix + "Glow", ShaderKind.Sprite, 3),
        [Prefix + "Flash"] = new EffectShader(Prefix + "Flash", ShaderKind.Flash, 3),
        [Prefix + "Tint"] = new EffectShader(Prefix + "Tint", ShaderKind.Silhouette, 1),
    };

    public static EffectShader? Find(string name) => sShaders.GetValueOrDefault(name);

    /// <summary>The name of the shader a material draws with: effect materials carry it as their name.</summary>
    public static string ShaderNameOf(Material material) => material.Name;

    public static bool IsEffect(Material material) =>
        ShaderNameOf(material).StartsWith(Prefix, StringComparison.Ordinal);
}
