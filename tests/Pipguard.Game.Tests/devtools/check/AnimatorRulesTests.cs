/*
 * Builds a panel with a popup, a text and a decoration animator, and checks which of them the rule
 * for panels that stop the game reports.
 */
using Pipguard.DevTools.Commands;
using Pipguard.Engine;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.DevTools.Check;

public sealed class AnimatorRulesTests
{
    [Fact]
    public void A_game_time_animator_on_a_panel_that_stops_the_game_is_reported_by_its_path()
    {
        var panel = GameObject.NewTemplate("GamingPanel");
        var page = new GameObject("CardPage", panel.Transform);
        page.AddComponent<UIPopupAnimator>();
        new GameObject("Title", page.Transform).AddComponent<UITextAnimator>();
        new GameObject("Glow", page.Transform).AddComponent<UIDecorationAnimator>();

        // Single also proves that the popup animator on CardPage and the decoration animator on
        // Glow are accepted.
        var problem = Assert.Single(AnimatorRules.Frozen(panel.Transform, "GamingPanel"));
        Assert.StartsWith("GamingPanel/CardPage/Title: UITextAnimator", problem);
    }
}
