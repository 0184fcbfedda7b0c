using Pipguard.Baker.Tables;

namespace Pipguard.Baker.Bundles;

/// <summary>A file under content/: Path is relative with '/' separators, Label is how messages name it.</summary>
public sealed record ContentFile(string Path, string FullPath, string Label)
{
    public ContentKind Kind => KindOf(Path);

    /// <summary>
    /// The name the game finds it by: the file name for art, the path under tables/ for a table
    /// ("Excels/FruitData"), the path under audio/ for a sound ("ui/click"), and the path under content/ for
    /// templates and clips ("templates/ui/button").
    /// </summary>
    public string ResourcePath =>
        Kind switch
        {
            ContentKind.Art => System.IO.Path.GetFileNameWithoutExtension(Path),
            ContentKind.CurveTable => Path["tables/".Length..^CurveTable.Suffix.Length],
            ContentKind.CsvTable => WithoutExtension(Path["tables/".Length..]),
            ContentKind.Audio => WithoutExtension(Path["audio/".Length..]),
            _ => WithoutExtension(Path),
        };

    public static ContentKind KindOf(string path)
    {
        var ext = System.IO.Path.GetExtension(path).ToLowerInvariant();
        var yaml = ext is ".yaml" or ".yml";
        if (path.StartsWith("art/", StringComparison.Ordinal) && ext == ".svg")
            return ContentKind.Art;
        if (path.StartsWith("tables/", StringComparison.Ordinal))
            return path.EndsWith(CurveTable.Suffix, StringComparison.OrdinalIgnoreCase) ? ContentKind.CurveTable
                : ext == ".csv" ? ContentKind.CsvTable
                : ContentKind.Ignored;
        if (
            (
                path.StartsWith("templates/", StringComparison.Ordinal)
                || path.StartsWith("anim/", StringComparison.Ordinal)
            ) && yaml
        )
            return ContentKind.Tree;
        if (path.StartsWith("audio/", StringComparison.Ordinal) && yaml)
            return ContentKind.Audio;
        return ContentKind.Ignored;
    }

    private static string WithoutExtension(string path)
    {
        var dot = path.LastIndexOf('.');
        return dot > path.LastIndexOf('/') ? path[..dot] : path;
    }
}
