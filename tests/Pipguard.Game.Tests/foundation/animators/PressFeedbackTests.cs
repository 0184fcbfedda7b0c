/*
 * Checks how UIButtonAnimator and UIAnimationEffect move a pressed button and bring it back. The
 * tests call the pointer handlers directly, without any input system, step time with Run and
 * compare the result with a shared rest state of scale 2, position (10, 20) and white. Button
 * builds an object in that state, Effect adds a configured UIAnimationEffect to one, and
 * AssertAtRest demands an exact return.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;
using Kind = Pipguard.Game.Foundation.UIButtonAnimator.ButtonAnimationType;

namespace Pipguard.Game.Tests.Foundation.Animators;

public sealed class PressFeedbackTests
{
    private const float Step = 0.01f;
    /// <summary>
    /// Not the default scale of one, so a component that resets to one instead of to the button's
    /// own scale is caught. The rest position serves the same end.
    /// </summary>
    private static readonly Vector3 RestScale = new(2f, 2f, 1f);
    private static readonly Vector2 RestPosition = new(10f, 20f);

    private static void Run(GameTestWorld rWorld, float rSeconds)
    {
        // Stopping half a step early absorbs float error in the summed t, so 0.15 s is fifteen
        // frames and not sometimes sixteen.
        for (var t = 0f; t < rSeconds - Step / 2; t += Step)
            rWorld.World.RunFrame(Step);
    }

    /// <summary>A button at rest: scale 2, position (10, 20), with or without a white image.</summary>
    private static GameObject Button(bool rWithImage = true)
    {
        var go = UiFactory.Create("Button");
        if (rWithImage)
            go.AddComponent<Image>();
        go.GetComponent<RectTransform>()!.AnchoredPosition = RestPosition;
        go.Transform.LocalScale = RestScale;
        return go;
    }

    private static void AssertAtRest(GameObject rButton)
    {
        Assert.Equal(RestScale, rButton.Transform.LocalScale);
        Assert.Equal(RestPosition, rButton.GetComponent<RectTransform>()!.AnchoredPosition);
        // A button built without an image has no colour to check, so only its scale and position
        // count.
        if (rButton.GetComponent<Image>() is { } image)
            Assert.Equal(Color.White, image.Color);
    }

    /// <summary>
    /// Runs two presses for each kind: one held to its end and released, and one cut off by
    /// disabling the button.
    /// </summary>
    [Theory]
    [InlineData(Kind.Scale)]
    [InlineData(Kind.Color)]
    [InlineData(Kind.Offset)]
    [InlineData(Kind.All)]
    public void A_button_held_then_disabled_or_released_stands_at_rest(Kind rKind)
    {
        using var world = new GameTestWorld(withSave: false);
        var go = Button();
        var animator = go.AddComponent<UIButtonAnimator>();
        animator.animationType = rKind;
        animator.OnPointerEnter(new PointerEventData());
        animator.OnPointerDown(new PointerEventData());
        Run(world, 0.15f);
        var held = go.GetComponent<Image>()!.Color;
        // Pressed values relate to the rest state: scale 2 × 0.9 = 1.8, and height 20 − 5 = 15.
        // Each kind is checked only on what it drives, and All on everything.
        if (rKind is Kind.Scale or Kind.All)
            Assert.Equal(1.8f, go.Transform.LocalScale.X, 3);
        if (rKind is Kind.Color or Kind.All)
            Assert.Equal(0.8f, held.R, 3);
        if (rKind is Kind.Offset or Kind.All)
            Assert.Equal(15f, go.GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);

        // Released while the pointer is still over it: even the colour goes back to rest, not to the hover tint.
        animator.OnPointerUp(new PointerEventData());
        Run(world, 0.3f);
        AssertAtRest(go);

        animator.OnPointerDown(new PointerEventData());
        // Five frames leave the press unfinished, so disabling has a half-moved button to restore,
        // and must do so at once because no frame follows before the check.
        Run(world, 0.05f);
        go.SetActive(false);
        AssertAtRest(go);
        // Enabling again must not resume the interrupted press; the extra frames would reveal it.
        go.SetActive(true);
        Run(world, 0.3f);
        AssertAtRest(go);
    }

    [Fact]
    public void Hover_tints_only_colour_kinds_and_a_button_without_an_image_ignores_colour()
    {
        using var world = new GameTestWorld(withSave: false);
        var scaleOnly = Button();
        // The animation kind is left at its default, which must not react to hover with a tint.
        scaleOnly.AddComponent<UIButtonAnimator>().OnPointerEnter(new PointerEventData());
        var plain = Button(rWithImage: false);
        var plainAnimator = plain.AddComponent<UIButtonAnimator>();
        // All includes colour, which has no image to act on here. That part must drop out without
        // stopping the scale and offset, which still reach 1.8 and 15.
        plainAnimator.animationType = Kind.All;
        plainAnimator.OnPointerEnter(new PointerEventData());
        plainAnimator.OnPointerDown(new PointerEventData());
        Run(world, 0.2f);
        Assert.Equal(Color.White, scaleOnly.GetComponent<Image>()!.Color);
        Assert.Equal(1.8f, plain.Transform.LocalScale.X, 3);
        Assert.Equal(15f, plain.GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_button_destroyed_while_held_leaves_no_tween_behind()
    {
        using var world = new GameTestWorld(withSave: false);
        var go = Button();
        var animator = go.AddComponent<UIButtonAnimator>();
        animator.animationType = Kind.All;
        animator.OnPointerDown(new PointerEventData());
        Run(world, 0.05f);
        // Install is used to reach the world's tween runner. Seeing a running tween first gives
        // the later zero its meaning; otherwise a press that started nothing would pass too.
        Assert.NotEqual(0, Engine.Tweening.TweenRunner.Install(world.World).ActiveCount);
        EngineObject.Destroy(go);
        Run(world, 0.05f);
        Assert.Equal(0, Engine.Tweening.TweenRunner.Install(world.World).ActiveCount);
    }

    private static UIAnimationEffect Effect(bool rPopup, bool rButton)
    {
        var go = Button();
        // The roles are read when the object becomes active, so both flags have to be set before
        // that.
        go.SetActive(false);
        var effect = go.AddComponent<UIAnimationEffect>();
        effect.isPopupWindow = rPopup;
        effect.isButton = rButton;
        go.SetActive(true);
        return effect;
    }

    [Fact]
    public void The_pop_in_grows_past_rest_and_settles_on_game_time_and_a_press_cuts_it_off()
    {
        using var world = new GameTestWorld(withSave: false);
        var effect = Effect(rPopup: true, rButton: true);
        // The pop-in starts at 0.8 of rest (1.6) as soon as the object is active, before any
        // frame, peaks at 1.05 of rest (2.1) after 0.3 s and is settled by 0.5 s.
        Assert.Equal(1.6f, effect.Transform.LocalScale.X, 3);
        Time.TimeScale = 0f;
        // Frames pass but game time does not, so the pop-in must hold its first value.
        // UIPopupAnimator behaves the other way and runs on real time.
        Run(world, 0.2f);
        Assert.Equal(1.6f, effect.Transform.LocalScale.X, 3);
        Time.TimeScale = 1f;
        Run(world, 0.3f);
        Assert.Equal(2.1f, effect.Transform.LocalScale.X, 3);
        Run(world, 0.2f);
        Assert.Equal(RestScale, effect.Transform.LocalScale);

        effect.GameObject.SetActive(false);
        // Activating again restarts the pop-in, and the press 0.1 s later must take over the
        // scale. If both tweens kept running they would fight over it and 1.8 would not be
        // reached.
        effect.GameObject.SetActive(true);
        Run(world, 0.1f);
        effect.OnPointerDown(new PointerEventData());
        Run(world, 0.1f);
        Assert.Equal(1.8f, effect.Transform.LocalScale.X, 3);
        effect.OnPointerUp(new PointerEventData());
        // Release returns to the remembered rest scale, not to the partial scale at which the
        // press began.
        Run(world, 0.2f);
        Assert.Equal(RestScale, effect.Transform.LocalScale);
    }

    [Fact]
    public void The_pop_in_disabled_midway_stands_at_rest_and_with_no_role_nothing_moves()
    {
        using var world = new GameTestWorld(withSave: false);
        var effect = Effect(rPopup: true, rButton: false);
        Run(world, 0.1f);
        effect.GameObject.SetActive(false);
        Assert.Equal(RestScale, effect.Transform.LocalScale);
        // The effect is inactive and has no button role, so this press must leave it alone.
        effect.OnPointerDown(new PointerEventData());
        var idle = Effect(rPopup: false, rButton: false);
        idle.OnPointerDown(new PointerEventData());
        Run(world, 0.2f);
        Assert.Equal(RestScale, effect.Transform.LocalScale);
        Assert.Equal(RestScale, idle.Transform.LocalScale);
    }
}
