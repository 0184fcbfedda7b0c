using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// A tab of the main menu's bottom bar: when selected its icon rises and its mark and name show. Its red point
/// is shown and hidden by the menu.
/// </summary>
public sealed class TabToggle : SelectMarkToggle
{
    /// <summary>Anchored heights of the icon, selected and resting.</summary>
    public const float SelectedIconY = 40f;
    public const float RestingIconY = 0f;

    public const float IconMoveSeconds = 0.2f;

    [Setting]
    public RectTransform? icon;

    [Setting]
    public GameObject? tabName;

    [Setting]
    public GameObject? redPoint;

    /// <summary>
    /// Each call starts a new move from where the icon stands, without stopping an earlier one; the move
    /// started last ends last, so the icon comes to rest where the latest call sent it.
    /// </summary>
    public override void Switch(bool rIsToggle)
    {
        if (icon.Exists())
        {
            var rect = icon;
            Tween
                .To(
                    () => rect.AnchoredPosition.Y,
                    y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y),
                    rIsToggle ? SelectedIconY : RestingIconY,
                    IconMoveSeconds
                )
                .SetTarget(rect);
        }
        base.Switch(rIsToggle);
        Show(tabName, rIsToggle);
    }
}
