/*
 * Drives a World frame by frame and checks what its clock, fixed steps, routines and delayed calls
 * do as game time passes. The tests hang a Counter on a new GameObject, start work on it, then
 * call RunFrame, directly or through RunSeconds, and compare counts or a log. The iterator methods
 * serve as routine bodies: some end by themselves, others tick until stopped. The world collects
 * exceptions instead of letting them out, so Dispose checks that none are left before it ends the
 * world.
 */
using System.Collections;

namespace Pipguard.Engine.Tests.Core;

public sealed class TimeAndRoutineTests : IDisposable
{
    private readonly World mWorld = new() { ExceptionPolicy = ExceptionPolicy.Collect };

    /// <summary>
    /// An exception thrown in a callback surfaces only here, so a test that provokes one must take
    /// it from the world first.
    /// </summary>
    public void Dispose()
    {
        Assert.Empty(mWorld.TakeExceptions());
        mWorld.Dispose();
    }

    private sealed class Counter : Component
    {
        public float Timer;
        /// <summary>
        /// Stays at -1 until the timer first reaches Period, then keeps the number of that step.
        /// </summary>
        public int FiredAtStep = -1;
        public int Steps;
        public float Period = 3f;

        protected internal override void OnStep()
        {
            Steps++;
            Timer += Time.DeltaTime;
            if (Timer >= Period && FiredAtStep < 0)
                FiredAtStep = Steps;
        }

        /// <summary>
        /// Adds far more than the steps of a short test could, so the total tells how many calls
        /// came through.
        /// </summary>
        public void Ping() => Steps += 1000;
    }

    [Theory]
    [InlineData(3f, 151)]
    [InlineData(1f, 51)]
    [InlineData(0.3f, 16)]
    [InlineData(0.06f, 3)]
    public void A_float_counter_of_fixed_steps_reaches_its_period_a_step_late(float period, int step)
    {
        // Single-precision sums of 0.02 fall just short of round numbers, as every battle timer will.
        var c = new GameObject("c").AddComponent<Counter>();
        c.Period = period;
        // Ten seconds of frames give about 500 steps, well past the 151 the longest period needs.
        // A period of 3 is 150 steps of 0.02 on paper, but the float sum is still short there and
        // passes it one step later.
        for (var i = 0; i < 600; i++)
            mWorld.RunFrame(1f / 60f);
        Assert.Equal(step, c.FiredAtStep);
    }

    [Fact]
    public void Steps_follow_game_time_and_stop_at_time_scale_zero()
    {
        var c = new GameObject("c").AddComponent<Counter>();
        for (var i = 0; i < 60; i++)
            mWorld.RunFrame(1f / 60f);
        // One second holds 50 steps of 0.02; rounding in the frame sums may push one across the
        // border.
        Assert.InRange(c.Steps, 49, 51);
        Time.TimeScale = 2f;
        for (var i = 0; i < 60; i++)
            mWorld.RunFrame(1f / 60f);
        // The second at double speed adds about 100 steps to the first 50.
        Assert.InRange(c.Steps, 148, 151);
        Time.TimeScale = 0f;
        var before = c.Steps;
        var game = Time.GameTime;
        for (var i = 0; i < 30; i++)
            mWorld.RunFrame(1f / 60f);
        Assert.Equal(before, c.Steps);
        Assert.Equal(game, Time.GameTime);
        // Real time ignores the scale: 150 frames of a sixtieth make 2.5 seconds.
        Assert.True(Time.RealTime > 2f);
    }

    [Fact]
    public void A_long_frame_is_capped()
    {
        var c = new GameObject("c").AddComponent<Counter>();
        mWorld.RunFrame(5f);
        // Five steps of 0.02 are 0.1 seconds of game time, where the full 5 seconds would take 250
        // steps.
        Assert.Equal(5, c.Steps);
    }

    [Fact]
    public void Routines_run_to_the_first_wait_at_once_wait_in_game_time_and_resume_with_their_child()
    {
        var owner = new GameObject("o").AddComponent<Counter>();
        var log = new List<string>();
        owner.StartRoutine(Parent(log));
        Assert.Equal(["parent", "child"], log);
        // Half a second and then 0.6 more put the two checks on either side of the child's
        // one-second wait.
        RunSeconds(0.5f);
        Assert.Equal(["parent", "child"], log);
        RunSeconds(0.6f);
        Assert.Equal(["parent", "child", "child done", "parent done"], log);
    }

    private static IEnumerator Parent(List<string> log)
    {
        log.Add("parent");
        // Yielding an enumerator nests it: the child runs to its own wait inside the same start
        // call, and the parent resumes once the child ends.
        yield return Child(log);
        log.Add("parent done");
    }

    private static IEnumerator Child(List<string> log)
    {
        log.Add("child");
        yield return Wait.Seconds(1f);
        log.Add("child done");
    }

    [Fact]
    public void Stopping_a_routine_stops_the_nested_routine_it_waits_on_but_not_a_started_one_it_waits_for()
    {
        var owner = new GameObject("o").AddComponent<Counter>();
        var nestedTicks = 0;
        var startedTicks = 0;
        var started = owner.StartRoutine(Ticker(() => startedTicks++));
        var nested = owner.StartRoutine(WaitOn(Ticker(() => nestedTicks++)));
        var waiting = owner.StartRoutine(WaitOn(started));
        // The nested ticker goes with its outer routine after its first tick and stays at 1. The
        // started one is a routine of its own and goes on: one tick at the start and one in each
        // of two frames make 3.
        nested.Stop();
        waiting.Stop();
        mWorld.RunFrame(0.02f);
        mWorld.RunFrame(0.02f);

        Assert.Equal(1, nestedTicks);
        Assert.Equal(3, startedTicks);
        Assert.False(started.IsDone);
    }

