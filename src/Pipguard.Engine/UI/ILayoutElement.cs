namespace Pipguard.Engine.UI;

/// <summary>
/// Sizes a component asks of the layout around it, in canvas pixels. Text and images report their content;
/// groups report their children; a <see cref="LayoutElement"/> overrides any of them.
/// </summary>
public interface ILayoutElement
{
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
}
