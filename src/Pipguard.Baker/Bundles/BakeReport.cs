/*
 * Carries the outcome of one bake: per-bundle results in ordinal name order, warnings and total
 * time.
 */
namespace Pipguard.Baker.Bundles;

public sealed record BakeReport(
    IReadOnlyList<BundleResult> Bundles,
    IReadOnlyList<string> Warnings,
    double Milliseconds
);
