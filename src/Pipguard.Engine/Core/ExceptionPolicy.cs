namespace Pipguard.Engine;

/// <summary>What the world does with an exception a callback threw, after logging it.</summary>
public enum ExceptionPolicy
{
    /// <summary>Log and go on: the shipped game.</summary>
    LogAndContinue,

    /// <summary>Log and keep the exception for the host to rethrow: tests.</summary>
    Collect,
}
