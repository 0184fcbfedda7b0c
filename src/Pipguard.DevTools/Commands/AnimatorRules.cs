using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Game.Foundation;

namespace Pipguard.DevTools.Commands;

/// <summary>
/// The battle screen's card pages and pause page and the revive offer are shown while game time stands still.
/// Animators that run on game time would freeze there in their start state (off screen, see-through or
/// shrunk), so only the popup and decoration animators, which run on real time, may sit on those panels.
/// </summary>
internal static class AnimatorRules
{
    private static readonly string[] sStoppedPanels = [UIPanel.GamingPanel, UIPanel.FailTimerPanel];

    private static readonly Type[] sGameTimeAnimators =
    [
        typeof(UISlideInAnimator),
        typeof(UIViewportItemsAnimator),
        typeof(UITextAnimator),
        typeof(UIAnimationManager),
        typeof(UIAnimationEffect),
        typeof(UIButtonAnimator),
    ];

    public static IEnumerable<string> Check(AssetCatalog catalog)
    {
        foreach (var panel in sStoppedPanels)
        {
            if (catalog.Template(panel) is not { } template)
                continue;
            foreach (var problem in Frozen(template.Transform, panel))
                yield return problem;
        }
    }

    /// <summary>Every game-time animator in the tree under <paramref name="rAt"/>, by its path.</summary>
    public static IEnumerable<string> Frozen(Transform rAt, string rPath)
    {
        foreach (var component in rAt.GameObject.Components)
        {
            if (sGameTimeAnimators.Contains(component.GetType()))
                yield return $"{rPath}: {component.GetType().Name} runs on game time and freezes while this panel stops the game";
        }
        foreach (var child in rAt.Children)
        foreach (var problem in Frozen(child, rPath + "/" + child.GameObject.Name))
            yield return problem;
    }
}
