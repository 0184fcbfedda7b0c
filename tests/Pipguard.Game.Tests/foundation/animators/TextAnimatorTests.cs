/*
 * Checks how UITextAnimator changes a Text over time: the shown string, its colour and the places
 * of its letters. Each test opens its own GameTestWorld. Label builds an animated text, Run or
 * single frames move time on in small fixed steps, and the assertions read the Text back through
 * TextOf. Letter movement is read through Drawn, which applies the animator to a copy of the
 * laid-out quads. The labels share one made-up font, so the layout depends on no shipped asset.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;
using Kind = Pipguard.Game.Foundation.UITextAnimator.TextAnimationType;

namespace Pipguard.Game.Tests.Foundation.Animators;

public sealed class TextAnimatorTests
{
    private const float Step = 0.01f;
    /// <summary>
    /// The three channels differ and alpha is below 1, so a colour that was reset to a plain
    /// default or left half faded fails an equality check.
    /// </summary>
    private static readonly Color Tinted = new(0.2f, 0.6f, 1f, 0.8f);

    /// <summary>Every printable letter is a 4 x 8 quad on a 5-unit advance.</summary>
    private static readonly FontAsset Mono = MakeFont();

    private static void Run(GameTestWorld rWorld, float rSeconds)
    {
        // Half a step is taken off the limit so that rounding in the running sum does not add a
        // frame: 0.3 seconds ends at t < 0.295, which gives 30 frames and not 31.
        for (var t = 0f; t < rSeconds - Step / 2; t += Step)
            rWorld.World.RunFrame(Step);
    }

    /// <summary>
    /// Builds a label that is ready to play. The optional rSet runs after the kind is set and
    /// before activation, so its settings are in place when the animator is switched on.
    /// </summary>
    private static UITextAnimator Label(string rText, Kind rKind, Action<UITextAnimator>? rSet = null)
    {
        var go = UiFactory.Create("Label");
        // The object stays inactive while it is put together, so the animator is first enabled
        // with the final text, colour and kind already there to be remembered and restored.
        go.SetActive(false);
        go.GetComponent<RectTransform>()!.SizeDelta = new Vector2(400f, 40f);
        var text = go.AddComponent<Text>();
        text.Font = Mono;
        text.WordWrap = false;
        text.Value = rText;
        text.Color = Tinted;
        var animator = go.AddComponent<UITextAnimator>();
        animator.animationType = rKind;
        rSet?.Invoke(animator);
        go.SetActive(true);
        return animator;
    }

    private static Text TextOf(UITextAnimator rAnimator) => rAnimator.GetComponent<Text>()!;

    /// <summary>The letters as drawn this frame: laid out, then moved by the animator.</summary>
    private static GlyphQuad[] Drawn(UITextAnimator rAnimator)
    {
        // The quads are copied first because ModifyGlyphs writes into the array it is given, and
        // the rest places must stay readable for comparison.
        var quads = TextOf(rAnimator).Glyphs.ToArray();
        rAnimator.ModifyGlyphs(quads);
        return quads;
    }

    [Fact]
    public void The_typewriter_adds_a_unit_every_interval_and_stands_still_while_the_game_is_stopped()
    {
        using var world = new GameTestWorld(withSave: false);
        var label = Label("Pipguard!!", Kind.Typewriter);
        world.World.RunFrame(Step);
        Assert.Equal("P", TextOf(label).Value);
        // Frames still run at time scale 0, so this shows that the typewriter counts game time and
        // not frames.
        Time.TimeScale = 0f;
        Run(world, 0.3f);
        Time.TimeScale = 1f;
        Assert.Equal("P", TextOf(label).Value);
        // Each unit appears one interval after the one before (a wait ends on the first frame past it).
        var appeared = new List<float>();
        // The first of the ten letters is already shown, so nine remain. At no more than 0.06
        // seconds each they need 0.54 seconds, which fits into this 0.6.
        for (var t = 0f; t < 0.6f; t += Step)
        {
            var before = TextOf(label).Value.Length;
            world.World.RunFrame(Step);
            var after = TextOf(label).Value.Length;
            Assert.InRange(after - before, 0, 1);
            if (after > before)
                appeared.Add(Time.GameTime);
        }
        Assert.Equal(9, appeared.Count);
        // The interval is 0.05 seconds and a wait can overrun by up to one 0.01 frame, so gaps lie
        // between 0.05 and 0.06, with 0.001 to spare for rounding.
        for (var i = 1; i < appeared.Count; i++)
            Assert.InRange(appeared[i] - appeared[i - 1], 0.049f, 0.061f);
        Assert.Equal("Pipguard!!", TextOf(label).Value);
        Assert.False(label.IsPlaying);
    }

    [Fact]
    public void The_scramble_fixes_half_the_places_at_half_time_and_the_whole_text_at_the_end()
    {
        using var world = new GameTestWorld(withSave: false);
        // '~' is not among the scramble's characters, so every '~' shown is a fixed place.
        var original = new string('~', 20);
        var label = Label(original, Kind.Scramble);
        // Stops slightly past one second, half of the two-second run, so that rounding cannot
        // leave the tenth of the 20 places still unfixed.
        Run(world, 1.025f);
        Assert.Equal(20, TextOf(label).Value.Length);
        Assert.Equal(10, TextOf(label).Value.Count(c => c == '~'));
        Run(world, 1f);
        Assert.Equal(original, TextOf(label).Value);
        Assert.False(label.IsPlaying);
    }

    [Fact]
    public void The_fade_in_takes_one_and_a_half_seconds_and_ends_at_the_texts_own_colour()
    {
        using var world = new GameTestWorld(withSave: false);
        var label = Label("Ready", Kind.FadeIn, a => a.loopDelay = 9f);
        world.World.RunFrame(Step);
        Assert.True(TextOf(label).Color.A < 0.01f);
        Run(world, 0.75f);
        // Half way the alpha is about half of the text's own 0.8, not half of 1. The comparison
        // keeps one decimal because 0.76 of 1.5 seconds have passed, a little over half.
        Assert.Equal(0.4f, TextOf(label).Color.A, 1);
        Run(world, 0.77f);
        Assert.Equal(Tinted, TextOf(label).Color);
        Assert.False(label.IsPlaying);
    }

    [Fact]
    public void The_blink_swings_between_its_lowest_opacity_and_full_and_gives_the_colour_back_after_five_seconds()
    {
        using var world = new GameTestWorld(withSave: false);
        var label = Label("Tap", Kind.Blink);
        var seen = new List<float>();
        for (var t = 0f; t < 4.9f; t += Step)
        {
            world.World.RunFrame(Step);
            seen.Add(TextOf(label).Color.A);
        }
        Assert.InRange(seen.Min(), 0.2f, 0.21f);
        // The peak is near 1 although the label's own alpha is 0.8: the blink sets the opacity
        // outright and does not scale the text's own. Only the end of the effect brings 0.8 back.
        Assert.InRange(seen.Max(), 0.99f, 1f);
        Run(world, 0.2f);
        Assert.Equal(Tinted, TextOf(label).Color);
        Assert.False(label.IsPlaying);
    }

    [Fact]
    public void The_wave_stays_within_its_amplitude_and_the_bounce_only_rises()
    {
        using var world = new GameTestWorld(withSave: false);
        var wave = Label("Harvest time", Kind.Wave);
        var bounce = Label("Harvest time", Kind.Bounce);
        // Taken before the first frame, while no letter has moved. It serves the bounce label too,
        // because both have the same text, font and size.
        var rest = TextOf(wave).Glyphs.ToArray();
        var waveMoved = false;
        for (var frame = 0; frame < 100; frame++)
        {
            world.World.RunFrame(Step * 3);
            var waved = Drawn(wave);
            var bounced = Drawn(bounce);
            for (var q = 0; q < rest.Length; q++)
            {
                var lift = waved[q].TopLeft.Y - rest[q].TopLeft.Y;
                Assert.InRange(lift, -5.001f, 5.001f);
                Assert.Equal(rest[q].TopLeft.X, waved[q].TopLeft.X);
                Assert.InRange(bounced[q].BottomLeft.Y - rest[q].BottomLeft.Y, 0f, 10.001f);
                // The range check alone would also pass for letters that never move, so at least
                // one lift above a unit has to be seen.
                waveMoved |= MathF.Abs(lift) > 1f;
            }
        }
        Assert.True(waveMoved);
    }

    [Fact]
    public void Gradient_colours_are_drawn_in_eight_bit_steps_between_the_two_ends()
    {
        using var world = new GameTestWorld(withSave: false);
        var label = Label("Gems", Kind.ColorGradient);
        var c = label.GradientColorAt(3, 1.234f);
        // Letter 3 adds 0.3 to the phase. Here sin(1.534) is about 0.9993, so k is about 0.9997:
        // blue rounds from 254.9 to 255 steps and red from 0.09 to 0.
        var k = (MathF.Sin(0.3f + 1.234f) + 1f) / 2f;
        Assert.Equal(MathF.Round(k * 255f) / 255f, c.B, 5);
        Assert.Equal(MathF.Round((1f - k) * 255f) / 255f, c.R, 5);
        Assert.Equal(1f, c.A);
    }

    [Theory]
    [InlineData(Kind.Typewriter)]
    [InlineData(Kind.Wave)]
    [InlineData(Kind.ColorGradient)]
    [InlineData(Kind.Jitter)]
    [InlineData(Kind.Blink)]
    [InlineData(Kind.FadeIn)]
    [InlineData(Kind.Bounce)]
    [InlineData(Kind.Scramble)]
    public void Disabling_midway_gives_back_the_text_its_colour_and_its_letters_rest_places(Kind rKind)
    {
        using var world = new GameTestWorld(withSave: false);
        var label = Label("Fruit fight", rKind);
        var rest = TextOf(label).Glyphs.ToArray();
        // At 0.27 seconds all the effects are still under way. The shortest timed one, the
        // typewriter, needs about half a second for these eleven letters.
        Run(world, 0.27f);
        label.GameObject.SetActive(false);
        Assert.Equal("Fruit fight", TextOf(label).Value);
        Assert.Equal(Tinted, TextOf(label).Color);
        Assert.False(label.IsPlaying);
        // Switching the label on again must not restart the effect, and the letters must then be
        // drawn exactly where they were laid out.
        label.GameObject.SetActive(true);
        Run(world, 0.1f);
        Assert.False(label.IsPlaying);
        var drawn = Drawn(label);
        for (var q = 0; q < rest.Length; q++)
            Assert.Equal(rest[q].TopLeft, drawn[q].TopLeft);
    }

    [Fact]
    public void A_letter_effect_without_a_text_still_counts_as_playing_until_stopped()
    {
        using var world = new GameTestWorld(withSave: false);
        var go = UiFactory.Create("Bare");
        var animator = go.AddComponent<UITextAnimator>();
        animator.animationType = Kind.Wave;
        Run(world, 0.1f);
        Assert.True(animator.IsPlaying);
        animator.StopAnimation();
        Assert.False(animator.IsPlaying);
    }

    private static FontAsset MakeFont()
    {
        var atlas = new Texture("mono", 128, 128);
        var glyphs = new List<FontGlyph> { new(' ', new Rect(0, 0, 0, 0), Vector2.Zero, 5f) };
        for (var c = '!'; c <= '~'; c++)
        {
            // Sixteen cells of 8 x 10 fill a row of the 128-pixel atlas. '~' has i = 93, so it
            // sits in column 13 of row 5, at (104, 50), well inside the texture.
            var i = c - '!';
            glyphs.Add(new FontGlyph(c, new Rect(i % 16 * 8, i / 16 * 10, 4, 8), new Vector2(0.5f, 8f), 5f));
        }
        return new FontAsset("mono", atlas, 10f, 8f, -2f, 12f, 2f, glyphs);
    }
}
