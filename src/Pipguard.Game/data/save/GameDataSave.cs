using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

/// <summary>
/// Owner of the save dictionary (the keys touched since start-up, mirrored by <see cref="GameData"/>), the
/// local file, the cloud copy and the choice between local and cloud data after a sign-in. Made in the launch
/// scene and kept for the run.
/// </summary>
public sealed partial class GameDataSave : Foundation.SingletonComponent<GameDataSave>
{
    public const string SaveVersion = "1.0.0.0";

    /// <summary>The game scene, reloaded after the data changed under it.</summary>
    public const int GameSceneIndex = 1;

    /// <summary>Minutes of stamina regeneration per point, credited for the time a cloud copy lay unused.</summary>
    private const int StaminaMinutesPerPoint = 5;

    /// <summary>Keys whose presence marks a cloud copy worth offering instead of the local one.</summary>
    private static readonly string[] sProgressKeys = ["PlayerMoney", "PlayerDiamond", "GameMaxLevel"];

    [Setting]
    public JsonSavingHelper? jsonSavingHelper;

    public Dictionary<string, string> GameDateDic = [];
    public Dictionary<string, string> RemoteDataDic = [];

    private GameHost? mHost;

    /// <summary>True from a sign-in that found cloud progress until the player chose a copy or left the choice.</summary>
    public bool IsChoicePending { get; private set; }

    /// <summary>The account screen opens its choice page on this.</summary>
    public event Action? ChoiceRequested;

    /// <summary>A sign-in's cloud read has ended without a choice to make (uploaded, or failed): hide the loading page.</summary>
    public event Action? RemoteLoadFinished;

    /// <summary>A cloud write has ended, with its success; the back-up label refreshes on it.</summary>
    public event Action<bool>? RemoteSaveFinished;

    private JsonSavingHelper Helper =>
        jsonSavingHelper ??= GetComponent<JsonSavingHelper>() ?? GameObject.AddComponent<JsonSavingHelper>();

    protected override void OnEnable()
    {
        mHost = World.Current?.GetService<GameHost>();
        if (mHost is not null)
            mHost.Paused += OnHostPaused;
    }

    protected override void OnDisable()
    {
        if (mHost is not null)
            mHost.Paused -= OnHostPaused;
        mHost = null;
    }

    private void OnHostPaused() => OnAppPause(true);

    /// <summary>A new dictionary holding the names listed in the local file, with their preference values.</summary>
    public void Init()
    {
        GameDateDic = [];
        Load();
        GameData.NoteWholesaleChange();
    }

    /// <summary>Reads the local file's member names; the values come from the preferences, the truth.</summary>
    public bool Load()
    {
        if (Helper.LoadData() is not { } fromFile)
            return false;
        foreach (var name in fromFile.Keys)
            GameDateDic[name] = Prefs.GetString(name);
        GameData.NoteWholesaleChange();
        return true;
    }

    public void SetValue(string rName, string rValue) => GameDateDic[rName] = rValue;

    /// <summary>Flushes the preferences and writes the dictionary to the local file; false when the file write failed.</summary>
    public bool Save()
    {
        Log.Info("本地存档");
        // The preferences are the truth and the file only lists their names: a save moment that reached the
        // file but not the preferences would hand a crash a file that points at values that are not there.
        Prefs.Save();
        GameDateDic["Version"] = SaveVersion;
        return Helper.SaveData(GameDateDic);
    }

    public void SaveRemoteData()
    {
        Log.Info("网络存档");
        Helper.SaveRemoteData(this);
    }

    /// <summary>After a sign-in: reads the cloud copy, then applies the local-or-cloud rule.</summary>
    public void LoadRemoteData()
    {
        RemoteDataDic.Clear();
        Helper.LoadRemoteData(this);
    }

    /// <summary>The local-or-cloud rule: offer the choice when the cloud copy holds progress, else upload the local data.</summary>
    public void OnRemoteLoadComplete()
    {
        Log.Info("开始判断");
        if (sProgressKeys.Any(RemoteDataDic.ContainsKey))
        {
            Log.Info("打开选择页面");
            IsChoicePending = true;
            ChoiceRequested?.Invoke();
            return;
        }
        Log.Info("没有网络数据，直接使用现在的数据并进行网络存档");
        SaveRemoteData();
        RemoteLoadFinished?.Invoke();
    }

