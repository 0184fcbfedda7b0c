namespace Pipguard.Engine.Content;

/// <summary>
/// A bundle loading on a worker thread. The main thread polls IsDone each frame; then exactly one of Bundle and
/// Error is set. Nothing here blocks unless Wait is called.
/// </summary>
public sealed class BundleRequest
{
    private volatile bool mDone;
    private Bundle? mBundle;
    private string? mError;

    internal BundleRequest(string path)
    {
        Path = path;
    }

    public string Path { get; }
    public bool IsDone => mDone;

    /// <summary>The bundle once loaded; null while loading or after a failure.</summary>
    public Bundle? Bundle => mDone ? mBundle : null;

    /// <summary>Why loading failed; null while loading or after success.</summary>
    public string? Error => mDone ? mError : null;

    internal Task? Task { get; set; }

    /// <summary>Blocks until done or the timeout passes; returns IsDone. For tools and tests, not the frame loop.</summary>
    public bool Wait(TimeSpan timeout)
    {
        Task?.Wait(timeout);
        return mDone;
    }

    internal void Finish(Bundle? bundle, string? error)
    {
        mBundle = bundle;
        mError = error;
        mDone = true;
    }
}
