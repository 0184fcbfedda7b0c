namespace Pipguard.Engine.Platform;

/// <summary>
/// One file that survives a crash at any moment of its own saving. A save writes a temporary file beside it, flushes
/// it and renames it over the real one, so the real file is always a whole old or a whole new copy. The copy being
/// replaced becomes the backup, but only after it has been read back and found sound, so a bad file never pushes
/// out the last good backup. Loading prefers the real file, sets a damaged one aside and falls back to the backup.
/// </summary>
public sealed class SafeFile(IFileSystem files, string path)
{
    public const string TemporarySuffix = ".tmp";
    public const string BackupSuffix = ".bak";
    public const string DamagedSuffix = ".damaged-";

    public string Path { get; } = path;

    public string BackupPath => Path + BackupSuffix;

    /// <summary>Writes new contents. The validator is the same parser the loader uses.</summary>
    public void Save(byte[] contents, Func<byte[], bool> isValid)
    {
        var temporary = Path + TemporarySuffix;
        files.Write(temporary, contents);
        files.Flush(temporary);
        if (files.FileExists(Path) && isValid(ReadOrEmpty(Path)))
            files.Move(Path, BackupPath);
        files.Move(temporary, Path);
    }

    /// <summary>
    /// The contents of the real file or, failing that, of the backup; null when there is neither (a first start)
    /// or both are damaged, which is logged as an error because the player's data is lost.
    /// </summary>
    public byte[]? Load(Func<byte[], bool> isValid)
    {
        var damaged = false;
        if (TryLoadOne(Path, isValid, ref damaged) is { } main)
            return main;
        if (TryLoadOne(BackupPath, isValid, ref damaged) is { } backup)
        {
            Log.Warning($"Restored {Path} from its backup.");
            return backup;
        }
        if (damaged)
            Log.Error($"{Path} and its backup are both damaged; starting with no data. The damaged copies are kept.");
        return null;
    }

    private byte[]? TryLoadOne(string candidate, Func<byte[], bool> isValid, ref bool damaged)
    {
        if (!files.FileExists(candidate))
            return null;
        var contents = ReadOrEmpty(candidate);
        if (isValid(contents))
            return contents;
        damaged = true;
        var aside = NextDamagedPath();
        try
        {
            files.Move(candidate, aside);
            Log.Warning($"{candidate} is damaged; kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is: the next good save replaces it, and a good backup is never pushed out by it.
            Log.Warning($"{candidate} is damaged and could not be set aside: {e.Message}");
        }
        return null;
    }

    private byte[] ReadOrEmpty(string candidate)
    {
        try
        {
            return files.ReadAllBytes(candidate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {candidate}: {e.Message}");
            return [];
        }
    }

    private string NextDamagedPath()
    {
        var number = 1;
        while (files.FileExists(DamagedPath(number)))
            number++;
        return DamagedPath(number);
    }

    private string DamagedPath(int number) => Path + DamagedSuffix + number;
}
