namespace Pipguard.Engine.Platform;

/// <summary>
/// A document database of text fields: a collection holds documents by id. Replies arrive on a later frame, on the
/// main thread.
/// </summary>
public interface ICloudDocuments
{
    void Get(string collection, string documentId, Action<CloudReadReply> done);

    /// <summary>Writes the fields; with <paramref name="merge"/> other fields already stored are kept.</summary>
    void Set(
        string collection,
        string documentId,
        IReadOnlyDictionary<string, string> fields,
        bool merge,
        Action<ServiceReply>? done = null
    );

    void Delete(string collection, string documentId, Action<ServiceReply>? done = null);
}
