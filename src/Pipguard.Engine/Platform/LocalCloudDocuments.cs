using System.Text.RegularExpressions;

namespace Pipguard.Engine.Platform;

/// <summary>
/// Cloud documents kept in the data folder's cloud/ subfolder, one crash-safe file per document. Collection and
/// document names become folder and file names, so only short plain names are accepted: anything that could climb
/// out of the folder or clash with a file name rule is refused with a failed reply.
/// </summary>
public sealed partial class LocalCloudDocuments(IFrameQueue queue, IFileSystem files, string dataFolder)
    : ICloudDocuments
{
    public const string FolderName = "cloud";

    private const string Extension = ".json";

    public void Get(string collection, string documentId, Action<CloudReadReply> done)
    {
        var reply = Run(
            collection,
            documentId,
            path =>
            {
                var exists = files.FileExists(path) || files.FileExists(path + SafeFile.BackupSuffix);
                var fields = exists ? Open(collection, documentId).Entries.ToDictionary() : [];
                return new CloudReadReply(true, exists, fields);
            },
            error => new CloudReadReply(false, false, new Dictionary<string, string>(), error)
        );
        queue.Post(() => done(reply));
    }

    public void Set(
        string collection,
        string documentId,
        IReadOnlyDictionary<string, string> fields,
        bool merge,
        Action<ServiceReply>? done = null
    )
    {
        var reply = Run(
            collection,
            documentId,
            _ =>
            {
                var document = Open(collection, documentId);
                if (!merge)
                    document.DeleteAll();
                foreach (var (key, value) in fields)
                    document.SetString(key, value);
                return document.Save() ? ServiceReply.Ok : ServiceReply.Failed("The document could not be written");
            },
            ServiceReply.Failed
        );
        if (done is not null)
            queue.Post(() => done(reply));
    }

    public void Delete(string collection, string documentId, Action<ServiceReply>? done = null)
    {
        var reply = Run(
            collection,
            documentId,
            path =>
            {
                files.Delete(path);
                files.Delete(path + SafeFile.BackupSuffix);
                return ServiceReply.Ok;
            },
            ServiceReply.Failed
        );
        if (done is not null)
            queue.Post(() => done(reply));
    }

    /// <summary>A name the local store accepts: letters, digits, '-' and '_', at most 64 of them.</summary>
    public static bool IsValidName(string name) => ValidName().IsMatch(name);

    // \z rather than $, which would let a trailing line break through.
    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}\\z")]
    private static partial Regex ValidName();

    private string CollectionFolder(string collection) => Path.Combine(dataFolder, FolderName, collection);

    private PreferencesStore Open(string collection, string documentId) =>
        PreferencesStore.Open(files, CollectionFolder(collection), documentId + Extension);

    private T Run<T>(string collection, string documentId, Func<string, T> work, Func<string, T> fail)
    {
        if (!IsValidName(collection) || !IsValidName(documentId))
        {
            var error = $"Refused cloud document name '{collection}/{documentId}'";
            Log.Warning(error);
            return fail(error);
        }
        try
        {
            return work(Path.Combine(CollectionFolder(collection), documentId + Extension));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cloud document {collection}/{documentId}: {e.Message}");
            return fail(e.Message);
        }
    }
}
