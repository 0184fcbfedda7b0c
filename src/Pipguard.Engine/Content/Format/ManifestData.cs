namespace Pipguard.Engine.Content.Format;

/// <summary>manifest.json: what a bundle holds, so the reader never has to guess from entry names.</summary>
public sealed record ManifestData(
    int Format,
    string Name,
    string Hash,
    PageData[] Pages,
    string[] Fonts,
    TextEntryData[] Texts,
    string[] Audio
);
