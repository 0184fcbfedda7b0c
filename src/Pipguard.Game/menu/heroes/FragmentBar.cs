using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Menu;

/// <summary>The fragment bar of a hero card and a gear item: filled by the share gathered, its colour saying whether it is enough.</summary>
public static class FragmentBar
{
    /// <summary>Fills the bar and returns the share gathered, which may pass 1.</summary>
    public static float Show(Image? rFill, Sprite?[] rSprites, int rFragments, int rNeed)
    {
        var ratio = rFragments / (float)rNeed;
        if (!rFill.Exists())
            return ratio;
        rFill.FillAmount = ratio < 1f ? ratio : 1f;
        var look = rFragments < rNeed ? 0 : 1;
        if (look < rSprites.Length && rSprites[look] is { } sprite)
            rFill.Sprite = sprite;
        return ratio;
    }
}
