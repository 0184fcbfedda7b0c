/*
 * Tells how a content file is baked; Ignored ones join no bundle.
 */
namespace Pipguard.Baker.Bundles;

public enum ContentKind
{
    Ignored,
    Art,
    CsvTable,
    CurveTable,
    Tree,
    Audio,
}
