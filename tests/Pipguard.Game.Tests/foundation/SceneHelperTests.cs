/*
 * Covers three small scene helpers: a pool that reuses objects, a mover that goes back and forth,
 * and a curve read by steps. The pool is judged by object identity, the mover by sampling its
 * child's position every frame, and the curve by its end flag and value.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Foundation;

public sealed class SceneHelperTests
{
    [Fact]
    public void The_pool_hands_back_its_oldest_idle_copy_and_copies_only_when_empty()
    {
        using var world = new GameTestWorld(withSave: false);
        var pool = new GameObject("Pool").AddComponent<ObjectsPool>();
        pool.mTemplate = new GameObject("Coin");

        var first = pool.GetInstance()!;
        var second = pool.GetInstance()!;
        Assert.NotSame(first, second);

        // Returned in reverse order of creation, so getting second back shows that the longest
        // idle copy goes out first. A last-in, first-out pool would give first.
        pool.RecoveryInstance(second);
        pool.RecoveryInstance(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(pool.Transform, first.Transform.Parent);

        var reused = pool.GetInstance()!;
        Assert.Same(second, reused);
        Assert.True(reused.ActiveSelf);
    }

    [Fact]
    public void The_mover_turns_back_near_each_end()
    {
        using var world = new GameTestWorld(withSave: false);
        var go = new GameObject("Mover");
        // The mover carries this child and not its own object, so the child's position is what
        // gets measured.
        var child = new GameObject("Body", go.Transform);
        var mover = go.AddComponent<AutoMove>();
        mover.oriPos = new GameObject("From").Transform;
        mover.desPos = new GameObject("To").Transform;
        mover.desPos.Position = new Vector3(1f, 0f, 0f);
        mover.moveSpeed = 6f;

        var maxX = 0f;
        for (var i = 0; i < 30; i++)
        {
            world.Frame();
            maxX = MathF.Max(maxX, child.Transform.Position.X);
        }

        // 0.1 a frame: it turns within 0.1 of the far end and has come back part of the way after 30 frames.
        Assert.InRange(maxX, 0.9f, 1.0001f);
        Assert.True(child.Transform.Position.X < maxX);
    }

    [Fact]
    public void A_curve_without_its_template_reads_zero_and_the_steps_stay_in_range()
    {
        using var world = new GameTestWorld(withSave: false);
        var curve = new CurveFunction("Missing", 5f) { mXValue = 4 };
        // 4 plus 9 passes the end at 5, so the curve is over. The step of -20 below brings it back
        // under the end, which shows that the over state is not latched.
        curve.TickCurve(9);
        Assert.True(curve.IsOver);
        Assert.Equal(0f, curve.CurYValue);
        curve.TickCurve(-20);
        Assert.False(curve.IsOver);
    }
}
