namespace Pipguard.Desktop;

/// <summary>There is no screen to open the window on.</summary>
public sealed class DisplayUnavailableException(string reason) : Exception(reason);
