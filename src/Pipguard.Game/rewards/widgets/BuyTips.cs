using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Rewards;

/// <summary>The shortage tip of the upgrade screens: one of two texts, then its "Open" animation.</summary>
public sealed class BuyTips : Component
{
    public const string OpenTrigger = "Open";

    [Setting]
    public string moneyNotEnoughString = "";

    [Setting]
    public string fragmentNotEnoughString = "";

    [Setting]
    public Text? textTMP;

    [Setting]
    public Animator? animator;

    /// <summary>The pop of a tip drawn in the interface, where no clip plays.</summary>
    [Setting]
    public Data.PopTip? popTip;

    /// <summary>
    /// True shows the money text, false the fragment text. The upgrade screens call false for short fragments and
    /// then true for short gold, so with both short the money text is the one that stays.
    /// </summary>
    public void Show(bool rIsMoneyEnough)
    {
        if (textTMP.Exists())
            textTMP.Value = rIsMoneyEnough ? moneyNotEnoughString : fragmentNotEnoughString;
        if (animator.Exists())
            animator.SetTrigger(OpenTrigger);
        if (popTip.Exists())
            popTip.SetTrigger(OpenTrigger);
    }
}
