/*
 * Selects which measured size, if any, ContentSizeFitter applies to an axis.
 */
namespace Pipguard.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
