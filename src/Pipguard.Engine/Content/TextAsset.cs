using System.Text.Json;

namespace Pipguard.Engine.Content;

/// <summary>
/// Baked JSON found by resource path. Tables use their path under content/tables ("Excels/FruitData");
/// templates and clips use their path under content ("templates/ui/button", "anim/fruit/idle").
/// </summary>
public sealed class TextAsset
{
    public TextAsset(string path, TextKind kind, string text)
    {
        Path = path;
        Kind = kind;
        Text = text;
    }

    public string Path { get; }
    public TextKind Kind { get; }
    public string Text { get; }

    public JsonDocument Parse() => JsonDocument.Parse(Text);
}
