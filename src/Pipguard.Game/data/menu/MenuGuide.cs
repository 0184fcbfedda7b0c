using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Data;

/// <summary>
/// The tutorial as the menu sees it. Without a tutorial in the scene the stored step is read and no step is
/// ever due, so the menu works on its own.
/// </summary>
public static class MenuGuide
{
    public static ITutorialGuide? Current => World.Current?.GetService<ITutorialGuide>();

    public static int GuideIndex
    {
        get => Current?.GuideIndex ?? GameData.GuideIndex;
        set
        {
            if (Current is { } guide)
                guide.GuideIndex = value;
        }
    }

    public static bool JudgeGuide(int rStep) => Current?.JudgeGuide(rStep) ?? false;

    public static void ShowGuide(RectTransform? rTarget, float rOffsetX, float rOffsetY)
    {
        if (rTarget is not null)
            Current?.ShowGuide(rTarget, rOffsetX, rOffsetY);
    }

    public static void HideGuide() => Current?.HideGuide();
}
