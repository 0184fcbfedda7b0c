namespace Pipguard.Engine.Platform;

/// <summary>Hands work to the main thread: a posted action runs during a later frame, never inside the call.</summary>
public interface IFrameQueue
{
    /// <summary>May be called from any thread.</summary>
    void Post(Action action);
}
