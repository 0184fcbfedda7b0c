/*
 * Checks the hole that CircularMaskRaycast cuts in an overlay. One test asks
 * IsRaycastLocationValid about points near the hole's centre, where true means the overlay catches
 * the touch and false lets it pass. The other checks that the mask draws with a material separate
 * from the guide's, so changing one leaves the other alone. Each test builds its own world and
 * canvas, and the world is disposed when the test ends.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Battle.Screen;

public class CircularMaskRaycastTests
{
    /// <summary>Offsets are fractions of the overlay's width and height from the hole's centre.</summary>
    [Theory]
    [InlineData(100f, 100f, 0f, 0f, false)]
    [InlineData(100f, 100f, 0f, 0.051f, true)]
    [InlineData(100f, 100f, 0.049f, 0f, false)]
    [InlineData(200f, 100f, 0.03f, 0f, true)]
    [InlineData(200f, 100f, 0.02f, 0f, false)]
    public void TouchesPassOnlyInsideTheHole(float rWidth, float rHeight, float rDx, float rDy, bool rCaught)
    {
        // Exceptions are collected, not thrown, so the test has to end by checking that none were
        // gathered.
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var root = UiRoot.Create("Canvas");
        var overlay = UiFactory.Create("Overlay", root.Transform);
        var rect = UiFactory.Rect(overlay);
        rect.SizeDelta = new Vector2(rWidth, rHeight);
        overlay.AddComponent<Image>();
        var mask = overlay.AddComponent<CircularMaskRaycast>();
        mask.RefreshPos(new Vector2(0.4f, 0.6f));

        var r = rect.Rect;
        // Turns the fractions into a local point. On a 200 by 100 overlay, 0.03 of the width is 6
        // units and is caught, while 0.02 is 4 units and passes.
        var local = new Vector2(r.X + (0.4f + rDx) * r.Width, r.Y + (0.6f + rDy) * r.Height);
        Assert.Equal(rCaught, mask.IsRaycastLocationValid(rect, local));
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void TheOverlayDrawsWithItsOwnCopyOfTheGuidesDarkMaterial()
    {
        using var world = new GameTestWorld(withSave: false);
        var root = UiRoot.Create("Canvas");
        var guideObject = UiFactory.Create("Guide", root.Transform);
        // The guide stays inactive until darkMatInstance and the mask are in place, so nothing
        // under it becomes active before the material is set.
        guideObject.SetActive(false);
        var dark = new Material("guide dark");
        dark.SetFloat("_Radius", 0.7f);
        guideObject.AddComponent<GuideManager>().darkMatInstance = dark;
        var overlay = UiFactory.Create("Overlay", guideObject.Transform);
        overlay.AddComponent<Image>();
        var mask = overlay.AddComponent<CircularMaskRaycast>();
        guideObject.SetActive(true);

        Assert.NotSame(dark, mask.Material);
        Assert.Equal(0.7f, mask.Material!.GetFloat("_Radius"));
        mask.ResetRadius(0.05f);
        Assert.Equal(0.7f, dark.GetFloat("_Radius"));
    }
}
