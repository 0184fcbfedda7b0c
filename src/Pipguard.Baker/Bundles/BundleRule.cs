namespace Pipguard.Baker.Bundles;

/// <summary>
/// One bundle of bundles.yaml: the content globs it takes, the fonts it carries, and name prefixes for drawings whose
/// file names repeat across families (a fruit and the trait it lends a fusion are both "avocado.svg").
/// </summary>
public sealed record BundleRule(
    string Name,
    IReadOnlyList<Glob> Content,
    IReadOnlyList<string> Fonts,
    IReadOnlyList<(Glob Files, string Prefix)> Prefixes
)
{
    public string PrefixFor(string path) => Prefixes.FirstOrDefault(p => p.Files.IsMatch(path)).Prefix ?? "";
}
