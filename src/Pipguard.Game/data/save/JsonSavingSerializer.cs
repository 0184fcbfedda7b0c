using System.Text;
using System.Text.Json;
using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

/// <summary>The save dictionary as a JSON object of texts, and the cloud copy's reads, writes and deletion.</summary>
public sealed class JsonSavingSerializer
{
    public const string UsersCollection = "Users";

    private static readonly JsonSerializerOptions sWriteOptions = new() { WriteIndented = true };

    public static byte[] Serialize(IReadOnlyDictionary<string, string> rData) =>
        JsonSerializer.SerializeToUtf8Bytes(rData, sWriteOptions);

    /// <summary>The pairs of a JSON object of texts; null for anything else, a file cut short included.</summary>
    public static Dictionary<string, string>? Deserialize(byte[] rBytes)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(rBytes);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static bool IsValid(byte[] rBytes) => Deserialize(rBytes) is not null;

    /// <summary>The signed-in user's id, or null when nobody is signed in or the service fails.</summary>
    public static string? CurrentUserId()
    {
        try
        {
            return World.Current?.GetService<IAccountService>()?.CurrentUserId;
        }
        catch (Exception e)
        {
            Log.Warning("[JsonSavingSerializer] 获取用户ID失败: " + e.Message);
            return null;
        }
    }

    private static ICloudDocuments Cloud =>
        World.Current?.GetService<ICloudDocuments>() ?? throw new InvalidOperationException("no cloud service");

    /// <summary>
    /// Writes the whole save dictionary as the user's document. The save time is stamped first so it travels
    /// too; a write that fails puts the old stamp back, so the back-up label never shows a copy that is not there.
    /// </summary>
    public void RemoteSerialize(GameDataSave rSave)
    {
        if (!GameData.IsLogin)
            return;
        var userId = CurrentUserId();
        if (userId is null)
        {
            Log.Warning("[JsonSavingSerializer] 无法获取用户ID，跳过网络存档");
            return;
        }
        var oldStamp = GameData.LastRemoteSaveTime;
        GameData.LastRemoteSaveTime = Invariant.Text(Clock.Now);
        try
        {
            var fields = new Dictionary<string, string>(rSave.GameDateDic);
            Cloud.Set(
                UsersCollection,
                userId,
                fields,
                merge: false,
                reply =>
                {
                    if (reply.Succeeded)
                        Log.Info("存档成功");
                    else
                    {
                        Log.Warning("存档失败: " + reply.Error);
                        GameData.LastRemoteSaveTime = oldStamp;
                    }
                    rSave.RaiseRemoteSaveFinished(reply.Succeeded);
                }
            );
        }
        catch (Exception e)
        {
            Log.Error("[JsonSavingSerializer] 远程存档失败: " + e.Message);
            GameData.LastRemoteSaveTime = oldStamp;
            rSave.RaiseRemoteSaveFinished(false);
        }
    }

    /// <summary>Reads the user's document into the cloud dictionary; a failure of any kind ends the sign-in.</summary>
    public void RemoteDeserialize(GameDataSave rSave)
    {
        Log.Info("开始网络读档");
        var userId = CurrentUserId();
        if (userId is null)
        {
            Log.Warning("[JsonSavingSerializer] 无法获取用户ID，跳过网络读档");
            rSave.OnRemoteLoadFailed();
            return;
        }
        Log.Info("----------申请用户" + userId + "数据----------");
        try
        {
            Cloud.Get(UsersCollection, userId, reply => OnRead(rSave, reply));
        }
        catch (Exception e)
        {
            Log.Error("[JsonSavingSerializer] 远程读档失败: " + e.Message);
            rSave.OnRemoteLoadFailed();
        }
    }

    private static void OnRead(GameDataSave rSave, CloudReadReply rReply)
    {
        if (!rReply.Succeeded)
        {
            Log.Error("远程数据获取失败: " + rReply.Error);
            rSave.OnRemoteLoadFailed();
            return;
        }
        Log.Info("成功获得远程数据");
        Log.Info("是否存在：" + Invariant.Text(rReply.Exists));
        if (rReply.Exists)
        {
            Log.Info("数据获取开始");
            foreach (var (key, value) in rReply.Fields)
                rSave.RemoteDataDic[key] = value;
            // The account kind belongs to this device's sign-in, never to the copy.
            rSave.RemoteDataDic["LoginAccountType"] = Invariant.Text((int)GameData.LoginAccountType);
            Log.Info("数据获取结束");
        }
        else
            Log.Info("当前没有网络存档");
        rSave.OnRemoteLoadComplete();
    }

    /// <summary>Asks for the user's document to be deleted, without waiting for the answer.</summary>
    public void RemoteDeleteData()
    {
        var userId = CurrentUserId();
        if (userId is null)
        {
            Log.Warning("[JsonSavingSerializer] 无法获取用户ID，跳过删除网络存档");
            return;
        }
        try
        {
            Cloud.Delete(UsersCollection, userId);
        }
        catch (Exception e)
        {
            Log.Error("[JsonSavingSerializer] 删除远程数据失败: " + e.Message);
        }
    }
}
