namespace Pipguard.Desktop;

/// <summary>What the window runs: one frame of the game, then its draw lists.</summary>
public interface IFrameDriver
{
    /// <summary>The world the window feeds input into and plays sound for.</summary>
    World World { get; }

    void Frame(float realDelta);

    IReadOnlyList<DrawList> Draw();

    /// <summary>The window lost or regained focus.</summary>
    void SetPaused(bool paused);
}
