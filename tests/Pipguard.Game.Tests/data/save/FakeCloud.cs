/*
 * Keeps cloud documents in memory and plays the signed-in account for the save tests. Get and Set
 * call done before they return, so a test can check the outcome on its next line. Documents are
 * found by id alone; the collection is ignored.
 */
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Tests.Data;

/// <summary>A cloud and account pair whose replies the test decides.</summary>
internal sealed class FakeCloud : ICloudDocuments, IAccountService
{
    public Dictionary<string, Dictionary<string, string>> Documents = [];
    public bool FailReads;
    public bool FailWrites;
    public int Writes;
    public string? CurrentUserId { get; set; } = "user-1";
    public AccountKind CurrentKind => AccountKind.Google;

    /// <summary>
    /// A missing document is a successful read with nothing found, which callers must tell apart
    /// from a failed read.
    /// </summary>
    public void Get(string collection, string documentId, Action<CloudReadReply> done) =>
        done(
            FailReads ? new CloudReadReply(false, false, new Dictionary<string, string>(), "offline")
            : Documents.TryGetValue(documentId, out var doc) ? new CloudReadReply(true, true, doc)
            : new CloudReadReply(true, false, new Dictionary<string, string>())
        );

    public void Set(
        string collection,
        string documentId,
        IReadOnlyDictionary<string, string> fields,
        bool merge,
        Action<ServiceReply>? done = null
    )
    {
        // Counted before the failure check, so refused writes count too.
        Writes++;
        // Replaces the whole document whatever merge says, and copies the fields so that later
        // changes to the caller's dictionary do not reach it.
        if (!FailWrites)
            Documents[documentId] = new Dictionary<string, string>(fields);
        done?.Invoke(FailWrites ? ServiceReply.Failed("offline") : ServiceReply.Ok);
    }

    public void Delete(string collection, string documentId, Action<ServiceReply>? done = null) =>
        Documents.Remove(documentId);

    public void SignIn(AccountKind kind, Action<SignInReply> done) { }

    public void SignOut(Action<ServiceReply> done) => CurrentUserId = null;

    public void DeleteAccount(Action<ServiceReply> done) { }
}
