using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

/// <summary>
/// A binary save of two number arrays in "SavingFile.dat" in the data folder. The game keeps its progress in the
/// preferences and "GameData.json"; this older format is only written and checked, and nothing read is kept.
/// </summary>
public sealed class SavingHelper(IFileSystem rFiles, string rDataFolder)
{
    public const string SavingFileName = "SavingFile.dat";

    private string FilePath => Path.Combine(rDataFolder, SavingFileName);

    /// <summary>Replaces the file with the two arrays; false on any failure.</summary>
    public bool SaveVoxelParts(int[] rIntValues, float[] rFloatValues)
    {
        try
        {
            if (rFiles.FileExists(FilePath))
                rFiles.Delete(FilePath);
            using var buffer = new MemoryStream();
            using (var writer = new BinaryWriter(buffer))
                SavingSerializer.Serialize(writer, rIntValues, rFloatValues);
            rFiles.Write(FilePath, buffer.ToArray());
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("[SavingHelper] " + SavingFileName + " 保存失败: " + e.Message);
            return false;
        }
    }

    /// <summary>True when there is no file or it reads whole; a foreign header stops the read at once.</summary>
    public bool LoadVoxelParts()
    {
        try
        {
            if (!rFiles.FileExists(FilePath))
                return true;
            using var reader = new BinaryReader(new MemoryStream(rFiles.ReadAllBytes(FilePath)));
            SavingSerializer.Deserialize(reader, out _, out _);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("[SavingHelper] " + SavingFileName + " 读取失败: " + e.Message);
            return false;
        }
    }

    /// <summary>Deletes the file, ignoring any failure.</summary>
    public void ClearArchive()
    {
        try
        {
            if (rFiles.FileExists(FilePath))
                rFiles.Delete(FilePath);
        }
        catch (Exception e)
        {
            Log.Warning("[SavingHelper] " + e.Message);
        }
    }
}
