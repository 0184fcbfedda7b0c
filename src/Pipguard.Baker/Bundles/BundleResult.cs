/*
 * Reports one bundle's bake; a skipped bundle has Baked false and zero sprites and pages, but
 * still counts its files.
 */
namespace Pipguard.Baker.Bundles;

public sealed record BundleResult(string Name, bool Baked, int Files, int Sprites, int Pages, double Milliseconds);