    private static IEnumerator WaitOn(object inner)
    {
        yield return inner;
    }

    [Fact]
    public void Routines_stop_by_name_and_by_handle_and_never_start_on_an_inactive_owner()
    {
        var owner = new GameObject("o").AddComponent<Counter>();
        var ticks = 0;
        owner.StartRoutine(Ticker(() => ticks++));
        var second = owner.StartRoutine(Ticker(() => ticks += 100));
        owner.StopRoutine(second);
        // The second ticker has already gone by its handle, so the name stops the first. Both
        // ticked once at their start, which gives 1 + 100.
        owner.StopRoutine(nameof(Ticker));
        mWorld.RunFrame(0.02f);
        Assert.Equal(101, ticks);
        owner.GameObject.SetActive(false);
        // The handle comes back already done and the body has not run, or ticks would read -1.
        var r = owner.StartRoutine(Ticker(() => ticks = -1));
        Assert.True(r.IsDone);
        Assert.Equal(101, ticks);
    }

    [Fact]
    public void An_unheld_routine_on_an_ended_ones_record_runs_waits_and_stops_by_its_own_name()
    {
        var owner = new GameObject("o").AddComponent<Counter>();
        var log = new List<string>();
        owner.StartUnheldRoutine(Parent(log));
        owner.StartUnheldRoutine(Child(log));
        // Stopping by a name nobody has reads every routine's name.
        owner.StopRoutine("Blink");
        RunSeconds(1.1f);
        Assert.Equal(["parent", "child", "child", "child done", "parent done", "child done"], log);
        // The records of the ended routines serve these: each must start afresh, not as the ended one it was.
        var ticks = 0;
        owner.StartUnheldRoutine(Ticker(() => ticks += 100));
        owner.StartUnheldRoutine(StepTicker(() => ticks++));
        // The tick sizes tell the two apart: 101 after both starts, 202 after a frame with both,
        // 203 once the step ticker runs alone.
        Assert.Equal(101, ticks);
        mWorld.RunFrame(0.02f);
        Assert.Equal(202, ticks);
        owner.StopRoutine(nameof(Ticker));
        mWorld.RunFrame(0.02f);
        Assert.Equal(203, ticks);
        // Switching the owner off ends the step ticker as well, which is why no routine is counted
        // at the end.
        owner.GameObject.SetActive(false);
        owner.StartUnheldRoutine(Ticker(() => ticks = -1));
        mWorld.RunFrame(0.02f);
        Assert.Equal(203, ticks);
        Assert.Equal(0, mWorld.Routines.Count);
    }

    private static IEnumerator StepTicker(Action tick)
    {
        while (true)
        {
            tick();
            yield return Wait.NextStep;
        }
    }

    [Fact]
    public void Routines_resume_after_the_step_and_at_the_frames_end_as_others_waiting_there_stop_and_end()
    {
        var owner = new GameObject("o").AddComponent<Counter>();
        var log = new List<string>();
        owner.StartRoutine(Passes("a", 2, log));
        var stopped = owner.StartRoutine(Passes("s", 9, log));
        // A frame of 0.02 holds one step, so a round of Passes logs once after the step and once
        // at the frame's end. Here "s" is stopped while it waits for the next step, "a" and "b"
        // end together in the second frame, and the fourth adds nothing.
        mWorld.RunFrame(0.02f);
        stopped.Stop();
        owner.StartRoutine(Passes("b", 1, log));
        mWorld.RunFrame(0.02f);
        owner.StartRoutine(Passes("c", 1, log));
        mWorld.RunFrame(0.02f);
        mWorld.RunFrame(0.02f);

        Assert.Equal(
            ["a step", "s step", "a end", "s end", "a step", "b step", "a end", "b end", "c step", "c end"],
            log
        );
        Assert.Equal(0, mWorld.Routines.Count);
    }

    private static IEnumerator Passes(string name, int rounds, List<string> log)
    {
        for (var i = 0; i < rounds; i++)
        {
            yield return Wait.NextStep;
            log.Add(name + " step");
            yield return Wait.EndOfFrame;
            log.Add(name + " end");
        }
    }

    private static IEnumerator Ticker(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void Delayed_calls_fire_on_switched_off_objects_but_not_on_destroyed_ones()
    {
        var a = new GameObject("a").AddComponent<Counter>();
        var b = new GameObject("b").AddComponent<Counter>();
        a.Invoke(nameof(Counter.Ping), 0.1f);
        a.Invoke(nameof(Counter.Ping), 0.1f);
        b.Invoke(nameof(Counter.Ping), 0.1f);
        // An object that is off takes no steps, so the 2000 comes from the two pings alone; asking
        // twice for the same method queues two calls.
        a.GameObject.SetActive(false);
        EngineObject.Destroy(b.GameObject);
        RunSeconds(0.2f);
        Assert.Equal(2000, a.Steps);
        Assert.False(b.IsInvoking(nameof(Counter.Ping)));
    }

    [Fact]
    public void An_exception_in_one_callback_is_reported_and_the_frame_goes_on()
    {
        var thrower = new GameObject("t").AddComponent<Thrower>();
        var c = new GameObject("c").AddComponent<Counter>();
        mWorld.RunFrame(0.02f);
        Assert.Equal(1, c.Steps);
        // Taking the exceptions also empties the world's collection, as Dispose requires.
        var caught = mWorld.TakeExceptions();
        Assert.Single(caught);
        EngineObject.DestroyImmediate(thrower.GameObject);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("boom");
    }

    private void RunSeconds(float seconds)
    {
        // Runs whole frames until the time is covered, so it may overshoot by part of a frame.
        for (var t = 0f; t < seconds; t += 1f / 60f)
            mWorld.RunFrame(1f / 60f);
    }
}
