using Pipguard.Engine.Platform;

namespace Pipguard.Game.Tests.Account;

/// <summary>The local cloud, with reads, writes and deletions that can be made to fail as a lost connection would.</summary>
internal sealed class FlakyCloud(IFrameQueue rQueue, IFileSystem rFiles, string rDataFolder) : ICloudDocuments
{
    private readonly LocalCloudDocuments mCloud = new(rQueue, rFiles, rDataFolder);

    /// <summary>The same files, answered inside the call, for the test's own look at them.</summary>
    private readonly LocalCloudDocuments mPeek = new(new AtOnce(), rFiles, rDataFolder);

    private sealed class AtOnce : IFrameQueue
    {
        public void Post(Action action) => action();
    }

    public bool FailReads { get; set; }
    public bool FailWrites { get; set; }

    public bool Down
    {
        set => FailReads = FailWrites = value;
    }

    public void Get(string collection, string documentId, Action<CloudReadReply> done)
    {
        if (FailReads)
            rQueue.Post(() => done(new CloudReadReply(false, false, new Dictionary<string, string>(), "offline")));
        else
            mCloud.Get(collection, documentId, done);
    }

    public void Set(
        string collection,
        string documentId,
        IReadOnlyDictionary<string, string> fields,
        bool merge,
        Action<ServiceReply>? done = null
    )
    {
        if (!FailWrites)
        {
            mCloud.Set(collection, documentId, fields, merge, done);
            return;
        }
        if (done is not null)
            rQueue.Post(() => done(ServiceReply.Failed("offline")));
    }

    public void Delete(string collection, string documentId, Action<ServiceReply>? done = null)
    {
        if (!FailWrites)
        {
            mCloud.Delete(collection, documentId, done);
            return;
        }
        if (done is not null)
            rQueue.Post(() => done(ServiceReply.Failed("offline")));
    }

    /// <summary>What the cloud holds for the user, read straight from its files; null when there is no copy.</summary>
    public IReadOnlyDictionary<string, string>? CopyOf(string? rUser)
    {
        if (rUser is null)
            return null;
        IReadOnlyDictionary<string, string>? copy = null;
        mPeek.Get("Users", rUser, reply => copy = reply.Exists ? reply.Fields : null);
        return copy;
    }
}
