namespace Pipguard.Engine;

/// <summary>Something a routine can yield to wait on.</summary>
public interface IWaitable
{
    /// <summary>Polled once per frame (or step, for step waits); false lets the routine go on.</summary>
    bool KeepWaiting { get; }
}
