using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Foundation;

/// <summary>The interface shaders the game asks for by name, and the drawing program behind each.</summary>
public static class UiShaders
{
    public const string RoundedRect = "UI/RoundedRect";

    /// <summary>The program of a shader name, or null when there is no such shader.</summary>
    public static ShaderKind? Find(string? name) =>
        name switch
        {
            RoundedRect => ShaderKind.RoundedRect,
            _ => null,
        };
}
