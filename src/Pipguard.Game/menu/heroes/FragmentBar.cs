using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Menu;

/// <summary>The fragment bar of a hero card and a gear item: filled by the share gathered, its colour saying whether it is enough.</summary>
public static class FragmentBar
{
    /// <summary>Fills the bar by the share gathered, full once the fragments are enough.</summary>
    public static void Show(Image? rFill, Sprite?[] rSprites, int rFragments, int rNeed)
    {
        var ratio = rFragments / (float)rNeed;
        if (!rFill.Exists())
            return;
        rFill.FillAmount = ratio < 1f ? ratio : 1f;
        var look = rFragments < rNeed ? 0 : 1;
        if (look < rSprites.Length && rSprites[look] is { } sprite)
            rFill.Sprite = sprite;
    }

    /// <summary>
    /// Writes the fragments against the need, or "Max" at the top level, and shows the upgrade hint only where an
    /// upgrade is within reach: enough fragments, enough money, and a level left to go.
    /// </summary>
    public static void ShowCount(Text? rText, GameObject? rTips, int rFragments, int rNeed, bool rCanPay, bool rAtMax)
    {
        rTips?.SetActive(!rAtMax && rFragments / (float)rNeed >= 1f && rCanPay);
        rText?.Value = rAtMax ? "Max" : Invariant.Format("{0} / {1}", rFragments, rNeed);
    }
}
