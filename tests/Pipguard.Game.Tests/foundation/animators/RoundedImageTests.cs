/*
 * Checks the values ShaderRoundedImage hands to its material and the colour it gives the Image
 * beside it; nothing is judged by rendered pixels. Rounded builds a card and configures it before
 * its first activation, and MaterialOf and ImageColor then read the two results. Changes arrive at
 * different moments: some calls write to the material at once, while others wait for a refresh or
 * the next frame. Several tests exist to pin down which is which.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;
using Fill = Pipguard.Game.Foundation.ShaderRoundedImage.GradientType;

namespace Pipguard.Game.Tests.Foundation.Animators;

public sealed class RoundedImageTests
{
    /// <summary>
    /// Neither white nor one of the colours used for blends, so it is clear where a colour read
    /// back came from.
    /// </summary>
    private static readonly Color Plum = new(0.5f, 0.2f, 0.6f, 1f);

    /// <summary>A 300 x 120 plum image with a rounded look; enabled once configured.</summary>
    private static ShaderRoundedImage Rounded(Action<ShaderRoundedImage>? rSet = null)
    {
        var go = UiFactory.Create("Card");
        go.SetActive(false);
        go.GetComponent<RectTransform>()!.SizeDelta = new Vector2(300f, 120f);
        go.AddComponent<Image>().Color = Plum;
        var rounded = go.AddComponent<ShaderRoundedImage>();
        // Runs while the card is still inactive, so settings made here come before the material
        // exists and must be applied when it is created.
        rSet?.Invoke(rounded);
        go.SetActive(true);
        return rounded;
    }

    /// <summary>
    /// The material is null when there is no Image, so this is only for cards made by Rounded.
    /// </summary>
    private static Material MaterialOf(ShaderRoundedImage rRounded) => rRounded.MaterialInstance!;

    private static Color ImageColor(ShaderRoundedImage rRounded) => rRounded.GetComponent<Image>()!.Color;

    [Fact]
    public void The_image_draws_with_its_own_rounded_material_sized_by_its_rectangle_unless_a_size_is_given()
    {
        using var world = new GameTestWorld(withSave: false);
        var follows = Rounded();
        var fixedSize = Rounded(r => r.manualSize = new Vector2(200f, 50f));
        var material = MaterialOf(follows);
        Assert.Same(material, follows.GetComponent<Image>()!.SharedMaterial);
        Assert.Equal(ShaderKind.RoundedRect, material.Shader);
        // Each component owns its material. With a shared one, the size of one card would
        // overwrite that of the other.
        Assert.NotSame(material, MaterialOf(fixedSize));
        Assert.Equal(new Vector4(300f, 120f, 0f, 0f), material.GetVector(RoundedRectNames.Size));
        Assert.Equal(10f, material.GetFloat(RoundedRectNames.CornerRadiusBottomRight));

        // Both rectangles change, but only the card without a manual size may follow. The new size
        // is picked up during the next frame, hence the Frame call before reading.
        follows.GetComponent<RectTransform>()!.SizeDelta = new Vector2(320f, 90f);
        fixedSize.GetComponent<RectTransform>()!.SizeDelta = new Vector2(320f, 90f);
        world.Frame();
        Assert.Equal(new Vector4(320f, 90f, 0f, 0f), material.GetVector(RoundedRectNames.Size));
        Assert.Equal(new Vector4(200f, 50f, 0f, 0f), MaterialOf(fixedSize).GetVector(RoundedRectNames.Size));
    }

    /// <summary>
    /// The factor is applied before the floor: 0.02 × 1.5 = 0.03 is raised to 0.1, while 1 × 1.5 =
    /// 1.5 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.02f, 0.1f)]
    [InlineData(1f, 1.5f)]
    public void The_edge_softness_sent_is_one_and_a_half_times_the_field_and_at_least_a_tenth(float rField, float rSent)
    {
        using var world = new GameTestWorld(withSave: false);
        var rounded = Rounded(r => r.edgeSoftness = rField);
        Assert.Equal(rSent, MaterialOf(rounded).GetFloat(RoundedRectNames.EdgeSoftness), 5);
    }

    [Fact]
    public void Setters_clamp_where_the_presets_do_not_and_angles_travel_in_radians()
    {
        using var world = new GameTestWorld(withSave: false);
        var rounded = Rounded();
        // The factor is held to 0.1 to 5 and the offset to 0 to 1, so (10, −1) becomes (5, 0) and,
        // below, (0, 2) becomes (0.1, 1).
        rounded.SetGradientParameters(10f, -1f);
        Assert.Equal((5f, 0f), (rounded.gradientFactor, rounded.gradientOffset));
        rounded.SetGradientParameters(0f, 2f);
        Assert.Equal((0.1f, 1f), (rounded.gradientFactor, rounded.gradientOffset));
        rounded.SetBorderGradientParameters(9f, 3f, 400f, ShaderRoundedImage.GradientEasingType.EaseIn);
        Assert.Equal(
            (5f, 1f, 360f),
            (rounded.borderGradientFactor, rounded.borderGradientOffset, rounded.borderGradientAngle)
        );
        rounded.SetGradientAngle(90f);
        // The field stays in degrees and only the value sent is converted: 90° is π / 2, about
        // 1.5708.
        Assert.Equal(1.5707964f, MaterialOf(rounded).GetFloat(RoundedRectNames.GradientAngle), 6);
        rounded.SetGradientAngle(400f);
        // Too large an angle is cut to 360, not wrapped round to 40.
        Assert.Equal(360f, rounded.gradientAngle);
        // The preset stores 720 and 9 as given, although the setters above would limit them to 360
        // and 5.
        rounded.CreateSmoothDirectionalGradient(Plum, Color.White, 720f, 9f);
        Assert.Equal((720f, 9f), (rounded.gradientAngle, rounded.gradientFactor));
    }

    [Fact]
    public void Leaving_a_blend_gives_the_image_the_centre_colour_and_entering_one_turns_it_white()
    {
        using var world = new GameTestWorld(withSave: false);
        var rounded = Rounded();
        // A solid fill is sent as 1 and a horizontal blend as 2.
        Assert.Equal(1f, MaterialOf(rounded).GetFloat(RoundedRectNames.GradientType));
        Assert.Equal(Plum, ImageColor(rounded));

        rounded.EnableHorizontalGradient(Plum, Color.Black);
        Assert.Equal(Color.White, ImageColor(rounded));
        Assert.Equal(2f, MaterialOf(rounded).GetFloat(RoundedRectNames.GradientType));

        // Same kind again: the colours are kept but not sent until the next refresh.
        rounded.EnableHorizontalGradient(Color.Red, Color.Blue);
        Assert.Equal(Plum, MaterialOf(rounded).GetColor(RoundedRectNames.CenterColor, Color.Clear));
        // Changing the easing forces a refresh, which also carries the red kept from the previous
        // call.
        rounded.SetGradientEasingType(ShaderRoundedImage.GradientEasingType.Linear);
        Assert.Equal(Color.Red, MaterialOf(rounded).GetColor(RoundedRectNames.CenterColor, Color.Clear));

        // Plain assignment has the same effect as the setter: the image takes the blend's centre
        // colour, now red and no longer the plum it started with.
        rounded.gradientType = Fill.SolidColor;
        Assert.Equal(Color.Red, ImageColor(rounded));
        Assert.Equal(1f, MaterialOf(rounded).GetFloat(RoundedRectNames.GradientType));
        rounded.SetGradientType(Fill.Radial);
        Assert.Equal(Color.White, ImageColor(rounded));
    }

    [Fact]
    public void A_border_blend_stops_the_plain_border_colour_and_early_corners_wait_for_the_material()
    {
        using var world = new GameTestWorld(withSave: false);
        var rounded = Rounded(r =>
        {
            r.borderColor = Plum;
            r.SetTopLeftRadius(24f);
        });
        // Only the corner that was set early changes; the others keep the default radius of 10.
        Assert.Equal(24f, MaterialOf(rounded).GetFloat(RoundedRectNames.CornerRadiusTopLeft));
        Assert.Equal(10f, MaterialOf(rounded).GetFloat(RoundedRectNames.CornerRadiusTopRight));
        rounded.CreateSmoothBorderRadialGradient(Color.Red, Color.Blue, 1f);
        rounded.borderColor = Color.Green;
        // Even a forced refresh must not send the green while the border blend is on, so the
        // material keeps the plum sent when it was created.
        rounded.UpdateMaterial();
        Assert.Equal(Plum, MaterialOf(rounded).GetColor(RoundedRectNames.BorderColor, Color.Clear));
        Assert.Equal(1f, MaterialOf(rounded).GetFloat(RoundedRectNames.EnableBorderGradient));
        Assert.Equal(5f, MaterialOf(rounded).GetFloat(RoundedRectNames.BorderGradientType));
    }

    [Fact]
    public void Without_an_image_it_logs_and_makes_no_material()
    {
        using var world = new GameTestWorld(withSave: false);
        var rounded = UiFactory.Create("Bare").AddComponent<ShaderRoundedImage>();
        Assert.Null(rounded.MaterialInstance);
        // Matches the component's own log text, which says that the Image component could not be
        // obtained. Changing the message there means changing it here.
        Assert.True(world.Logged("无法获取Image组件"));
        // Runs the per-frame work once with no material to write to.
        world.Frame();
    }
}
