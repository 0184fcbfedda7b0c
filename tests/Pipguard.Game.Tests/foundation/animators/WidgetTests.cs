/*
 * Checks two interface widgets: the texture GradientImage paints and the sliding switch of
 * CustomToggle. The gradient test reads single pixels through Red and then checks the sprite put
 * on the Image. The switch tests build the object tree by hand, activate it and step frames of
 * 0.05 seconds to catch the knob in mid slide, at rest and with its Toggle missing.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Foundation.Animators;

public sealed class WidgetTests
{
    /// <summary>
    /// Pixels holds four bytes per pixel, red first, with the top row first, so the height is
    /// flipped: in a texture 256 high, 100 from the bottom is row 155.
    /// </summary>
    private static byte Red(Texture rTexture, int rX, int rYFromBottom) =>
        rTexture.Pixels[((rTexture.Height - 1 - rYFromBottom) * rTexture.Width + rX) * 4];

    [Fact]
    public void A_horizontal_blend_starts_at_the_centre_colour_and_the_radial_blend_holds_it_inside_the_offset()
    {
        using var world = new GameTestWorld(withSave: false);
        var go = UiFactory.Create("Glow");
        go.AddComponent<Image>();
        var gradient = go.AddComponent<GradientImage>();
        gradient.centerColor = new Color(1f, 0f, 0f);
        gradient.edgeColor = new Color(0f, 0f, 0f);
        gradient.gradientType = GradientImage.GradientType.Horizontal;
        gradient.gradientFactor = 1f;
        var across = gradient.CreateGradientTexture();
        Assert.Equal(255, Red(across, 0, 100));
        // Column 255 is 255/256 of the way: a red of about 1/256 left.
        Assert.Equal(1, Red(across, 255, 100));

        gradient.gradientType = GradientImage.GradientType.Radial;
        gradient.gradientOffset = 0.5f;
        var round = gradient.CreateGradientTexture();
        Assert.Equal(255, Red(round, 128, 128));
        // 90 pixels is 0.7 of the half width and still pure centre colour, so an offset of 0.5
        // reaches further than half way to the side.
        Assert.Equal(255, Red(round, 128 + 90, 128));
        Assert.True(Red(round, 0, 0) < 200);

        gradient.ApplyGradient();
        Assert.Equal(256f, go.GetComponent<Image>()!.Sprite!.Rect.Width);
    }

    [Fact]
    public void A_switch_slides_smoothly_and_a_second_flip_starts_from_where_the_knob_stands()
    {
        using var world = new GameTestWorld(withSave: false);
        var root = UiFactory.Create("Switch");
        // Activation initialises the switch at once, without a frame, so the Toggle and the named
        // children must exist before it.
        root.SetActive(false);
        root.AddComponent<Toggle>();
        UiFactory.Create("Background", root.Transform).AddComponent<Image>();
        var knob = UiFactory.Create("Slider", root.Transform).GetComponent<RectTransform>()!;
        var label = UiFactory.Create("ON/OFFText", knob.Transform).AddComponent<Text>();
        var toggle = root.AddComponent<CustomToggle>();
        root.SetActive(true);
        Assert.True(toggle.IsInitialized);
        Assert.Equal(70.5f, knob.AnchoredPosition.X);
        Assert.Equal("OFF", label.Value);

        // Asked for without animation, a real change still animates; the label waits for the knob.
        toggle.SetToggleState(true, false);
        world.World.RunFrame(0.05f);
        world.World.RunFrame(0.05f);
        Assert.Equal("OFF", label.Value);
        var quarter = knob.AnchoredPosition.X;
        // The knob travels 141 units. After 0.1 seconds it must not have passed the middle, at
        // 141.
        Assert.InRange(quarter, 70.5f, 70.5f + 141f * 0.5f);
        world.World.RunFrame(0.05f);
        // Turns the switch round in mid slide. The position read right after it must still lie
        // beyond the earlier one, which rules out a jump back to the start.
        toggle.ForceToggle();
        var turnedAt = knob.AnchoredPosition.X;
        Assert.True(turnedAt > quarter);
        for (var i = 0; i < 10; i++)
            world.World.RunFrame(0.05f);
        Assert.Equal(70.5f, knob.AnchoredPosition.X);
        Assert.Equal("OFF", label.Value);

        // The switch is already off, so asking for off again must leave the knob where it rests.
        toggle.SetToggleState(false, false);
        Assert.Equal(new Vector2(70.5f, 0f), knob.AnchoredPosition);
    }

    [Fact]
    public void A_switch_without_a_toggle_never_initialises_and_says_so()
    {
        using var world = new GameTestWorld(withSave: false);
        var toggle = UiFactory.Create("Broken").AddComponent<CustomToggle>();
        // Without a Toggle the call must not throw. It only leaves messages in the log: one about
        // the missing component and one from SetToggleState.
        toggle.SetToggleState(true, true);
        Assert.False(toggle.IsInitialized);
        Assert.True(world.Logged("上没有Toggle组件"));
        Assert.True(world.Logged("SetToggleState错误"));
    }
}
