namespace Pipguard.Baker.Bundles;

/// <summary>One bundle of bundles.yaml: the content globs it takes and the fonts it carries.</summary>
public sealed record BundleSpec(string Name, IReadOnlyList<Glob> Content, IReadOnlyList<string> Fonts);
