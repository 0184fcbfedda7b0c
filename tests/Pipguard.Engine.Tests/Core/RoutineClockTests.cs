using System.Collections;

namespace Pipguard.Engine.Tests.Core;

/// <summary>
/// Routines waiting on the game clock are passed over without being asked until they are due. The same field of
/// routines, run once with waits the scheduler knows the end of and once with waits it can only poll, must resume
/// alike, frame for frame, as routines start, end, stop and nest around them.
/// </summary>
public sealed class RoutineClockTests
{
    private sealed class Host : Component;

    /// <summary>A wait set again before each yield, as the pooled routines of a storm keep one each.</summary>
    private interface IRearmed : IWaitable
    {
        void For(float seconds);
    }

    private sealed class Clocked : IRearmed, IGameTimeWait
    {
        public float Until { get; private set; }

        public bool KeepWaiting => Time.GameTime < Until;

        public void For(float seconds) => Until = Time.GameTime + seconds;
    }

    private sealed class Polled : IRearmed
    {
        private float mUntil;

        public bool KeepWaiting => Time.GameTime < mUntil;

        public void For(float seconds) => mUntil = Time.GameTime + seconds;
    }

    [Fact]
    public void Routines_on_a_known_clock_resume_as_those_polled_and_a_parent_waits_on_what_it_yields_next()
    {
        var clocked = Field(() => new Clocked());
        var polled = Field(() => new Polled());

        Assert.Equal(polled, clocked);
        // The field is not idle: every start and the child ran their rounds, and the stopped one none after its stop.
        Assert.Equal(19, clocked.Count(l => l.Contains(" ends ")));
        Assert.DoesNotContain(clocked, l => l.StartsWith("stopped.") && Frame(l) >= StopFrame);
        // The parent goes on in the pass its child ends, and its next waits are the step's and the frame end's.
        var resumed = clocked.Single(l => l.StartsWith("parent resumed"));
        var at = Frame(resumed);
        Assert.Contains($"child ends at {at}", clocked);
        Assert.Equal(
            [$"parent resumed at {at}", $"after step at {at + 1}", $"at end at {at + 1}"],
            clocked.Where(l => l.StartsWith("parent ") || l.StartsWith("after ") || l.StartsWith("at end"))
        );
    }

    private const int StopFrame = 50;

    private static List<string> Field(Func<IRearmed> make)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var host = new GameObject("h").AddComponent<Host>();
        var log = new List<string>();
        Routine? stopped = null;
        for (var f = 0; f < 150; f++)
        {
            if (f % 7 == 0 && f < 120)
                host.StartUnheldRoutine(Rounds($"r{f}", log, make(), 0.03f * (1 + f % 4), 1 + f % 3));
            if (f == 20)
                stopped = host.StartRoutine(Rounds("stopped", log, make(), 0.05f, 40));
            if (f == 30)
                host.StartUnheldRoutine(Parent(log, make()));
            if (f == StopFrame)
                stopped!.Stop();
            world.RunFrame(1f / 60f);
        }
        Assert.Empty(world.TakeExceptions());
        Assert.Equal(0, world.Routines.Count);
        return log;
    }

    private static IEnumerator Rounds(string name, List<string> log, IRearmed wait, float gap, int rounds)
    {
        for (var i = 0; i < rounds; i++)
        {
            log.Add($"{name}.{i} at {Time.FrameCount}");
            wait.For(gap);
            yield return wait;
        }
        log.Add($"{name} ends at {Time.FrameCount}");
    }

    private static IEnumerator Parent(List<string> log, IRearmed wait)
    {
        yield return Rounds("child", log, wait, 0.1f, 1);
        log.Add($"parent resumed at {Time.FrameCount}");
        yield return Wait.NextStep;
        log.Add($"after step at {Time.FrameCount}");
        yield return Wait.EndOfFrame;
        log.Add($"at end at {Time.FrameCount}");
    }

    private static int Frame(string line) => int.Parse(line[(line.LastIndexOf(' ') + 1)..]);
}
