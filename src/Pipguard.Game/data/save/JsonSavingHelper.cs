using System.Text;
using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

/// <summary>
/// The local save file "GameData.json" in the data folder. It is written aside, flushed and renamed, and an
/// unreadable file is kept aside rather than overwritten, so a power loss or a bad edit never costs the last
/// good copy.
/// </summary>
public sealed class JsonSavingHelper : Component
{
    public const string SavingFileName = "GameData.json";

    private readonly JsonSavingSerializer mSerialize = new();

    /// <summary>The file layer and folder; the host's when not set.</summary>
    public IFileSystem? Files;
    public string? DataFolder;

    public JsonSavingSerializer Serializer => mSerialize;

    private (IFileSystem Files, string Path)? Location
    {
        get
        {
            var options = World.Current?.GetService<GameHost>()?.Options;
            var files = Files ?? options?.Files;
            var folder = DataFolder ?? options?.DataFolder;
            return files is null || folder is null ? null : (files, System.IO.Path.Combine(folder, SavingFileName));
        }
    }

    private SafeFile? File => Location is { } at ? new SafeFile(at.Files, at.Path) : null;

    /// <summary>Writes the whole dictionary; false on any failure, which leaves the preferences holding the data.</summary>
    public bool SaveData(IReadOnlyDictionary<string, string> rData)
    {
        try
        {
            if (File is not { } file)
                return false;
            file.Save(JsonSavingSerializer.Serialize(rData), JsonSavingSerializer.IsValid);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning("[JsonSavingHelper] " + SavingFileName + " 保存失败: " + e.Message);
            return false;
        }
    }

    /// <summary>The pairs of the file (or its backup); null when there is none or it cannot be read.</summary>
    public Dictionary<string, string>? LoadData()
    {
        try
        {
            if (File?.Load(JsonSavingSerializer.IsValid) is not { } bytes)
                return null;
            Log.Info(Encoding.UTF8.GetString(bytes));
            return JsonSavingSerializer.Deserialize(bytes);
        }
        catch (Exception e)
        {
            Log.Warning("[JsonSavingHelper] " + SavingFileName + " 读取失败: " + e.Message);
            return null;
        }
    }

    public void SaveRemoteData(GameDataSave rSave) => mSerialize.RemoteSerialize(rSave);

    public void LoadRemoteData(GameDataSave rSave) => mSerialize.RemoteDeserialize(rSave);

    public void ClearRemoteData() => mSerialize.RemoteDeleteData();

    /// <summary>The rank list has no shared cloud table to read; it lives in memory for the run.</summary>
    public void LoadRemoteRankData() { }

    /// <summary>Nor one to write to.</summary>
    public void SaveRankRemoteData() { }

    /// <summary>Deletes the file, ignoring any failure.</summary>
    public void ClearArchive()
    {
        try
        {
            if (Location is { } at && at.Files.FileExists(at.Path))
                at.Files.Delete(at.Path);
        }
        catch (Exception e)
        {
            Log.Warning("[JsonSavingHelper] " + e.Message);
        }
    }
}
