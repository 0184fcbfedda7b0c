/*
 * Exercises single tweens through their whole life: delay, loops, pausing, completion, killing and
 * reuse. The tests animate one field with linear easing, so a value can be worked out as start +
 * (target - start) * time / duration after a number of 0.1 s frames. Tweens begin reading and
 * writing only when the world runs a frame or a call such as Goto or Complete moves them, and
 * disposing the world fails the test if a callback threw.
 */
using System.Collections;

namespace Pipguard.Engine.Tests.Tweening;

public sealed class TweenTests
{
    private float mValue;

    /// <summary>
    /// The getter is called when play begins and the setter on later updates, both on the shared
    /// field, so two tweens made here compete for the same value.
    /// </summary>
    private ValueTween<float> Linear(float to, float duration) =>
        Tween.To(() => mValue, v => mValue = v, to, duration).SetEase(Ease.Linear);

    [Fact]
    public void Start_value_is_read_when_the_delay_is_over_not_when_made()
    {
        using var w = new TweenWorld();
        var tween = Linear(10f, 1f).SetDelay(0.45f);
        w.Run(2);
        // Changed during the 0.45 s delay, so play starts from 5 and stands at 5 + 5 * 0.55 = 7.75
        // after ten frames.
        mValue = 5f;
        w.Run(8); // 0.55 s into play
        Assert.Equal(5f, tween.StartValue);
        Assert.Equal(7.75f, mValue, 3);
        w.Run(6);
        Assert.Equal(10f, mValue);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void Game_time_stands_still_at_time_scale_0_and_real_time_runs_on(bool realTime, float expected)
    {
        using var w = new TweenWorld();
        // The frames still pass 0.1 s each, so five of them move a real-time tween to 0.5 while a
        // game-time one stays at 0.
        Time.TimeScale = 0f;
        Linear(1f, 1f).SetRealTime(realTime);
        w.Run(5);
        Assert.Equal(expected, mValue, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.3f, 1f)]
    [InlineData(LoopType.Yoyo, 0.7f, 1f)]
    [InlineData(LoopType.Incremental, 1.3f, 3f)]
    public void Loops_restart_come_back_or_build_on_the_last_round(LoopType type, float at1_3s, float atEnd)
    {
        using var w = new TweenWorld();
        var rounds = 0;
        var completions = 0;
        Linear(1f, 1f).SetLoops(3, type).OnStepComplete(() => rounds++).OnComplete(() => completions++);
        // 1.3 s is 0.3 into the second round: restart gives 0.3, yoyo 1 - 0.3 = 0.7, and
        // incremental 1 + 0.3 = 1.3. The third yoyo round runs forward again and so ends at 1.
        w.Run(13);
        Assert.Equal(at1_3s, mValue, 3);
        Assert.Equal(1, rounds);
        w.Run(20);
        Assert.Equal(atEnd, mValue, 3);
        Assert.Equal((3, 1), (rounds, completions));
    }

    [Fact]
    public void Completing_an_endless_tween_finishes_the_round_it_is_in()
    {
        using var w = new TweenWorld();
        var rounds = 0;
        var tween = Linear(10f, 1f).SetLoops(-1).OnStepComplete(() => rounds++);
        Assert.Equal(double.PositiveInfinity, tween.TotalDuration);
        // 2.5 s is halfway through the third round, which sets the round that Complete has to
        // finish.
        w.Run(25);
        tween.Complete();
        // Its length is now three rounds, and play stands at the end of the third.
        Assert.Equal((3d, 3f, 10f), (tween.TotalDuration, tween.Elapsed, mValue));
        Assert.Equal((3, 3), (rounds, tween.CompletedLoops));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Of_two_tweens_on_one_value_the_newest_wins_while_it_runs()
    {
        using var w = new TweenWorld();
        Linear(10f, 1f);
        Linear(-10f, 0.5f);
        // Tweens run in the order they were made, so the newer one overwrites the older. Its 0.2 s
        // of 0.5 s gives the factor 0.4, for a value of -3.4.
        w.Run(2);
        // The newer one begins after the older has moved the value to 1 in the same pass.
        Assert.Equal(1f + -11f * 0.4f, mValue, 3);
        w.Run(8);
        // The older one read its start (0) at the beginning and plays on alone to its end.
        Assert.Equal(10f, mValue, 3);
    }

    [Theory]
    [InlineData("tween", false, 3f, 0)]
    [InlineData("tween", true, 10f, 1)]
    [InlineData("id", true, 10f, 1)]
    [InlineData("target", false, 3f, 0)]
    public void Kill_leaves_the_value_or_completes_it_and_always_reports_the_kill(
        string by,
        bool complete,
        float expected,
        int completions
    )
    {
        using var w = new TweenWorld();
        var owner = new GameObject("owner");
        var (completed, killed) = (0, 0);
        var tween = Linear(10f, 1f)
            .SetId("bar")
            .SetTarget(owner.Transform)
            .OnComplete(() => completed++)
            .OnKill(() => killed++);
        w.Run(3);
        switch (by)
        {
            case "tween":
                tween.Kill(complete);
                break;
            case "id":
                Assert.Equal(1, Tweens.Kill("bar", complete));
                break;
            default:
                // The tween's target is the transform, yet killing by its game object finds it
                // too.
                Assert.Equal(1, Tweens.Kill(owner, complete));
                break;
        }
        // Extra frames show that a killed tween neither moves the value further nor reports a
        // second kill.
        w.Run(3);
        Assert.Equal(expected, mValue, 3);
        Assert.Equal((completions, 1), (completed, killed));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_all_without_completing_runs_no_completion_callback()
    {
        using var w = new TweenWorld();
        var completed = 0;
        for (var i = 0; i < 3; i++)
            Linear(1f, 1f).OnComplete(() => completed++).OnStepComplete(() => completed++);
        Tween.Sequence().Append(Linear(2f, 1f).OnComplete(() => completed++)).OnComplete(() => completed++);
        w.Run(1);
        // Three loose tweens plus the sequence make 4; the tween inside the sequence is not
        // counted by itself.
        Assert.Equal(4, Tweens.ActiveCount);
        Assert.Equal(4, Tweens.KillAll());
        w.Run(20);
        Assert.Equal(0, completed);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tween_quietly_but_a_switched_off_one_keeps_it_running()
    {
        using var w = new TweenWorld();
        var go = new GameObject("card");
        var calls = 0;
        // The different weights 1, 100 and 1000 keep an update, a completion and a kill apart in
        // the total.
        var tween = go
            .Transform.MoveX(10f, 1f)
            .SetEase(Ease.Linear)
            .OnUpdate(() => calls++)
            .OnComplete(() => calls += 100)
            .OnKill(() => calls += 1000);
        go.SetActive(false);
        w.Run(2);
        Assert.Equal(2f, go.Transform.Position.X, 3);
        EngineObject.Destroy(go);
        w.Run(1); // destruction happens at the end of this frame, after tweens
        // The baseline is taken after the frame of the destruction because the tween still updates
        // once in it; from then on no callback may add anything.
        var before = calls;
        w.Run(20);
        Assert.Equal(before, calls);
        Assert.False(tween.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void Pause_goto_and_restart_keep_the_start_values_first_read()
    {
        using var w = new TweenWorld();
        // Without auto-kill the finished tween stays active and can be restarted.
        var tween = Linear(10f, 1f).SetAutoKill(false);
        w.Run(2);
        tween.Pause();
        w.Run(5);
        Assert.Equal(2f, mValue, 3);
        // Goto writes the value at once, even while paused and without a frame: 10 * 0.75 = 7.5.
        tween.Goto(0.75f);
        Assert.Equal(7.5f, mValue, 3);
        tween.Play();
        w.Run(10);
        Assert.True(tween is { IsComplete: true, IsActive: true, IsPlaying: false });
        // Restart must put back the 0 read at first play; reading the field again would start from
        // 100.
        mValue = 100f;
        tween.Restart();
        Assert.Equal(0f, mValue);
        w.Run(5);
        Assert.Equal(5f, mValue, 3);
    }

    private sealed class Waiter : Component
    {
        public readonly List<string> Log = [];

        public IEnumerator WaitOn(Tween tween, bool forKill)
        {
            // The yielded wait object decides when the routine resumes, and the logged frame
            // number records that moment.
            yield return forKill ? tween.WaitForKill() : tween.WaitForCompletion();
            Log.Add($"{Time.FrameCount}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_waits_for_a_tween_to_complete_or_die(bool forKill)
    {
        using var w = new TweenWorld();
        var waiter = new GameObject("waiter").AddComponent<Waiter>();
        // Auto-kill is off when waiting for the kill, so that completion and death happen in
        // different frames and the two waits can be told apart.
        var tween = Linear(1f, 0.5f).SetAutoKill(!forKill);
        waiter.StartRoutine(waiter.WaitOn(tween, forKill));
        w.Run(8);
        // The tween completes in frame 5's tween pass and the routine goes on in the next frame; one
        // waiting for the kill waits on until the kill after frame 8.
        string[] early = forKill ? [] : ["6"];
        Assert.Equal(early, waiter.Log);
        tween.Kill();
        w.Run(1);
        string[] late = forKill ? ["9"] : ["6"];
        Assert.Equal(late, waiter.Log);
    }

    [Fact]
    public void A_renewed_tween_plays_as_one_made_now_once_it_has_died_and_left_the_runner()
    {
        using var w = new TweenWorld();
        var oldLife = 0;
        var tween = Linear(10f, 0.5f)
            .SetDelay(0.3f)
            .SetLoops(2, LoopType.Yoyo)
            .SetId("old")
            .OnComplete(() => oldLife++)
            .OnKill(() => oldLife += 10);
        // Renew refuses, returning false, while the tween is still alive.
        Assert.False(tween.Renew(4f, 1f));
        tween.Kill();
        // Killed between passes, it is still in the runner's list, where a second entry would tick it twice.
        Assert.False(tween.Renew(4f, 1f));
        // One pass lets the runner drop the dead entry, after which Renew succeeds. The older
        // tween is made before that, so it runs ahead of the renewed one.
        w.Run(1);
        var older = Linear(-10f, 1f);
        Assert.True(tween.Renew(4f, 1f));
        tween.SetEase(Ease.Linear);
        // In the first pass the older tween goes from 2 towards -10 and writes 2 - 12 * 0.1 = 0.8.
        // The renewed one starts there and reaches 0.8 + 3.2 * 0.2 = 1.44 after two frames.
        mValue = 2f;
        w.Run(2);
        // No delay: it begins in the first pass, from the value the older tween has just written, and writes last.
        Assert.Equal(0.8f, tween.StartValue, 4);
        Assert.Equal(1.44f, mValue, 4);
        w.Run(8);
        Assert.Equal(4f, mValue, 4);
        Assert.False(tween.IsActive);
        // The 10 comes from the single early kill. Finishing the renewed life adds nothing and the
        // old id finds no tween, so callbacks and id did not carry over.
        Assert.Equal((10, 0), (oldLife, Tweens.Kill("old")));
        Assert.False(older.IsActive);

        var part = Linear(1f, 1f);
        var sequence = Tween.Sequence().Append(part);
        sequence.Kill();
        w.Run(1);
        // A tween that was put into a sequence cannot be renewed, even after the sequence was
        // killed and a pass has run.
        Assert.False(part.Renew(1f, 1f));
    }
}
