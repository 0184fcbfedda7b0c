namespace Pipguard.Engine.Tests.Tweening;

/// <summary>A fresh world for one test that fails it on any exception a callback threw.</summary>
internal sealed class TweenWorld : IDisposable
{
    public const float Frame = 0.1f;

    public TweenWorld()
    {
        World = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        TweenRunner.Install(World);
    }

    public World World { get; }

    /// <summary>Runs frames of <see cref="Frame"/> seconds each.</summary>
    public void Run(int frames, float delta = Frame)
    {
        for (var i = 0; i < frames; i++)
            World.RunFrame(delta);
    }

    public void Dispose()
    {
        var caught = World.TakeExceptions();
        World.Dispose();
        Assert.Empty(caught);
    }
}
