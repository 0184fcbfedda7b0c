/*
 * Checks the queue that holds actions until the frame loop runs them: order, deferral, failures
 * and posting from several threads.
 */
namespace Pipguard.Engine.Tests.Platform;

public sealed class FrameQueueTests
{
    [Fact]
    public void Runs_in_order_defers_what_actions_post_and_survives_a_failing_action()
    {
        var queue = new FrameQueue();
        var ran = new List<string>();
        queue.Post(() => ran.Add("a"));
        queue.Post(() => throw new InvalidOperationException("broken reply"));
        queue.Post(() => queue.Post(() => ran.Add("posted by b")));
        queue.Post(() => ran.Add("c"));
        var sink = new MemoryLogSink();

        // The failing action is logged as an error and the rest still run. What the third action
        // posts waits for the next call, so an action that keeps reposting itself cannot trap a
        // frame.
        using (Log.AddSink(sink))
            queue.RunPending();
        Assert.Equal(["a", "c"], ran);
        Assert.IsType<InvalidOperationException>(Assert.Single(sink.Of(LogLevel.Error)).Exception);

        queue.RunPending();
        Assert.Equal(["a", "c", "posted by b"], ran);
    }

    [Fact]
    public void Posts_from_many_threads_all_arrive()
    {
        var queue = new FrameQueue();
        var total = 0;
        Parallel.For(0, 1000, _ => queue.Post(() => total++));
        queue.RunPending();
        Assert.Equal(1000, total);
    }
}
