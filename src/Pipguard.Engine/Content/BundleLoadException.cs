namespace Pipguard.Engine.Content;

/// <summary>A bundle that is missing, damaged or from another version; the message names the file and the cause.</summary>
public sealed class BundleLoadException(string message, Exception? inner = null) : Exception(message, inner);
