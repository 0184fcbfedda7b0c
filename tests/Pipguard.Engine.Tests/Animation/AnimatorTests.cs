/*
 * Tests how an Animator moves through states, raises clip events and poses the body part of a
 * small rig. The tests first make a World, then call Build for an object with rig, recorder and
 * animator, and run frames of a sixtieth of a second. They compare the events the recorder heard,
 * the current state and the body's transform with values worked out from two short clips. The
 * world collects exceptions instead of letting them pass unseen, so the tests end by checking that
 * none were raised.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// The body rises one unit in the one second of the clip, so its height above rest equals the
    /// clip time and can be read as a clock. The events are given out of time order on purpose of
    /// the check: A at 0 s must still be heard before B at 0.5 s.
    /// </summary>
    private static readonly AnimationClip Loop = new(
        "loop",
        1f,
        loop: true,
        [new ClipTrack("body", ClipProperty.Position, [ClipKey.Pair(0f, 0f, 0f), ClipKey.Pair(1f, 0f, 1f)])],
        [new ClipEvent(0.5f, "B"), new ClipEvent(0f, "A")]
    );

    /// <summary>
    /// Lasts half a second at a constant double scale, so the pose shows at once whether this clip
    /// is playing. It has no position keys, and Loop has no scale keys, which lets a test see a
    /// part return to rest.
    /// </summary>
    private static readonly AnimationClip Once = new(
        "once",
        0.5f,
        loop: false,
        [new ClipTrack("body", ClipProperty.Scale, [ClipKey.Pair(0f, 2f, 2f), ClipKey.Pair(0.5f, 2f, 2f)])],
        [new ClipEvent(0.25f, "Fire")]
    );

    /// <summary>
    /// Idle goes to attack on the trigger, and attack returns to idle by exit time alone, with no
    /// condition. The transition to other belongs to the controller and not to a state, so Dead can
    /// lead there from idle without idle listing it.
    /// </summary>
    private static AnimatorController Controller(params AnimationClip[] extra) =>
        new(
            "test",
            [
                new AnimatorParameter("Attack", ParameterKind.Trigger),
                new AnimatorParameter("Dead", ParameterKind.Bool),
                new AnimatorParameter("Power", ParameterKind.Float, 1f),
            ],
            [
                new AnimatorState(
                    "idle",
                    Loop,
                    1f,
                    "idle",
                    [new StateTransition("attack", [new("Attack", ConditionMode.If)])]
                ),
                new AnimatorState("attack", Once, 1f, "attack", [new StateTransition("idle", [], ExitTime: 1f)]),
                new AnimatorState("other", extra.Length > 0 ? extra[0] : Loop, 1f, "", []),
            ],
            "idle",
            [new StateTransition("other", [new("Dead", ConditionMode.If)])]
        );

    /// <summary>
    /// The rig is built first because the body is looked up among its parts, and the recorder sits
    /// on the animator's own object. Tests need a World before they call this.
    /// </summary>
    private static (GameObject Owner, Animator Animator, EventRecorder Events, Transform Body) Build(
        AnimatorController controller
    )
    {
        var owner = new GameObject("pest");
        RigBuilder.Build(owner, AnimTestKit.Fruit());
        var events = owner.AddComponent<EventRecorder>();
        var animator = owner.AddComponent<Animator>();
        animator.Controller = controller;
        return (owner, animator, events, owner.Transform.FindDeep("body")!);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(4f)]
    [InlineData(8f)]
    public void Events_fire_once_per_loop_in_order_at_any_speed(float speed)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var (_, animator, events, _) = Build(Controller());
        animator.Speed = speed;

        // Just short of three passes' start, so float drift at the boundary cannot decide the count.
        AnimTestKit.Run(world, 1.9f / speed);

        // 1.9 s of clip time passes A at 0, B at 0.5, A at 1 and B at 1.5, and stops before the A
        // at 2. At speed 8 that is 14 frames of about 0.133 s each, or 1.87 s, still between the
        // last B and the next A.
        Assert.Equal(["A", "B", "A", "B"], events.Heard);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void A_stopped_animator_fires_nothing_more_until_it_moves_again()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var (_, animator, events, body) = Build(Controller());
        animator.Speed = 0f;

        // Entering a state fires what stands at its start, stopped or not, and only once.
        AnimTestKit.Run(world, 0.1f);
        Assert.Equal(["A"], events.Heard);
        // The clock still stands at 0, where the clip adds no height, so this is the body's true
        // rest height.
        var rest = body.LocalPosition.Y;

        // A jump while stopped shows the new time at once and fires nothing it lands on.
        animator.Play("idle", 0.5f);
        AnimTestKit.Run(world, 0.1f);
        Assert.Equal(["A"], events.Heard);
        Assert.Equal(rest + 0.5f, body.LocalPosition.Y, 0.0001f);

        animator.Speed = 1f;
        AnimTestKit.Run(world, 0.75f);
        // The clock runs from 0.5 to 1.25 s, passing the wrap and its A. The B at 0.5 s, where the
        // jump landed, stays silent even once the animator moves.
        Assert.Equal(["A", "A"], events.Heard);
        // 1.25 s is 0.25 s into the next pass. The tolerance of 0.02 is a little more than one
        // frame's rise of about 0.017.
        Assert.Equal(rest + 0.25f, body.LocalPosition.Y, 0.02f);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void A_loop_stopped_exactly_on_its_wrap_fires_its_start_once_when_it_moves_on()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var (_, animator, events, _) = Build(Controller());
        animator.Speed = 0f;
        AnimTestKit.Run(world, 0.1f);
        Assert.Equal(["A"], events.Heard);

        // A frozen pest whose clock stands exactly where its walk loops: the start of the next pass is not passed
        // again frame after frame.
        animator.Play("idle", 1f);
        AnimTestKit.Run(world, 0.5f);
        Assert.Equal(["A"], events.Heard);

        animator.Speed = 1f;
        AnimTestKit.Run(world, 0.75f);
        // From 1 s to 1.75 s the clock leaves the wrap, which gives one A, and passes B at 1.5 s.
        Assert.Equal(["A", "A", "B"], events.Heard);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void A_trigger_is_spent_by_its_transition_and_the_exit_time_brings_the_state_back()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var (_, animator, events, body) = Build(Controller());
        world.RunFrame(AnimTestKit.Frame);
        // Idle has no scale keys, so the scale after its first frame is the rest scale.
        var rest = body.LocalScale;

        animator.SetTrigger("Attack");
        world.RunFrame(AnimTestKit.Frame);
        Assert.Equal("attack", animator.CurrentState.Name);
        // One frame is enough for both the transition and the new clip's pose. The keys hold x and
        // y only, so z keeps its rest value.
        Assert.Equal(new Vector3(2f, 2f, 1f) * rest, body.LocalScale);

        // 0.6 s outlasts the 0.5 s attack. Had the trigger not been spent, idle would have gone
        // straight back to attack.
        AnimTestKit.Run(world, 0.6f);

        Assert.Equal("idle", animator.CurrentState.Name);
        // Idle's own events are in the list too, so only the number of Fire entries is checked.
        Assert.Single(events.Heard, "Fire");
        // Back in a clip without scale keys, the part settles to its rest scale.
        Assert.Equal(rest, body.LocalScale);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Switching_off_and_on_starts_afresh_and_calls_while_off_do_nothing()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var (owner, animator, _, body) = Build(Controller());
        world.RunFrame(AnimTestKit.Frame);
        // One frame of the loop has raised the body by Frame units, at one unit a second; taking
        // that off gives the rest position.
        var rest = body.LocalPosition - new Vector3(0f, AnimTestKit.Frame, 0f);
        animator.SetFloat("Power", 5f);
        animator.SetBool("Dead", true);
        AnimTestKit.Run(world, 0.3f);
        Assert.Equal("other", animator.CurrentState.Name);

        owner.SetActive(false);
        // Switching off puts the part back at rest at once, without waiting for a frame.
        Assert.Equal(rest, body.LocalPosition);
        animator.SetTrigger("Attack");
        animator.Play("attack");
        world.RunFrame(AnimTestKit.Frame);
        owner.SetActive(true);

        // Checked before another frame runs: the start state and the parameters' first values,
        // Power 1 and Dead false, are back as soon as the object is on.
        Assert.Equal("idle", animator.CurrentState.Name);
        Assert.Equal(1f, animator.GetFloat("Power"));
        Assert.False(animator.GetBool("Dead"));
        world.RunFrame(AnimTestKit.Frame);
        // A trigger kept from the time while off would have led to attack in this frame.
        Assert.Equal("idle", animator.CurrentState.Name);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Unknown_names_are_ignored_and_known_ones_are_reported()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var (_, animator, _, _) = Build(Controller());

        animator.SetTrigger("Nope");
        // Attack exists but is a trigger, so setting it as a float must neither throw nor set it
        // off; idle would otherwise leave for attack.
        animator.SetFloat("Attack", 3f);
        animator.Play("nowhere");
        world.RunFrame(AnimTestKit.Frame);

        Assert.True(animator.HasParameter("Power"));
        Assert.False(animator.HasParameter("Nope"));
        Assert.Equal("idle", animator.CurrentState.Name);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void An_event_that_changes_state_stops_the_old_clips_later_events()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        // Jump and A share time 0, so their order in the list decides: Jump comes first and the
        // state change it causes must silence A.
        var jumpy = new AnimationClip(
            "jumpy",
            1f,
            loop: false,
            [],
            [new ClipEvent(0f, "Jump"), new ClipEvent(0f, "A"), new ClipEvent(0.5f, "B")]
        );
        // There are no transitions or parameters, so other can be reached only through what the
        // Jump event sets off.
        var controller = new AnimatorController(
            "c",
            [],
            [new AnimatorState("start", jumpy, 1f, "", []), new AnimatorState("other", Once, 1f, "", [])],
            "start"
        );
        var (_, animator, events, _) = Build(controller);

        // 0.2 s also ends before the Fire at 0.25 s in the clip of other, which leaves Jump as the
        // only event to hear.
        AnimTestKit.Run(world, 0.2f);

        Assert.Equal(["Jump"], events.Heard);
        Assert.Equal("other", animator.CurrentState.Name);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Unscaled_animators_move_in_a_paused_game_and_scaled_ones_wait()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var (_, scaled, _, scaledBody) = Build(Controller());
        var (_, unscaled, _, unscaledBody) = Build(Controller());
        unscaled.UpdateMode = AnimatorUpdateMode.Unscaled;
        world.RunFrame(AnimTestKit.Frame);
        var scaledStart = scaledBody.LocalPosition;
        var unscaledStart = unscaledBody.LocalPosition;

        world.Time.TimeScale = 0f;
        AnimTestKit.Run(world, 0.25f);

        Assert.Equal(scaledStart, scaledBody.LocalPosition);
        // 15 frames of real time raise the unscaled body by about 0.25, and the limit of 0.2
        // leaves room for rounding. Starting one frame in, it ends near 0.27, well before the loop
        // wraps.
        Assert.True(unscaledBody.LocalPosition.Y > unscaledStart.Y + 0.2f);
        Assert.True(unscaled.CurrentState.NormalizedTime > scaled.CurrentState.NormalizedTime);
        Assert.Empty(world.TakeExceptions());
    }
}