    /// <summary>
    /// A cloud read that failed must never be taken for an empty copy, or the local data would overwrite the
    /// player's cloud progress: upload nothing and go back to signed out.
    /// </summary>
    public void OnRemoteLoadFailed()
    {
        RemoteDataDic.Clear();
        GameData.IsLogin = false;
        GameData.LoginAccountType = ELoginAccountType.None;
        try
        {
            World.Current?.GetService<IAccountService>()?.SignOut(_ => { });
        }
        catch (Exception e)
        {
            Log.Warning("[GameDataSave] " + e.Message);
        }
        RemoteLoadFinished?.Invoke();
    }

    /// <summary>The player left the choice without confirming: the local data stays in use and reaches the cloud next time.</summary>
    public void CancelChoice() => IsChoicePending = false;

    /// <summary>What the choice page shows of the local (false) or cloud (true) copy.</summary>
    public SaveSummary GetSummary(bool rRemote)
    {
        var source = rRemote ? RemoteDataDic : GameDateDic;
        var level = Invariant.TryParseInt(source.GetValueOrDefault("GameMaxLevel"), out var max) ? max + 1 : 1;
        return new SaveSummary(
            "Lv." + Invariant.Text(level),
            source.GetValueOrDefault("PlayerMoney") ?? "0",
            source.GetValueOrDefault("PlayerDiamond") ?? "0"
        );
    }

    /// <summary>Takes the cloud copy: credits stamina for the time it lay unused, writes both copies, reloads the game.</summary>
    public void UserRemoteData()
    {
        // Worked out before anything is emptied, so a strange copy cannot leave the data half replaced.
        RemoteDataDic["PlayerStamina"] = Invariant.Text(CreditedStamina());
        GameDateDic.Clear();
        foreach (var (key, value) in RemoteDataDic)
            GameDateDic[key] = value;
        Save();
        foreach (var (key, value) in GameDateDic)
            Prefs.SetString(key, value);
        GameData.NoteWholesaleChange();
        IsChoicePending = false;
        ReloadGameScene();
        SaveRemoteData();
    }

    /// <summary>
    /// The cloud copy's stamina plus a point per five minutes since it was saved, the gain capped at the refill
    /// cap: bought stamina above the cap is kept, and a save time in the future takes nothing away. A copy with
    /// no readable time counts as long unused.
    /// </summary>
    private int CreditedStamina()
    {
        var stamina = Invariant.TryParseInt(RemoteDataDic.GetValueOrDefault("PlayerStamina"), out var s)
            ? s
            : GameData.DefaultStamina;
        if (!Invariant.TryParseTime(RemoteDataDic.GetValueOrDefault("LastRemoteSaveTime"), out var savedAt))
            return Math.Max(stamina, GameData.DefaultStamina);
        var minutes = (float)(Clock.Now - savedAt).TotalMinutes;
        var gained = Math.Max(0, (int)MathF.Floor(minutes / StaminaMinutesPerPoint));
        return Math.Max(stamina, Math.Min(GameData.DefaultStamina, stamina + gained));
    }

    /// <summary>Keeps the local copy: a fresh dictionary from the file and a reloaded game.</summary>
    public void UserCurData()
    {
        IsChoicePending = false;
        Init();
        ReloadGameScene();
    }

    /// <summary>After sign-out: every preference goes, the file keeps only the version, the game starts as new.</summary>
    public void ClearLocalData()
    {
        WipeLocal();
        ReloadGameScene();
    }

    /// <summary>After account deletion: as <see cref="ClearLocalData"/>, and the cloud document is deleted.</summary>
    public void ClearRemoteData()
    {
        WipeLocal();
        Helper.ClearRemoteData();
        ReloadGameScene();
    }

    private void WipeLocal()
    {
        IsChoicePending = false;
        GameDateDic.Clear();
        RemoteDataDic.Clear();
        Prefs.DeleteAll();
        GameData.NoteWholesaleChange();
        Save();
    }

    /// <summary>The app's pause: a local save, and a cloud save when signed in and no choice is pending.</summary>
    public void OnAppPause(bool rPauseStatus)
    {
        if (!rPauseStatus)
            return;
        Save();
        if (!GameData.IsLogin || IsChoicePending)
            return;
        if (JsonSavingSerializer.CurrentUserId() is null)
        {
            Log.Warning("[GameDataSave] 无法获取用户ID，跳过网络存档");
            return;
        }
        SaveRemoteData();
    }

    internal void RaiseRemoteSaveFinished(bool rSucceeded) => RemoteSaveFinished?.Invoke(rSucceeded);

    private static void ReloadGameScene()
    {
        try
        {
            World.Current?.Scenes.Load(GameSceneIndex);
        }
        catch (Exception e)
        {
            Log.Error("[GameDataSave] 无法重新加载游戏场景: " + e.Message);
        }
    }
}
