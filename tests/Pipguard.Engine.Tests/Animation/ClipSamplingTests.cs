/*
 * Checks how a track turns a time into a value and how a clip turns elapsed time into its own
 * local time. The tests build small tracks from a few keys and compare samples with numbers worked
 * out by hand, covering times before the first key, between keys, on a key and past the last one.
 */
namespace Pipguard.Engine.Tests.Animation;

public sealed class ClipSamplingTests
{
    [Theory]
    [InlineData(KeyEase.Linear, -1f, 0f)]
    [InlineData(KeyEase.Linear, 0f, 0f)]
    [InlineData(KeyEase.Linear, 0.5f, 5f)]
    [InlineData(KeyEase.Linear, 1f, 10f)]
    [InlineData(KeyEase.Linear, 1.5f, 15f)]
    [InlineData(KeyEase.Linear, 9f, 20f)]
    [InlineData(KeyEase.In, 0.5f, 2.5f)]
    [InlineData(KeyEase.Out, 0.5f, 7.5f)]
    [InlineData(KeyEase.InOut, 0.25f, 1.25f)]
    [InlineData(KeyEase.InOut, 0.75f, 8.75f)]
    [InlineData(KeyEase.Step, 0.99f, 0f)]
    [InlineData(KeyEase.Step, 1f, 10f)]
    public void Track_sample_follows_the_ease_of_the_key_it_leaves(KeyEase ease, float time, float expected)
    {
        // The keys are handed over out of time order, so the expected values also need the track
        // to sort them. The tested ease sits on the key at 0 and shapes just the stretch from 0 to
        // 1; halfway there, Out gives 10 × (1 - 0.5²) = 7.5.
        var track = new ClipTrack(
            "body",
            ClipProperty.Rotation,
            [ClipKey.Scalar(1f, 10f), ClipKey.Scalar(0f, 0f, ease), ClipKey.Scalar(2f, 20f)]
        );

        Assert.Equal(expected, track.Sample(time).X, 4);
    }

    [Fact]
    public void Back_ease_overshoots_and_lands_on_the_target()
    {
        var track = new ClipTrack(
            "body",
            ClipProperty.Alpha,
            [ClipKey.Scalar(0f, 0f, KeyEase.OutBack), ClipKey.Scalar(1f, 1f)]
        );

        // The overshoot must survive sampling even on an alpha track, so the sample is not clamped
        // to 1.
        Assert.True(track.Sample(0.7f).X > 1f);
        Assert.Equal(1f, track.Sample(1f).X, 5);
    }

    [Theory]
    [InlineData(true, 2.5f, 0.5f)]
    [InlineData(true, -0.25f, 1.75f)]
    [InlineData(false, 2.5f, 2f)]
    [InlineData(false, -1f, 0f)]
    public void Clip_time_wraps_when_looping_and_holds_the_end_when_not(bool loop, float elapsed, float expected)
    {
        // The clip is given a length of 0 and its last key is at 2, which then acts as the length:
        // looping, 2.5 becomes 0.5 and -0.25 becomes 1.75.
        var clip = new AnimationClip("c", 0f, loop, [new ClipTrack("a", ClipProperty.Alpha, [ClipKey.Scalar(2f, 1f)])]);

        Assert.Equal(expected, clip.LocalTime(elapsed), 4);
    }

    [Fact]
    public void Sprite_and_visibility_tracks_always_hold_their_keys()
    {
        var a = AnimTestKit.Sprite("a");
        var b = AnimTestKit.Sprite("b");
        // The keys ask for a linear ease, yet the value must hold until the next key, as there is
        // nothing to blend between two sprites.
        var sprite = new ClipTrack(
            "face",
            ClipProperty.Sprite,
            [new ClipKey(0f, default, KeyEase.Linear, a), new ClipKey(1f, default, KeyEase.Linear, b)]
        );
        var visible = new ClipTrack("face", ClipProperty.Visible, [ClipKey.Scalar(0f, 1f), ClipKey.Scalar(1f, 0f)]);

        Assert.Same(a, sprite.SpriteAt(0.9f));
        Assert.Same(b, sprite.SpriteAt(1f));
        Assert.Equal(1f, visible.Sample(0.9f).X);
    }
}
