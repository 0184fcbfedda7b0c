/*
 * Checks UISlideInAnimator, which slides, fades or scales a panel in and can bring its children in
 * after it. Panel builds an inactive panel with two children, lets the test configure it and then
 * activates it, which starts the animation. Run moves time on by fixed frames, so the tests can
 * look at known moments: the overshoot, the way back, the delay and the end. The rule behind them
 * is that panel and children return exactly to their rest values, however the animation was
 * interrupted.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;
using Child = Pipguard.Game.Foundation.UISlideInAnimator.ChildAnimationType;
using Kind = Pipguard.Game.Foundation.AnimationType;

namespace Pipguard.Game.Tests.Foundation.Animators;

public sealed class SlideInTests
{
    private const float Step = 0.01f;
    /// <summary>
    /// Off the origin on both axes, so an animation that ends at zero or disturbs the other axis is
    /// noticed.
    /// </summary>
    private static readonly Vector2 Rest = new(40f, 100f);
    private static readonly Vector2 Size = new(600f, 400f);

    private static void Run(GameTestWorld rWorld, float rSeconds)
    {
        // The bound lies half a step short of the target, so rounding in the summed t cannot add a
        // frame: 0.5 s is always fifty frames.
        for (var t = 0f; t < rSeconds - Step / 2; t += Step)
            rWorld.World.RunFrame(Step);
    }

    /// <summary>A 600 x 400 panel resting at (40, 100) with two children; enabled once configured.</summary>
    private static UISlideInAnimator Panel(Action<UISlideInAnimator>? rSet = null, bool rEnable = true)
    {
        var go = UiFactory.Create("Panel");
        // Kept inactive while being built: activation starts the animation, which needs the rest
        // place, the children and the settings.
        go.SetActive(false);
        var rect = go.GetComponent<RectTransform>()!;
        rect.SizeDelta = Size;
        rect.AnchoredPosition = Rest;
        var animator = go.AddComponent<UISlideInAnimator>();
        for (var i = 0; i < 2; i++)
        {
            var child = UiFactory.Create("Child" + i);
            child.Transform.SetParent(go.Transform);
            var childRect = child.GetComponent<RectTransform>()!;
            // The children rest at heights 0 and 50, so a mix-up between the two shows in the
            // checks.
            childRect.AnchoredPosition = new Vector2(0f, 50f * i);
            childRect.LocalScale = new Vector3(2f, 2f, 1f);
            animator.childElements.Add(childRect);
        }
        // Comes after the rest values and the children are in place, so a test can still override
        // them, as the zero target scale test does with the panel's scale.
        rSet?.Invoke(animator);
        if (rEnable)
            go.SetActive(true);
        return animator;
    }

    private static RectTransform RectOf(UISlideInAnimator rAnimator) => rAnimator.GetComponent<RectTransform>()!;

    private static List<RectTransform> Children(UISlideInAnimator rAnimator) => rAnimator.childElements;

    private static void AssertChildrenAtRest(UISlideInAnimator rAnimator)
    {
        for (var i = 0; i < 2; i++)
        {
            var child = Children(rAnimator)[i];
            Assert.Equal(new Vector2(0f, 50f * i), child.AnchoredPosition);
            Assert.Equal(new Vector3(2f, 2f, 1f), child.LocalScale);
            // Only some child animations need a CanvasGroup; a child without one counts as opaque.
            Assert.Equal(1f, child.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
        }
    }

    [Fact]
    public void By_default_the_panel_rises_from_below_the_portrait_screen_overshoots_and_settles_opaque()
    {
        using var world = new GameTestWorld(withSave: false);
        var panel = Panel();
        var rect = RectOf(panel);
        // The start lies half a canvas below the centre plus the panel's full height of 400, which
        // puts it out of sight under the lower edge.
        var start = new Vector2(Rest.X, -UiRoot.CanvasSize.Y / 2f - Size.Y);
        Assert.Equal(start, rect.AnchoredPosition);
        // 2 % of the 1460-unit climb beyond the rest place, reached at the end of the 0.5 s climb.
        Run(world, 0.5f);
        // With a climb of 1460 the overshoot is 1460 × 0.02 = 29.2, so the panel peaks near 129.2
        // before coming back to 100.
        Assert.Equal(Rest.Y + (Rest.Y - start.Y) * 0.02f, rect.AnchoredPosition.Y, 1);
        Assert.True(panel.IsPlaying);
        // The way back ends about 0.8 s after the start; one frame more makes sure the last step
        // has run.
        Run(world, 0.31f);
        Assert.Equal(Rest, rect.AnchoredPosition);
        Assert.False(panel.IsPlaying);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        Assert.Equal(1f, panel.GetComponent<CanvasGroup>()?.Alpha ?? 1f);
    }

    /// <summary>
    /// The share is 2 %: 3000 gives 60, capped to 50, and 1000 gives 20. The fixed distance
    /// replaces the share with 10, and a slide of no length has no overshoot.
    /// </summary>
    [Theory]
    [InlineData(3000f, false, 50f)]
    [InlineData(1000f, false, 20f)]
    [InlineData(1000f, true, 10f)]
    [InlineData(0f, false, 0f)]
    public void The_overshoot_is_a_share_of_the_slide_capped_at_50_or_the_fixed_distance(
        float rLength,
        bool rFixed,
        float rOvershoot
    )
    {
        using var world = new GameTestWorld(withSave: false);
        var panel = Panel(a => a.useFixedBounceDistance = rFixed);
        var from = Rest - new Vector2(0f, rLength);
        Assert.Equal(Rest.Y + rOvershoot, panel.OvershootPoint(from).Y, 3);
        // The overshoot continues along the slide's direction, so a vertical slide leaves X alone.
        Assert.Equal(Rest.X, panel.OvershootPoint(from).X, 3);
    }

    /// <summary>
    /// Follows one run at 0.49 s, 0.79 s and 1.01 s. The fade has not begun when the climb is
    /// nearly over, is partly done on the way back, and outlasts the plain slide, so the message
    /// must wait for the fade.
    /// </summary>
    [Fact]
    public void A_joined_fade_waits_for_the_way_back_and_the_completion_message_comes_with_its_end()
    {
        using var world = new GameTestWorld(withSave: false);
        var receiver = new GameObject("Receiver").AddComponent<CompletionReceiver>();
        var panel = Panel(a =>
        {
            a.animationType = Kind.SlideAndFade;
            a.SetCompleteEvent(receiver.GameObject, nameof(CompletionReceiver.OnAnimationComplete));
        });
        var group = panel.GetComponent<CanvasGroup>()!;
        Run(world, 0.49f);
        Assert.Equal(0f, group.Alpha);
        Run(world, 0.3f);
        Assert.InRange(group.Alpha, 0.05f, 0.99f);
        Assert.Null(receiver.Received);
        Run(world, 0.22f);
        Assert.Equal(1f, group.Alpha);
        Assert.False(panel.IsPlaying);
        // The message carries the animated panel itself, which lets one receiver serve several
        // panels.
        Assert.Same(panel.GameObject, receiver.Received);
    }

    [Fact]
    public void No_message_is_sent_without_the_flag_or_without_a_method_name()
    {
        using var world = new GameTestWorld(withSave: false);
        var receiver = new GameObject("Receiver").AddComponent<CompletionReceiver>();
        // Assigning the receiver alone does not switch the message on; SetCompleteEvent is what
        // does so in the test above.
        Panel(a => a.eventReceiver = receiver.GameObject);
        Panel(a =>
        {
            a.SetCompleteEvent(receiver.GameObject, "");
        });
        Run(world, 1f);
        Assert.Null(receiver.Received);
    }

    [Fact]
    public void Children_follow_one_step_apart_and_keep_moving_when_the_panel_is_stopped()
    {
        using var world = new GameTestWorld(withSave: false);
        var panel = Panel(a =>
        {
            a.animateChildren = true;
            a.childAnimationType = Child.SlideFromBottom;
        });
        var (first, second) = (Children(panel)[0], Children(panel)[1]);
        // Each child starts 100 below its own rest place: the first at 0 − 100 = −100, the second
        // at 50 − 100 = −50.
        Assert.Equal(-100f, first.AnchoredPosition.Y);
        Run(world, 0.55f);
        Assert.InRange(first.AnchoredPosition.Y, -99f, -1f);
        // At 0.55 s the first child is moving while the second still waits for its turn.
        Assert.Equal(-50f, second.AnchoredPosition.Y);
        // Stops the panel only. The second child has not started yet and must still begin on time
        // and arrive, or it would stay stranded at −50.
        panel.StopAnimation();
        Run(world, 0.1f);
        Assert.InRange(second.AnchoredPosition.Y, -49f, 49f);
        Run(world, 0.5f);
        AssertChildrenAtRest(panel);
    }

    [Theory]
    [InlineData(Child.FadeIn)]
    [InlineData(Child.ScaleUp)]
    [InlineData(Child.SlideFromRight)]
    [InlineData(Child.PopUp)]
    public void A_delayed_play_keeps_everything_hidden_on_game_time_and_the_children_still_end_at_rest(Child rChild)
    {
        using var world = new GameTestWorld(withSave: false);
        var panel = Panel(a =>
        {
            a.animationType = Kind.All;
            a.useDelayedPlay = true;
            a.delayedPlayTime = 0.5f;
            a.animateChildren = true;
            a.childAnimationType = rChild;
        });
        Time.TimeScale = 0f;
        // A full second of frames passes at time scale zero. The 0.5 s delay must not count it, so
        // the panel is still hidden afterwards.
        Run(world, 1f);
        Time.TimeScale = 1f;
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(panel.IsPlaying);
        // Waiting for the delay already counts as playing, so this call is refused with a log line
        // that says so. If accepted, it would restart the delay.
        panel.PlayAnimation();
        Assert.True(world.Logged("动画已在播放中，忽略此次调用"));
        // Only 0.4 s of the 0.5 s delay has passed in game time, so nothing may show yet.
        Run(world, 0.4f);
        Assert.Equal(0f, panel.GetComponent<CanvasGroup>()!.Alpha);
        Run(world, 2f);
        Assert.Equal(Rest, RectOf(panel).AnchoredPosition);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        AssertChildrenAtRest(panel);
    }

    [Fact]
    public void Disabled_or_replayed_midway_the_panel_and_its_children_come_to_rest_without_drift()
    {
        using var world = new GameTestWorld(withSave: false);
        var panel = Panel(a =>
        {
            a.animationType = Kind.SlideAndScale;
            a.animateChildren = true;
            a.childAnimationType = Child.PopUp;
        });
        Run(world, 0.6f);
        // No frame follows before the checks, so disabling must itself end the playback and put
        // the panel and children back.
        panel.GameObject.SetActive(false);
        Assert.False(panel.IsPlaying);
        Assert.Equal(Rest, RectOf(panel).AnchoredPosition);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale);
        AssertChildrenAtRest(panel);

        panel.GameObject.SetActive(true);
        Run(world, 0.65f);
        panel.StopAnimation();
        // Played again from a half-finished state. If the current values were taken as the new
        // rest, the panel and children would end displaced, and a little further with each replay.
        panel.PlayAnimation();
        Run(world, 2f);
        Assert.Equal(Rest, RectOf(panel).AnchoredPosition);
        AssertChildrenAtRest(panel);

        Run(world, 0.3f);
        GameObject.DestroyImmediate(panel.GameObject);
        // Gives anything still scheduled for the destroyed panel time to run.
        Run(world, 1f);
    }

    [Fact]
    public void A_target_scale_left_at_zero_means_the_rest_scale_and_the_setters_clamp()
    {
        using var world = new GameTestWorld(withSave: false);
        var panel = Panel(
            a =>
            {
                a.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
                // Taken literally, a zero target would shrink the panel to nothing. It stands for
                // the scale the panel has at rest, here 1.5.
                a.targetScale = Vector3.Zero;
                a.animationType = Kind.ScaleIn;
            },
            rEnable: true
        );
        Run(world, 0.6f);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1f), panel.Transform.LocalScale);
        // Values outside the range are pulled to its nearest end: 1.5 to 1, −1 to 0 and 2 to 1.
        // The bounce scale factor stops at 0.01, so it cannot become zero.
        panel.SetBounceAmount(1.5f);
        panel.SetBounceScaleFactor(0f);
        panel.SetFadeParameters(-1f, 2f);
        Assert.Equal(
            (1f, 0.01f, 0f, 1f),
            (panel.bounceAmount, panel.bounceScaleFactor, panel.startAlpha, panel.targetAlpha)
        );
    }

    private sealed class CompletionReceiver : Component
    {
        public GameObject? Received { get; private set; }

        /// <summary>
        /// Found by name through SetCompleteEvent, so its name and single GameObject parameter are
        /// part of the contract.
        /// </summary>
        public void OnAnimationComplete(GameObject rAnimated) => Received = rAnimated;
    }
}
