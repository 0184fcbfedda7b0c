using Pipguard.Engine.Platform;

namespace Pipguard.Engine.Hosting;

/// <summary>What a host is made from: where data lives, the clock, the seed, and the platform's services.</summary>
public sealed class HostOptions
{
    /// <summary>The per-user folder for preferences, saves and the instance lock.</summary>
    public required string DataFolder { get; init; }

    public IFileSystem Files { get; init; } = DiskFileSystem.Instance;

    public IClock Clock { get; init; } = SystemClock.Instance;

    public int Seed { get; init; } = (int)SystemClock.Instance.UtcNow.Ticks;

    /// <summary>Collects callback exceptions instead of only logging them; tests set this.</summary>
    public bool CollectExceptions { get; init; }

    /// <summary>The sound output; silent (but timing clips) when none is given.</summary>
    public Audio.IAudioBackend? Audio { get; init; }

    /// <summary>Where the baked bundles are; defaults to "bundles" beside the executable.</summary>
    public string? BundleFolder { get; init; }
}
