/*
 * Checks how the main thread dispatcher runs queued work during a frame and where failures end up.
 * A plain Enqueue logs the exception and carries on, while EnqueueAsync hands it to the returned
 * task and logs nothing. Nothing queued here runs until game.Frame is called, so tests queue
 * first, run a frame and then look.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Foundation;

public sealed class MainThreadDispatcherTests
{
    [Fact]
    public void QueuedActionsRunInOrderPastAFailureAndOneQueuedInsideJoinsTheSameFrame()
    {
        using var game = new GameTestWorld(withSave: false);
        var dispatcher = MainThreadDispatcher.Instance;
        var ran = new List<string>();
        dispatcher.Enqueue(() =>
        {
            ran.Add("first");
            // Queued while the queue is being worked through, so it lands behind "third" yet still
            // runs in the same frame.
            dispatcher.Enqueue(() => ran.Add("nested"));
        });
        dispatcher.Enqueue(() => throw new InvalidOperationException("boom"));
        dispatcher.Enqueue(() => ran.Add("third"));

        game.Frame();

        Assert.Equal(["first", "third", "nested"], ran);
        Assert.Single(game.LogSink.Of(LogLevel.Error), e => e.Message.Contains("执行操作时出错: boom"));
    }

    [Fact]
    public void ANullActionIsRefusedWithAnError()
    {
        using var game = new GameTestWorld(withSave: false);
        Assert.Null(MainThreadDispatcher.Instance.Enqueue(null));
        Assert.True(game.Logged("无法将null动作排入队列"));
    }

    [Fact]
    public async Task AnAsyncActionThatThrowsFaultsItsTaskWithoutALog()
    {
        using var game = new GameTestWorld(withSave: false);
        var task = MainThreadDispatcher.Instance.EnqueueAsync(() => throw new FormatException("bad"));
        var fine = MainThreadDispatcher.Instance.EnqueueAsync(() => { });
        game.Frame();

        // Awaited after the frame because the tasks complete when the dispatcher runs their
        // actions. Awaiting them earlier would wait for a frame that never comes.
        await Assert.ThrowsAsync<FormatException>(() => task);
        await fine;
        Assert.Empty(game.LogSink.Of(LogLevel.Error));
    }

    [Fact]
    public void InstanceMakesOneKeptDispatcherWhenThereIsNone()
    {
        using var game = new GameTestWorld(withSave: false);
        // The next scene is empty, so a dispatcher found after the load can only be the one that
        // outlived the old scene.
        game.World.Scenes.Register(1, "next", () => { });
        var made = MainThreadDispatcher.Instance;
        Assert.Same(made, MainThreadDispatcher.Instance);
        Assert.Equal(nameof(MainThreadDispatcher), made.GameObject.Name);

        game.World.Scenes.Load(1);
        game.Frame();

        Assert.True(made.Exists());
        Assert.Same(made, MainThreadDispatcher.Instance);
    }
}
