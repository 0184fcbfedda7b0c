/*
 * Checks the poses and matrices a Transform gives, first as the tree is moved, turned, scaled and
 * regrouped, then as it is drawn between fixed steps. The pose tests compare the engine's values
 * with ones worked out by hand or computed anew, either through Near with a tolerance or exactly.
 * The drawing tests make their moves inside OnStep, through a component that runs a given action,
 * then ask RenderMatrix for the place part way through the step. xUnit builds a new instance for
 * each test case, so each has a world of its own.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly World mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>
    /// Hand-worked values pass through sines and float products, so they are compared by distance
    /// and not bit by bit.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Reparenting_keeps_world_position_and_scale()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(3, 4, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(1, 1, 0);
        // To stay at (1, 1) the child needs the local position (-1.5, 1): the parent scales it to
        // (-3, 2), turns it by 90 degrees to (-2, -3) and adds its own (3, 4). Its local scale
        // becomes (0.5, 0.5, 1) in the same way.
        child.SetParent(parent);
        Near(new Vector3(1, 1, 0), child.Position);
        Near(Vector3.One, child.LossyScale);
        // The child now hangs from the parent, so a later move of the parent carries it along by
        // the same amount.
        parent.Position += new Vector3(1, 0, 0);
        Near(new Vector3(2, 1, 0), child.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(90f)]
    [InlineData(200f)]
    public void Up_after_a_z_turn_is_minus_sine_cosine(float degrees)
    {
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 0, degrees);
        var a = degrees * Rotations.Deg2Rad;
        // The turn takes (0, 1) to (-sin, cos): at 90 degrees up points to (-1, 0).
        Near(new Vector3(-MathF.Sin(a), MathF.Cos(a), 0), t.Up);
        Assert.Equal(degrees % 360f, t.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_the_children()
    {
        var root = new GameObject("r").Transform;
        var child = new GameObject("c", root).Transform;
        child.LocalPosition = new Vector3(2, 1, 0);
        root.LocalEulerAngles = new Vector3(0, 180, 0);
        // Half a turn about y negates x and z and leaves y, so 2 becomes -2.
        Near(new Vector3(-2, 1, 0), child.Position);
    }

    /// <summary>The child's world matrix built from nothing: its own scale, turn and place, then its parent's.</summary>
    private static Matrix4x4 FromScratch(Transform t) =>
        Matrix4x4.CreateScale(t.LocalScale)
        * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
        * Matrix4x4.CreateTranslation(t.LocalPosition)
        * (t.Parent?.LocalToWorld ?? Matrix4x4.Identity);

    [Theory]
    [InlineData("place")]
    [InlineData("turn")]
    [InlineData("scale")]
    [InlineData("new parent, same world pose")]
    public void A_part_read_under_a_moving_parent_follows_every_change_of_its_own_pose(string change)
    {
        var parent = new GameObject("walker").Transform;
        var other = new GameObject("other").Transform;
        other.LocalEulerAngles = new Vector3(0, 0, 25);
        var part = new GameObject("part", parent).Transform;
        part.LocalPosition = new Vector3(0.5f, 1, 0);
        var frame = 0;
        // Each read asks for a new frame number, so no two reads share a frame, and the weight of
        // 1 asks for the pose as it now stands. Equality is exact, so FromScratch must multiply in
        // the engine's own order: scale, rotation, translation, then parent.
        void ReadAfterParentMoves()
        {
            // The parent moves while the part keeps its pose, as a walker does under its rig; then the part is read
            // both ways the game reads it.
            parent.Position += new Vector3(0.25f, -0.5f, 0);
            Assert.Equal(FromScratch(part), part.LocalToWorld);
            Assert.Equal(FromScratch(part), part.RenderMatrix(++frame, int.MinValue, 1f));
        }
        // Two reads before the change let anything kept for an unchanged pose come into use; the
        // two after it check the first read following the change and a repeat.
        ReadAfterParentMoves();
        ReadAfterParentMoves();

        switch (change)
        {
            case "place":
                part.LocalPosition = new Vector3(-1, 2, 0);
                break;
            case "turn":
                part.LocalEulerAngles = new Vector3(0, 0, 40);
                break;
            case "scale":
                part.LocalScale = new Vector3(2, 3, 1);
                break;
            default:
                // The part holds its place in the world, so its local pose has to change to make
                // up for the other parent's 25-degree turn.
                part.SetParent(other, keepWorldPose: true);
                break;
        }
        ReadAfterParentMoves();
        ReadAfterParentMoves();
    }

    [Theory]
    [InlineData("place", false)]
    [InlineData("turn", false)]
    [InlineData("scale", false)]
    [InlineData("place", true)]
    [InlineData("turn", true)]
    [InlineData("scale", true)]
    public void Writing_back_the_held_pose_marks_nothing_but_a_flipped_zero_is_a_change(string what, bool flipZero)
    {
        var parent = new GameObject("walker").Transform;
        parent.LocalPosition = new Vector3(1, 0, 2);
        parent.LocalEulerAngles = new Vector3(0, 0, 30);
        parent.LocalScale = new Vector3(2, 0, 1);
        var part = new GameObject("part", parent).Transform;
        // Reading the matrix before the versions are noted gives the engine a value to keep, so
        // the last check would show one left stale by the write.
        _ = part.LocalToWorld;
        var (version, partVersion) = (parent.Version, part.Version);
        // -0f == 0f is true although the sign bits differ, so an ordinary float comparison would
        // miss this change.
        var zero = flipZero ? -0f : 0f;
        switch (what)
        {
            case "place":
                parent.LocalPosition = parent.LocalPosition with { Y = zero };
                break;
            case "turn":
                // A turn about z leaves x zero.
                parent.LocalRotation = parent.LocalRotation with
                {
                    X = zero,
                };
                break;
            default:
                parent.LocalScale = parent.LocalScale with { Y = zero };
                break;
        }
        Assert.Equal(flipZero, parent.Version != version);
        // A change of the parent must raise the child's version too, since the child's world
        // matrix is built on the parent's.
        Assert.Equal(flipZero, part.Version != partVersion);
        Assert.Equal(WorldFromScratch(part), part.LocalToWorld);
    }

    /// <summary>The world matrix from the local poses alone, walking up the tree with nothing kept.</summary>
    private static Matrix4x4 WorldFromScratch(Transform t) =>
        Matrix4x4.CreateScale(t.LocalScale)
        * Matrix4x4.CreateFromQuaternion(t.LocalRotation)
        * Matrix4x4.CreateTranslation(t.LocalPosition)
        * (t.Parent is null ? Matrix4x4.Identity : WorldFromScratch(t.Parent));

    private static Matrix4x4 InverseFromScratch(Transform t)
    {
        // The success flag is ignored because zero scales do occur in the random moves; the
        // engine's result is then compared with whatever Invert leaves in the out value.
        Matrix4x4.Invert(WorldFromScratch(t), out var inverse);
        return inverse;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Kept_world_matrices_and_inverses_match_a_fresh_computation_through_random_moves(int seed)
    {
        // A small tree moved, turned, scaled and regrouped at random, with world values read between the
        // changes in every way the game reads them: a kept matrix or inverse that missed a change shows up as a
        // difference in the bits, since the fresh computation multiplies in the same order.
        var rng = new Rng(seed);
        var nodes = new List<Transform>();
        // A node hangs from one made before it, so the start is a single tree under node 0 without
        // loops. The upper bound of Range is exclusive, which keeps the index inside the list.
        for (var i = 0; i < 7; i++)
            nodes.Add(new GameObject("n" + i, i == 0 ? null : nodes[rng.Range(0, i)]).Transform);
        Vector3 Any(float reach) => new(rng.Range(-reach, reach), rng.Range(-reach, reach), rng.Range(-reach, reach));

        for (var step = 0; step < 400; step++)
        {
            var t = rng.Pick(nodes);
            // Cases 0 to 4 change the tree and the rest read from it, so changes pile up between
            // reads in varying number.
            switch (rng.Range(0, 8))
            {
                case 0:
                    t.LocalPosition = Any(3f);
                    break;
                case 1:
                    // One turn in five also faces the node backwards, which brings mirrored
                    // matrices into the chain.
                    t.LocalEulerAngles = new Vector3(0, rng.Chance(0.2f) ? 180 : 0, rng.Range(0f, 360f));
                    break;
                case 2:
                    // Now and then a zero scale, whose world matrix has no inverse.
                    t.LocalScale = rng.Chance(0.1f) ? new Vector3(0, 1, 1) : new Vector3(rng.Range(0.5f, 2f));
                    break;
                case 3:
                {
                    var world = Any(5f);
                    // A world position is stored as a local one by passing it through the inverse
                    // of the parent's world matrix; a node without a parent stores it as it is.
                    var expected = t.Parent is null ? world : Vector3.Transform(world, InverseFromScratch(t.Parent));
                    t.Position = world;
                    Assert.Equal(expected, t.LocalPosition);
                    break;
                }
                case 4:
                {
                    var parent = rng.Pick(nodes);
                    // Hanging a node under its own descendant would close a loop, and
                    // WorldFromScratch would then never reach a root. Otherwise one time in five
                    // the node becomes a root, and half the time its world pose is kept.
                    if (!parent.IsChildOf(t))
                        t.SetParent(rng.Chance(0.2f) ? null : parent, keepWorldPose: rng.Chance(0.5f));
                    break;
                }
                case 5:
                    Assert.Equal(WorldFromScratch(t).Translation, t.Position);
                    break;
                case 6:
                    Assert.Equal(InverseFromScratch(t), t.WorldToLocal);
                    break;
                default:
                {
                    var point = Any(2f);
                    Assert.Equal(Vector3.Transform(point, InverseFromScratch(t)), t.InverseTransformPoint(point));
                    break;
                }
            }
            // The probe is picked apart from the changed node, so a change that failed to reach a
            // descendant can show up too.
            var probe = rng.Pick(nodes);
            Assert.Equal(WorldFromScratch(probe), probe.LocalToWorld);
        }
    }

    [Fact]
    public void Find_walks_paths_through_inactive_children()
    {
        var root = new GameObject("root").Transform;
        var a = new GameObject("a", root);
        new GameObject("b", a.Transform);
        a.SetActive(false);
        // Searching from a Transform goes through the switched-off "a", while the same path asked
        // of the world finds nothing.
        Assert.NotNull(root.Find("a/b"));
        Assert.Null(mWorld.Find("root/a/b"));
    }
}

/// <summary>
/// A drawn position lies between where a step found an object and where it left it, except when the
/// object was switched on within that step.
/// </summary>
public sealed class StepDrawingTests : IDisposable
{
    private readonly World mWorld = new();

    public void Dispose() => mWorld.Dispose();

    /// <summary>Runs one step's worth of work on the object it sits on.</summary>
    private sealed class StepWork : Component
    {
        /// <summary>
        /// May stay null, in which case the step does nothing; otherwise it is handed the Transform
        /// of the object it sits on.
        /// </summary>
        public Action<Transform>? Work;

        protected internal override void OnStep() => Work?.Invoke(Transform);
    }

    private Vector3 DrawnAt(Transform t, float alpha)
    {
        // A number 1000 past the world's count is a frame it has not run, while the step count is
        // the real one, so the last step's move is the one drawn. An alpha of 0.5 asks for the
        // point halfway.
        var frame = mWorld.Time.FrameCount + 1000;
        return t.RenderMatrix(frame, mWorld.Time.StepCount, alpha).Translation;
    }

    [Fact]
    public void A_step_move_is_drawn_between_where_the_step_found_and_left_it()
    {
        var mover = new GameObject("mover");
        mover.AddComponent<StepWork>().Work = t => t.Position += new Vector3(0.5f, 0f, 0f);
        // A frame of exactly one fixed step moves the object once, from 0 to 0.5, so halfway is
        // 0.25.
        mWorld.RunFrame(Time.FixedDeltaTime);
        Assert.Equal(new Vector3(0.5f, 0f, 0f), mover.Transform.Position);
        Assert.Equal(new Vector3(0.25f, 0f, 0f), DrawnAt(mover.Transform, 0.5f));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_switched_on_in_a_step_is_drawn_where_it_is_put(bool placedFirst)
    {
        // A shot waits in its pool where it last hit; taken again within a step and put close by, it must not be
        // drawn sliding in from its old place, whether it is placed before or after it is switched on.
        var shot = new GameObject("shot");
        shot.Transform.Position = new Vector3(1f, 1f, 0f);
        shot.SetActive(false);
        var pool = new GameObject("pool");
        // The pool's step moves the shot and not the pool itself. It acts only while the shot is
        // off, so the second frame leaves the shot to its own component.
        pool.AddComponent<StepWork>().Work = _ =>
        {
            if (shot.ActiveSelf)
                return;
            if (placedFirst)
                shot.Transform.Position = new Vector3(1.5f, 1f, 0f);
            shot.SetActive(true);
            if (!placedFirst)
                shot.Transform.Position = new Vector3(1.5f, 1f, 0f);
            shot.Transform.Position += new Vector3(0.2f, 0f, 0f);
        };
        mWorld.RunFrame(Time.FixedDeltaTime);
        // The shot ends at 1.5 + 0.2 = 1.7 and is drawn just there; blending from its old place at
        // 1 would give 1.35.
        Assert.Equal(new Vector3(1.7f, 1f, 0f), DrawnAt(shot.Transform, 0.5f));
        // Moved by a later step, it is drawn between steps again.
        shot.AddComponent<StepWork>().Work = t => t.Position += new Vector3(0.4f, 0f, 0f);
        mWorld.RunFrame(Time.FixedDeltaTime);
        // The step goes from 1.7 to 2.1, with 1.9 halfway.
        Assert.Equal(1.9f, DrawnAt(shot.Transform, 0.5f).X, 4);
    }
}
