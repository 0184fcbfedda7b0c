using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Menu;

/// <summary>
/// The upgrade button of the hero and equipment pages. Dimming only tints it: a dimmed press still reaches the
/// page, which then shows what is short.
/// </summary>
public sealed class UpgradeBtnItem : Component
{
    /// <summary>How dark a button that cannot upgrade is drawn.</summary>
    public const float DisabledShade = 0.5f;

    [Setting]
    public Image? bg;

    [Setting]
    public Image? icon;

    [Setting]
    public Text? text1;

    [Setting]
    public Text? text2;

    [Setting]
    public Image? portrait;

    [Setting]
    public Text? fragmentText;

    public bool IsEnabled { get; private set; } = true;

    public void TurnEnable(bool rIsEnable)
    {
        IsEnabled = rIsEnable;
        var f = rIsEnable ? 1f : DisabledShade;
        var tint = new Color(f, f, f, 1f);
        Graphic?[] parts = [bg, icon, text1, text2, portrait, fragmentText];
        foreach (var part in parts)
        {
            if (part.Exists())
                part.Color = tint;
        }
    }
}
