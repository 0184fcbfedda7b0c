/*
 * Exercises UIDecorationAnimator, which loops or plays once an effect on a UI object around its
 * rest pose. Decoration builds an object with known rest values, Run advances the world in steps
 * of 0.01 s, and AssertAtRest checks that nothing of the effect is left behind. Enabling starts a
 * play, at once or after a delay, and disabling must cancel it and restore the rest pose. The
 * tests look at the state between runs, so the run lengths are chosen to land at known points of
 * an effect.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;
using Kind = Pipguard.Game.Foundation.UIDecorationAnimator.DecorationAnimationType;

namespace Pipguard.Game.Tests.Foundation.Animators;

public sealed class DecorationTests
{
    private const float Step = 0.01f;

    private static void Run(GameTestWorld rWorld, float rSeconds)
    {
        // The half step of slack keeps rounding in the summed float from adding a frame: 0.25 s is
        // 25 frames, with t going from 0 to 0.24.
        for (var t = 0f; t < rSeconds - Step / 2; t += Step)
            rWorld.World.RunFrame(Step);
    }

    /// <summary>A decoration at rest: scale 2, position (10, 20), upright, with or without an image.</summary>
    private static UIDecorationAnimator Decoration(
        Kind rKind,
        bool rWithImage = true,
        Action<UIDecorationAnimator>? rSet = null
    )
    {
        var go = UiFactory.Create("Decoration");
        // Inactive during setup, so that the image, the rest pose and the caller's settings are in
        // place before enabling starts the play.
        go.SetActive(false);
        if (rWithImage)
            go.AddComponent<Image>();
        go.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(10f, 20f);
        go.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var animator = go.AddComponent<UIDecorationAnimator>();
        animator.animationType = rKind;
        rSet?.Invoke(animator);
        go.SetActive(true);
        return animator;
    }

    private static void AssertAtRest(UIDecorationAnimator rAnimator)
    {
        // Compared exactly, because the rest values must be written back and not merely
        // approached.
        Assert.Equal(new Vector3(2f, 2f, 1f), rAnimator.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, rAnimator.Transform.LocalRotation);
        Assert.Equal(new Vector2(10f, 20f), rAnimator.GetComponent<RectTransform>()!.AnchoredPosition);
        if (rAnimator.GetComponent<Image>() is { } image)
            Assert.Equal(Engine.Rendering.Color.White, image.Color);
    }

    [Fact]
    public void The_default_pulse_runs_while_the_game_stands_still()
    {
        using var world = new GameTestWorld(withSave: false);
        // No scaled time passes, so the pulse can move only on unscaled time.
        Time.TimeScale = 0f;
        var pulse = Decoration(Kind.Pulse);
        Run(world, 0.25f);
        // The pulse swings a tenth around the rest scale of 2: up to 2.2 at 0.25 s, down to 1.8 at
        // 0.5 s and up again at 0.75 s.
        Assert.Equal(2.2f, pulse.Transform.LocalScale.X, 2);
        Run(world, 0.25f);
        Assert.Equal(1.8f, pulse.Transform.LocalScale.X, 2);
        Run(world, 0.25f);
        Assert.Equal(2.2f, pulse.Transform.LocalScale.X, 2);
        Time.TimeScale = 1f;
    }

    [Theory]
    [InlineData(Kind.Rotate)]
    [InlineData(Kind.Float)]
    [InlineData(Kind.Custom)]
    [InlineData(Kind.PulseAndBlink)]
    [InlineData(Kind.CustomMove)]
    [InlineData(Kind.Shake)]
    public void Disabling_midway_puts_the_decoration_back_at_rest_and_enabling_plays_it_again(Kind rKind)
    {
        using var world = new GameTestWorld(withSave: false);
        var decoration = Decoration(rKind);
        // Stops partway through the effect, where the pose is normally off its rest values.
        Run(world, 0.37f);
        decoration.GameObject.SetActive(false);
        AssertAtRest(decoration);
        Assert.False(decoration.IsPlaying);
        decoration.GameObject.SetActive(true);
        Assert.True(decoration.IsPlaying);
    }

    [Fact]
    public void A_play_waiting_for_its_delay_is_dropped_when_the_decoration_is_disabled_or_destroyed()
    {
        using var world = new GameTestWorld(withSave: false);
        var hidden = Decoration(Kind.Float, rSet: a => a.delayTime = 0.5f);
        var gone = Decoration(Kind.Pulse, rSet: a => a.delayTime = 0.5f);
        Run(world, 0.2f);
        Assert.True(hidden.IsWaitingToPlay);
        hidden.GameObject.SetActive(false);
        GameObject.DestroyImmediate(gone.GameObject);
        // Runs well past the 0.5 s delay, so a wait that had survived disabling or destruction
        // would fire here.
        Run(world, 1f);
        Assert.False(hidden.IsPlaying);
        AssertAtRest(hidden);
        hidden.GameObject.SetActive(true);
        // The delay starts over in full. Had the 0.2 s already waited been counted, the play would
        // begin after 0.3 s and the next check would fail.
        Run(world, 0.4f);
        Assert.False(hidden.IsPlaying);
        Run(world, 0.2f);
        Assert.True(hidden.IsPlaying);
    }

    [Fact]
    public void Two_full_turns_end_at_rest_and_idle_so_the_trigger_plays_them_again()
    {
        using var world = new GameTestWorld(withSave: false);
        var trigger = UiFactory.Create("Trigger").AddComponent<Button>();
        var turn = Decoration(
            Kind.FullRotation,
            rSet: a =>
            {
                a.fullRotationLoops = 2f;
                a.triggerButton = trigger;
            }
        );
        // Still turning at 1.5 s and finished by 3.1 s, so the loop count is respected and the
        // play does not go on for ever.
        Run(world, 1.5f);
        Assert.True(turn.IsPlaying);
        Run(world, 1.6f);
        Assert.False(turn.IsPlaying);
        Assert.Equal(Quaternion.Identity, turn.Transform.LocalRotation);
        // The button can start a new play because the finished one left the decoration idle.
        trigger.OnClick.Invoke();
        Assert.True(turn.IsPlaying);
    }

    [Fact]
    public void A_blink_needs_a_graphic_so_pulse_and_blink_without_one_only_pulses()
    {
        using var world = new GameTestWorld(withSave: false);
        // Without an image there is nothing to blink, and the pulse half must still reach 2.2 and
        // keep playing.
        var decoration = Decoration(Kind.PulseAndBlink, rWithImage: false);
        Run(world, 0.25f);
        Assert.Equal(2.2f, decoration.Transform.LocalScale.X, 2);
        Assert.True(decoration.IsPlaying);
    }
}
