using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Battle;

/// <summary>One element's count on the fruit info page; an element the actor lacks shows faded at "X0".</summary>
public sealed class ElementUI : Component
{
    public const float FadedAlpha = 0.3f;

    [Setting]
    public CanvasGroup? canvasGroup;

    [Setting]
    public Text? valueText;

    public void SetActiveAndValue(bool rIsActive, float rValue)
    {
        canvasGroup?.Alpha = rIsActive ? 1f : FadedAlpha;
        valueText?.Value = "X" + Invariant.Text(rValue);
    }
}
