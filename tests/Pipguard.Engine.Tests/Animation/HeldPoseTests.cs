/*
 * Plays clips on small rigs, through an Animator or a ClipPlayer, and checks that a pose standing
 * still gives the same result as one worked out every frame. Most tests set the speed to 0, run
 * some frames so that the pose settles, then disturb the parts, the parameters or the look and run
 * one more frame. The later tests cover the sampling beneath this: drawings that share a clip and
 * key lookups that resume from a cursor. Each world collects exceptions instead of throwing them,
 * so tests that run a world end by checking that none were collected.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Animation;

/// <summary>
/// A pose that holds still (a frozen pest, a stopped clip) is not worked out again each frame; these make sure
/// it still behaves as though it were.
/// </summary>
public sealed class HeldPoseTests
{
    /// <summary>
    /// The position, turn and alpha differ at the two ends, so the pose depends on the time and a
    /// wrong time shows. The face key carries no sprite, which lets a test check that the sprite of
    /// the current look stays visible under such a key.
    /// </summary>
    private static readonly AnimationClip Sway = new(
        "sway",
        1f,
        loop: true,
        [
            new ClipTrack("body", ClipProperty.Position, [ClipKey.Pair(0f, 0f, 0.2f), ClipKey.Pair(1f, 0f, 0.4f)]),
            new ClipTrack("body", ClipProperty.Rotation, [ClipKey.Scalar(0f, 10f), ClipKey.Scalar(1f, -10f)]),
            new ClipTrack("body", ClipProperty.Alpha, [ClipKey.Scalar(0f, 0.5f), ClipKey.Scalar(1f, 0.9f)]),
            new ClipTrack("face", ClipProperty.Sprite, [new ClipKey(0f, default)]),
        ]
    );

    /// <summary>
    /// Both keys hold a scale of 2, so the expected scale is the same at whatever point of the clip
    /// a test looks.
    /// </summary>
    private static readonly AnimationClip Hop = new(
        "hop",
        0.5f,
        loop: false,
        [new ClipTrack("body", ClipProperty.Scale, [ClipKey.Pair(0f, 2f, 2f), ClipKey.Pair(0.5f, 2f, 2f)])]
    );

    /// <summary>
    /// The trigger leads from sway to hop, and hop returns by itself after one clip length, 0.5 s.
    /// Dead is reached from any state and has no way out.
    /// </summary>
    private static AnimatorController Controller() =>
        new(
            "held",
            [new AnimatorParameter("Hop", ParameterKind.Trigger), new AnimatorParameter("Dead", ParameterKind.Bool)],
            [
                new AnimatorState("sway", Sway, 1f, "", [new StateTransition("hop", [new("Hop", ConditionMode.If)])]),
                new AnimatorState("hop", Hop, 1f, "", [new StateTransition("sway", [], ExitTime: 1f)]),
                new AnimatorState("dead", Hop, 1f, "", []),
            ],
            "sway",
            [new StateTransition("dead", [new("Dead", ConditionMode.If)])]
        );

    /// <summary>An animator standing still a little way into its sway, for long enough to be passed over.</summary>
    private static (GameObject Owner, Animator Animator, Rig Rig) Held(World world)
    {
        var owner = new GameObject("pest");
        var rig = RigBuilder.Build(owner, AnimTestKit.Fruit("green"));
        var animator = owner.AddComponent<Animator>();
        animator.Controller = Controller();
        AnimTestKit.Run(world, 0.25f);
        // The animator is stopped after 0.25 s, not at the start, so the held pose lies between
        // keys: the alpha, for one, is near 0.6. The frames that follow give the pose time to
        // settle before a test touches it.
        animator.Speed = 0f;
        AnimTestKit.Run(world, 0.05f);
        return (owner, animator, rig);
    }

    [Fact]
    public void A_held_pose_puts_back_what_other_code_changed_on_its_parts()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var (_, _, rig) = Held(world);
        var body = rig.Part("body")!;
        // These are read from the settled pose, so the test compares against what the animator
        // itself wrote and needs no numbers of its own.
        var position = body.Transform.LocalPosition;
        var rotation = body.Transform.LocalRotation;
        var alpha = body.Alpha;

        // A hit flash and a shove land between two frames of the same pose.
        body.Color = new Color(1f, 0f, 0f, 1f);
        body.Transform.LocalPosition += new Vector3(1f, 1f, 0f);
        body.Transform.LocalRotation = Quaternion.Identity;
        world.RunFrame(AnimTestKit.Frame);

        Assert.Equal(position, body.Transform.LocalPosition);
        Assert.Equal(rotation, body.Transform.LocalRotation);
        // The flash also wrote an alpha of 1, which the alpha track must undo. The red itself is
        // not compared, because this clip has no colour track to put it back.
        Assert.Equal(alpha, body.Alpha);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>A clip that drives every kind of part write and holds it.</summary>
    private static readonly AnimationClip Pose = new(
        "pose",
        1f,
        loop: true,
        [
            new ClipTrack("body", ClipProperty.Position, [ClipKey.Pair(0f, 0.1f, 0.3f)]),
            new ClipTrack("body", ClipProperty.Rotation, [ClipKey.Scalar(0f, 15f)]),
            new ClipTrack("body", ClipProperty.Scale, [ClipKey.Pair(0f, 1.2f, 0.8f)]),
            new ClipTrack("body", ClipProperty.Color, [new ClipKey(0f, new Vector4(0.5f, 0.6f, 0.7f, 1f))]),
            new ClipTrack("body", ClipProperty.Alpha, [ClipKey.Scalar(0f, 0.75f)]),
            new ClipTrack("face", ClipProperty.Sprite, [new ClipKey(0f, default, Sprite: AnimTestKit.Sprite("wink"))]),
            new ClipTrack("top", ClipProperty.Visible, [ClipKey.Scalar(0f, 1f)]),
        ]
    );

    /// <summary>A drawing playing one clip, held still when <paramref name="speed"/> is 0.</summary>
    private static (GameObject Owner, Rig Rig) Playing(AnimationClip clip, float speed)
    {
        var owner = new GameObject("pest");
        // The rig is built before the player is added, so the parts named by the clip exist by the
        // time the first frame runs.
        var rig = RigBuilder.Build(owner, AnimTestKit.Fruit());
        var player = owner.AddComponent<ClipPlayer>();
        player.Clip = clip;
        player.Speed = speed;
        return (owner, rig);
    }

    /// <summary>
    /// Puts everything that the Pose clip drives into one text, so a single comparison notices a
    /// change in any of it. The alpha is covered through the body's colour. The face needs a
    /// sprite, or reading its name throws.
    /// </summary>
    private static string Shown(Rig rig)
    {
        var body = rig.Part("body")!;
        var face = rig.Part("face")!;
        var top = rig.Part("top")!;
        var t = body.Transform;
        return $"{t.LocalPosition} {t.LocalRotation} {t.LocalScale} {body.Color} {face.Sprite!.Name} {top.Visible}";
    }

    /// <summary>
    /// Each name selects one or more of the branches in the test below. A name added here without a
    /// branch changes nothing and fails the check that the drawing was disturbed.
    /// </summary>
    public static TheoryData<string> Tampers =>
        new() { "move", "turn", "scale", "colour", "tint", "alpha", "sprite", "hide", "all" };

    [Theory]
    [MemberData(nameof(Tampers))]
    public void A_held_pose_puts_back_every_kind_of_write_other_code_made(string tamper)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var (_, rig) = Playing(Pose, 0f);
        AnimTestKit.Run(world, 0.05f);
        // Taken after several frames at speed 0, so it describes a pose already held and not one
        // just applied.
        var held = Shown(rig);
        var body = rig.Part("body")!;

        // Each kind on its own, then all at once; some frames pass untouched in between, as when a pest is hit,
        // fades back and is hit again while frozen.
        for (var round = 0; round < 3; round++)
        {
            if (tamper is "move" or "all")
                body.Transform.LocalPosition += new Vector3(0.5f, 0f, 0f);
            if (tamper is "turn" or "all")
                body.Transform.LocalRotation = Quaternion.Identity;
            if (tamper is "scale" or "all")
                body.Transform.LocalScale = Vector3.One;
            if (tamper is "colour" or "all")
                body.Color = new Color(1f, 0f, 0f, 1f);
            // A hit flash fading: the tint moves, the alpha stays, and the colour track puts its own alpha back
            // under the alpha track's.
            if (tamper is "tint")
                body.Color = new Color(1f, 0f, 0f, body.Alpha);
            if (tamper is "alpha" or "all")
                body.Alpha = 0.2f;
            if (tamper is "sprite" or "all")
                rig.Part("face")!.Sprite = AnimTestKit.Sprite("other");
            // The clip's key shows this part, so hiding it is the write that the held pose has to
            // reverse.
            if (tamper is "hide" or "all")
                rig.Part("top")!.Visible = false;
            // Proves that the tampering really changed something; without this, the check after
            // the frame could pass with nothing to put back.
            Assert.NotEqual(held, Shown(rig));
            world.RunFrame(AnimTestKit.Frame);
            Assert.Equal(held, Shown(rig));
            // More frames without tampering let the pose settle again, so the next round disturbs
            // a held pose and not one that was just rewritten.
            AnimTestKit.Run(world, 0.05f);
            Assert.Equal(held, Shown(rig));
        }
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Moving_a_parent_does_not_keep_a_held_child_from_being_put_back()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        // The body is a child of the root and the face a child of the body; both are held still.
        var nod = new AnimationClip(
            "nod",
            1f,
            loop: true,
            [
                new ClipTrack("face", ClipProperty.Position, [ClipKey.Pair(0f, 0f, 0.1f)]),
                new ClipTrack("body", ClipProperty.Position, [ClipKey.Pair(0f, 0f, 0.2f)]),
            ]
        );
        // The face track is listed before the body track, so the child's part comes first in the
        // clip.
        var (owner, rig) = Playing(nod, 0f);
        world.RunFrame(AnimTestKit.Frame);
        var face = rig.Part("face")!.Transform;
        // Read after one frame, so this is the place the clip gives the face, not its rest place.
        var at = face.LocalPosition;

        for (var i = 0; i < 4; i++)
        {
            // The parent moves on every pass, while the face is disturbed on the third pass alone.
            // Passes 0 and 1 show that a parent's move leaves the child's local place as it was,
            // pass 2 that a real write is still noticed, and pass 3 that things go on as before.
            owner.Transform.LocalPosition += new Vector3(0.1f, 0f, 0f);
            // Reading the matrix makes the face take in its parent's move first, so the write on
            // the third pass comes after the face was brought up to date.
            _ = face.LocalToWorld;
            if (i == 2)
                face.LocalPosition = Vector3.Zero;
            world.RunFrame(AnimTestKit.Frame);
            Assert.Equal(at, face.LocalPosition);
        }
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Two_players_on_one_part_each_put_back_their_own_and_let_go_of_only_their_own()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        // One drives the body's place from the root; one on the body itself drives its turn, and binds second.
        var (_, rig) = Playing(
            new AnimationClip(
                "lift",
                1f,
                loop: true,
                [new ClipTrack("body", ClipProperty.Position, [ClipKey.Pair(0f, 0.1f, 0.3f)])]
            ),
            0f
        );
        var body = rig.Part("body")!.Transform;
        // This player sits on the body itself, so the empty part name in its track means the
        // player's own object.
        var lean = body.GameObject.AddComponent<ClipPlayer>();
        lean.Clip = new AnimationClip(
            "lean",
            1f,
            loop: true,
            [new ClipTrack("", ClipProperty.Rotation, [ClipKey.Scalar(0f, 30f)])]
        );
        lean.Speed = 0f;
        AnimTestKit.Run(world, 0.05f);
        var place = body.LocalPosition;
        var turn = body.LocalRotation;

        // Both values are disturbed before the same frame, so each player has to restore its own
        // while the other does likewise on the same transform.
        body.LocalPosition = Vector3.Zero;
        body.LocalRotation = Quaternion.Identity;
        world.RunFrame(AnimTestKit.Frame);
        Assert.Equal(place, body.LocalPosition);
        Assert.Equal(turn, body.LocalRotation);

        // The second lets go and puts back the rest turn; the first still hears of the part moving.
        lean.Enabled = false;
        // The turn of 30 degrees gives way to the identity, which was the body's turn before any
        // clip played.
        world.RunFrame(AnimTestKit.Frame);
        Assert.Equal(Quaternion.Identity, body.LocalRotation);
        // Disturbing the place again shows that the first player still watches this part after the
        // second one left it.
        body.LocalPosition = Vector3.Zero;
        world.RunFrame(AnimTestKit.Frame);
        Assert.Equal(place, body.LocalPosition);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Parameters_set_under_a_held_pose_still_take_their_transitions()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var (_, animator, rig) = Held(world);
        var body = rig.Part("body")!.Transform;
        // Sway has no scale track, so the scale read here is the rest scale that hop later
        // multiplies.
        var rest = body.LocalScale;
        world.RunFrame(AnimTestKit.Frame);

        // The speed is still 0, so the transition has to open from the trigger alone, without the
        // state's time moving on.
        animator.SetTrigger("Hop");
        world.RunFrame(AnimTestKit.Frame);
        Assert.Equal("hop", animator.CurrentState.Name);
        // A pair drives x and y and leaves z at its rest value, hence the factor of 1.
        Assert.Equal(rest * new Vector3(2f, 2f, 1f), body.LocalScale);

        // The spent trigger, set again, must not hop again; a bool set afterwards still counts.
        animator.Speed = 1f;
        // Hop lasts 0.5 s and leaves at exit time 1, so 0.6 s is enough to be back in sway. If the
        // trigger were still set, sway would go straight to hop again.
        AnimTestKit.Run(world, 0.6f);
        Assert.Equal("sway", animator.CurrentState.Name);
        // Sway doesn't drive the scale, so leaving hop must hand the part back its rest scale.
        Assert.Equal(rest, body.LocalScale);
        animator.Speed = 0f;
        // This follows a trigger that was already used up, so a change of parameters must be
        // noticed more than once.
        animator.SetBool("Dead", true);
        world.RunFrame(AnimTestKit.Frame);
        Assert.Equal("dead", animator.CurrentState.Name);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void An_exit_time_opens_its_transition_with_no_parameter_moving()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var owner = new GameObject("pest");
        RigBuilder.Build(owner, AnimTestKit.Fruit());
        var animator = owner.AddComponent<Animator>();
        // The way out of "sway" is an any-state one; "hop" has one of its own and one that waits for a bool.
        animator.Controller = new AnimatorController(
            "timed",
            [new AnimatorParameter("Dead", ParameterKind.Bool)],
            [
                new AnimatorState("sway", Sway, 1f, "", []),
                new AnimatorState(
                    "hop",
                    Hop,
                    1f,
                    "",
                    [new StateTransition("dead", [new("Dead", ConditionMode.If)]), new StateTransition("rest", [], 1f)]
                ),
                new AnimatorState("rest", Sway, 1f, "", []),
                new AnimatorState("dead", Hop, 1f, "", []),
            ],
            "sway",
            [new StateTransition("hop", [], ExitTime: 1.5f)]
        );

        // An exit time counts in clip lengths and may go beyond one loop: 1.5 times the 1 s sway
        // is 1.5 s. At 1.4 s the way out is still shut, and at 1.6 s it has been taken.
        AnimTestKit.Run(world, 1.4f);
        Assert.Equal("sway", animator.CurrentState.Name);
        AnimTestKit.Run(world, 0.2f);
        Assert.Equal("hop", animator.CurrentState.Name);
        // Hop was entered at about 1.5 s and is 0.5 s long, so it ends well within this run. Its
        // first transition waits for Dead, which stays false, so the one after it must still be
        // tried.
        AnimTestKit.Run(world, 0.6f);
        Assert.Equal("rest", animator.CurrentState.Name);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void A_new_look_under_a_held_pose_shows_the_new_sprites()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var (_, _, rig) = Held(world);

        // The look changes while the animator is at speed 0, so no movement of the clip's time can
        // prompt a new write.
        rig.ApplyLook(AnimTestKit.Fruit("red"));
        world.RunFrame(AnimTestKit.Frame);

        // The clip's face track has a key without a sprite; it must neither clear the face nor
        // bring back the green one.
        Assert.Equal("red/face", rig.Part("face")!.Sprite!.Name);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void A_turn_that_holds_still_leaves_its_part_clean()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var owner = new GameObject("prop");
        RigBuilder.Build(owner, AnimTestKit.Fruit());
        var player = owner.AddComponent<ClipPlayer>();
        // A lean whose turn comes out a hair off unit length, which the part then keeps normalised.
        player.Clip = new AnimationClip(
            "lean",
            1f,
            loop: true,
            [new ClipTrack("body", ClipProperty.Rotation, [ClipKey.Scalar(0f, -20f)])]
        );
        world.RunFrame(AnimTestKit.Frame);
        var body = owner.Transform.FindDeep("body")!;
        // The version is taken after the first frame has applied the lean, so later frames have
        // nothing new to write and any counted change would be a needless one.
        var version = body.Version;

        AnimTestKit.Run(world, 0.1f);

        Assert.Equal(version, body.Version);
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -20f * MathF.PI / 180f);
        // The turn itself is checked as well, since a part that was not turned at all would also
        // keep its version. A dot product above 0.99999 allows a difference of about half a
        // degree.
        Assert.True(Quaternion.Dot(lean, body.LocalRotation) > 0.99999f);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Drawings_sharing_a_clip_each_show_it_at_their_own_time()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var walkers = new List<(ClipPlayer Player, Transform Body, Vector3 At)>();
        // Two set off together and walk in step; a third sets off a few frames later.
        for (var i = 0; i < 3; i++)
        {
            // The late start gives the third player a time of its own, so a sample shared by the
            // whole clip would put at least one body in the wrong place.
            if (i == 2)
                AnimTestKit.Run(world, 0.1f);
            var (owner, rig) = Playing(Sway, 1f);
            var body = rig.Part("body")!.Transform;
            // No frame has run since this rig was built, so the body is still at its rest place,
            // which the position track adds to.
            walkers.Add((owner.GetComponent<ClipPlayer>()!, body, body.LocalPosition));
        }

        for (var frame = 0; frame < 20; frame++)
        {
            world.RunFrame(AnimTestKit.Frame);
            foreach (var (player, body, rest) in walkers)
            {
                // The first track of the clip is the position track. It is sampled afresh here at
                // the player's own time, without a cursor, as an independent answer to compare
                // with.
                var v = Sway.Tracks[0].Sample(Sway.LocalTime(player.Time));
                Assert.Equal(rest + new Vector3(v.X, v.Y, 0f), body.LocalPosition);
            }
        }
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// The first walk goes forward with one repeated time and some exact hits on keys. The second
    /// mostly goes back and drops below the first key. The third jumps about the double key at 1
    /// and passes through NaN, after which an ordinary time must still read correctly.
    /// </summary>
    public static TheoryData<float[]> Walks =>
        new()
        {
            new[] { 0f, 0.1f, 0.5f, 0.5f, 0.9f, 1f, 1.5f, 2f, 3f },
            new[] { 2.5f, 1.2f, 0.7f, -1f, 0.6f, 0.3f },
            new[] { 1f, 0.99f, 1.01f, 0.2f, 2.99f, float.NaN, 1.5f },
        };

    [Theory]
    [MemberData(nameof(Walks))]
    public void A_track_read_from_its_last_key_gives_what_a_fresh_search_gives(float[] times)
    {
        // Two keys share a time, as a snap does.
        var keys = new[] { 0f, 0.5f, 1f, 1f, 1.5f, 3f }.Select(
            (t, i) => new ClipKey(t, new Vector4(i, -i, 0f, 0f), (KeyEase)(i % 6), AnimTestKit.Sprite($"k{i}"))
        );
        // Both tracks use the same key times, so a walk tests blended values and held sprites at
        // the same places.
        var track = new ClipTrack("body", ClipProperty.Position, keys);
        var sprites = new ClipTrack("face", ClipProperty.Sprite, keys);
        // Each track has its own cursor, and both are carried from one time to the next; resetting
        // them inside the loop would test nothing but fresh searches.
        var cursor = 0;
        var spriteCursor = 0;

        foreach (var time in times)
        {
            // The values are compared as text, so two NaN results count as equal.
            Assert.Equal(track.Sample(time).ToString(), track.Sample(time, ref cursor).ToString());
            Assert.Same(sprites.SpriteAt(time), sprites.SpriteAt(time, ref spriteCursor));
        }
    }
}
