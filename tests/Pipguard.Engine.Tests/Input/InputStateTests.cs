/*
 * Drives the input state through whole world frames and checks which pointer, key, wheel and text
 * events each frame reports. A test changes one long-lived sample, as a window would, and feeds
 * it; running the world's frame then turns what was fed into that frame's held state and edges.
 * The cases cover frames without a new sample, loss of focus, and taps that begin and end between
 * two frames. Exceptions are collected by the world while it runs, so tests end by asserting that
 * none were caught.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Input;

public sealed class InputStateTests
{
    private readonly record struct Seen(bool Down, bool Pressed, bool Released, bool Cancelled);

    /// <summary>
    /// Plays one turn of the host loop and returns the pointer flags that game code would see after
    /// it. With feed false the frame runs on what was fed earlier, as when rendering outpaces the
    /// window's samples.
    /// </summary>
    private static Seen Frame(World world, InputState input, InputSample sample, bool feed = true)
    {
        if (feed)
            input.Feed(sample);
        // Must follow the feed: clearing first would lose a pending focus loss, wheel turn or
        // typed text. Held buttons and keys survive the clear, so the same sample can be fed again
        // and still reads as down.
        sample.ClearEvents();
        world.RunFrame(1f / 60);
        return new Seen(input.PointerDown, input.PointerPressed, input.PointerReleased, input.PointerCancelled);
    }

    [Fact]
    public void A_press_and_a_release_are_each_seen_in_exactly_one_frame_even_when_frames_have_no_new_sample()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var input = InputState.Install(world);
        var sample = new InputSample { PointerPosition = new Vector2(100, 200), PointerDown = true };

        Assert.Equal(new Seen(true, true, false, false), Frame(world, input, sample));
        Assert.Equal(new Seen(true, false, false, false), Frame(world, input, sample));
        // Nothing is fed here, yet the button stays down and the press is not repeated: held state
        // carries over while edges end with their frame.
        Assert.Equal(new Seen(true, false, false, false), Frame(world, input, sample, feed: false));

        sample.PointerDown = false;
        Assert.Equal(new Seen(false, false, true, false), Frame(world, input, sample));
        Assert.Equal(new Seen(false, false, false, false), Frame(world, input, sample, feed: false));
        Assert.Equal(new Vector2(100, 200), input.PointerPosition);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Focus_loss_cancels_a_drag_without_a_release_and_the_held_button_counts_only_after_letting_go()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var input = InputState.Install(world);
        var sample = new InputSample { PointerDown = true };
        sample.SetKey(Key.Space, true);
        Frame(world, input, sample);
        Assert.True(input.IsKeyHeld(Key.Space));

        // Losing focus ends the drag as cancelled, not released, so code that acts on a release
        // does not fire. The held key is dropped in the same way, with no release edge.
        sample.FocusLost = true;
        Assert.Equal(new Seen(false, false, false, true), Frame(world, input, sample));
        Assert.False(input.IsKeyHeld(Key.Space));
        Assert.False(input.WasKeyReleased(Key.Space));

        // The window reports the button still down when focus returns: that press belongs to the lost drag.
        Assert.Equal(new Seen(false, false, false, false), Frame(world, input, sample));
        Assert.False(input.IsKeyHeld(Key.Space));

        // Letting go only lifts the block on the old press. It reports no release, because the
        // cancel already ended that drag; the next down then counts as a fresh press.
        sample.PointerDown = false;
        sample.SetKey(Key.Space, false);
        Assert.Equal(new Seen(false, false, false, false), Frame(world, input, sample));
        sample.PointerDown = true;
        sample.SetKey(Key.Space, true);
        Assert.Equal(new Seen(true, true, false, false), Frame(world, input, sample));
        Assert.True(input.WasKeyPressed(Key.Space));
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Keys_have_edges_and_wheel_and_typed_text_add_up_over_feeds_and_last_one_frame()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var input = InputState.Install(world);
        var sample = new InputSample();
        sample.SetKey(Key.J, true);
        sample.Wheel = 1;
        sample.Typed.Append("pi");
        input.Feed(sample);
        // Without this clear the second feed would carry the first text again and give "pipip" in
        // place of "pip". Both feeds come before one frame, so the wheel reads 1 + 2 = 3.
        sample.ClearEvents();
        sample.Wheel = 2;
        sample.Typed.Append('p');
        Frame(world, input, sample);

        Assert.Equal(3f, input.Wheel);
        Assert.Equal("pip", input.TypedText);
        Assert.True(input.WasKeyPressed(Key.J) && input.IsKeyHeld(Key.J));
        // Typed text and key state are separate channels: the letter p was typed, but no key P was
        // set.
        Assert.False(input.IsKeyHeld(Key.P));

        sample.SetKey(Key.J, false);
        Frame(world, input, sample);
        Assert.Equal(0f, input.Wheel);
        Assert.Equal("", input.TypedText);
        Assert.True(input.WasKeyReleased(Key.J));
        Assert.False(input.WasKeyPressed(Key.J) || input.IsKeyHeld(Key.J));
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// The two ways a quick tap can reach the input state. It is public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum TapFeed
    {
        /// <summary>
        /// The sample goes down and up before its only feed, so the sample itself has to remember
        /// the press that its final state no longer shows.
        /// </summary>
        OneSampleFlippedBetweenFrames,
        /// <summary>
        /// The down state and the up state arrive in separate feeds, so the input state has to keep
        /// the first when the second overwrites it.
        /// </summary>
        TwoFeedsBetweenFrames,
    }

    // A quick touchpad tap is a press and a release between two frames; it must still be a press the game
    // sees, held for one frame and released in the next, so the interface can click on it.
    [Theory]
    [InlineData(TapFeed.OneSampleFlippedBetweenFrames)]
    [InlineData(TapFeed.TwoFeedsBetweenFrames)]
    public void A_press_and_release_between_two_frames_is_a_one_frame_press(TapFeed feed)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var input = InputState.Install(world);
        var sample = new InputSample();
        sample.PointerDown = true;
        sample.SetKey(Key.Space, true);
        if (feed == TapFeed.TwoFeedsBetweenFrames)
            input.Feed(sample);
        sample.PointerDown = false;
        sample.SetKey(Key.Space, false);

        Assert.Equal(new Seen(true, true, false, false), Frame(world, input, sample));
        Assert.True(input.WasKeyPressed(Key.Space) && input.IsKeyHeld(Key.Space));
        // The release comes from the tap already fed, not from a new sample, so it must appear
        // even when this frame gets no feed.
        Assert.Equal(new Seen(false, false, true, false), Frame(world, input, sample, feed: false));
        Assert.True(input.WasKeyReleased(Key.Space) && !input.IsKeyHeld(Key.Space));
        Assert.Equal(new Seen(false, false, false, false), Frame(world, input, sample));
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void A_second_tap_while_the_first_is_still_held_is_a_release_then_a_new_press()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var input = InputState.Install(world);
        var sample = new InputSample { PointerDown = true };
        Frame(world, input, sample);
        // Up and down again with no feed between leaves the sample as it was, down. The expected
        // frames are release, then press, then plain hold, because one frame cannot show both
        // edges of the same button.
        sample.PointerDown = false;
        sample.PointerDown = true;

        Assert.Equal(new Seen(false, false, true, false), Frame(world, input, sample));
        Assert.Equal(new Seen(true, true, false, false), Frame(world, input, sample));
        Assert.Equal(new Seen(true, false, false, false), Frame(world, input, sample));
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void A_tap_in_a_frame_that_loses_focus_is_dropped()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var input = InputState.Install(world);
        var sample = new InputSample { PointerDown = true };
        sample.PointerDown = false;
        sample.FocusLost = true;

        // No cancel is reported either: the tap had not yet been seen by a frame, so there was no
        // drag to cancel. The second frame shows that the tap is not merely delayed.
        Assert.Equal(new Seen(false, false, false, false), Frame(world, input, sample));
        Assert.Equal(new Seen(false, false, false, false), Frame(world, input, sample));
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Game_code_reads_the_same_frame_through_the_facade_during_steps()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var input = InputState.Install(world);
        var probe = new GameObject("probe").AddComponent<PressProbe>();
        input.Feed(new InputSample { PointerDown = true, PointerPosition = new Vector2(5, 6) });
        // The frame is one fixed step long, so the probe's step runs once and the list holds a
        // single press.
        world.RunFrame(Time.FixedDeltaTime);

        Assert.Equal([new Vector2(5, 6)], probe.PressesInSteps);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// Records the pointer from inside a step through the static facade, which shows that the
    /// facade and the installed input state agree while game code runs.
    /// </summary>
    private sealed class PressProbe : Component
    {
        public readonly List<Vector2> PressesInSteps = [];

        protected internal override void OnStep()
        {
            if (Engine.Platform.Input.PointerPressed)
                PressesInSteps.Add(Engine.Platform.Input.PointerPosition);
        }
    }
}
