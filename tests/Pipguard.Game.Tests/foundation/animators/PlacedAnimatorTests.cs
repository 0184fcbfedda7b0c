using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Foundation.Animators;

/// <summary>The animators as the shipped panels carry them: they move when the panel opens and end at rest.</summary>
public sealed class PlacedAnimatorTests
{
    [Fact]
    public void The_continue_offer_pops_in_and_brings_its_parts_in_one_after_another()
    {
        using var stage = new LobbyStage(rMaxLevel: 3);
        UIManager.Instance!.OpenView(UIPanel.ContinuePanel, 10, true, null);
        var glow = stage.Find("ContinuePanel/Center/Glow")!.Transform;
        var button = stage.Find("ContinuePanel/Center/Continue")!.GetComponent<RectTransform>()!;
        // Where the panel's template places the button; opening has already moved it down to come in.
        const float rest = -260f;
        stage.Host.RunSeconds(0.05f);
        Assert.True(glow.LocalScale.X < 0.9f);
        Assert.Equal(rest - 60f, button.AnchoredPosition.Y, 1);
        stage.Host.RunSeconds(1f);
        Assert.Equal(1f, glow.LocalScale.X, 3);
        Assert.Equal(rest, button.AnchoredPosition.Y, 3);
        Assert.Equal(1f, stage.Find("ContinuePanel/Center")!.Transform.LocalScale.X, 3);
    }
}
