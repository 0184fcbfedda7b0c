using System.Collections;
using System.Globalization;
using System.Text;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Actors;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// Copies a running normal-level battle into the device's preferences at intervals of real time, so that a
/// battle cut short by closing the game can be continued at the next start, and rebuilds it from that copy.
/// </summary>
public sealed class LevelFightData : SingletonComponent<LevelFightData>, IBattleSnapshot
{
    private const string LogPrefix = "[LevelFightData] ";

    public const string FruitIdKey = GameManager.WorkPlaceFruitIdKey;
    public const string FruitKey = "WorkPlacesFruit_{0}";
    public const string ElementKey = "WorkPlacesFruitElement_{0}";
    public const string EquipmentKey = "FruitEquipment_{0}";
    public const string LevelKey = "PlayGameLevel";
    public const string WaveKey = "CurrMonsterWave";
    public const string BaseHpKey = "BaseHp";
    public const string BaseMaxHpKey = "BaseMaxHp";

    /// <summary>Seconds of real time between two copies: short enough that little of a battle is lost.</summary>
    public const float DefaultSaveInterval = 2f;

    [Setting]
    public FruitWorkPlace[] AllPlaces = [];

    [Setting]
    public float SaveIntervalTime = DefaultSaveInterval;

    private Routine? saveRoutine;

    public bool IsSaving => saveRoutine is not null;

    protected override void Register()
    {
        base.Register();
        if (IsRegisteredInstance)
            World.Current?.SetService<IBattleSnapshot>(this);
    }

    /// <summary>The snapshot of a game scene: the field's places in their order among the field's children.</summary>
    public static LevelFightData Create()
    {
        var data = new GameObject(nameof(LevelFightData)).AddComponent<LevelFightData>();
        if (LevelManager.Instance is { } field)
            data.AllPlaces = [.. field.GameObject.GetComponentsInChildren<FruitWorkPlace>(true)];
        return data;
    }

    public void StartSaveData()
    {
        StopSaveData();
        // Only a normal level can be continued; a special mode written here would come back as level 5.
        if ((GameManager.Instance?.CurChooseGameType ?? GameType.None) != GameType.None)
            return;
        saveRoutine = StartRoutine(SaveLoop());
    }

    public void StopSaveData()
    {
        if (saveRoutine is null)
            return;
        StopRoutine(saveRoutine);
        saveRoutine = null;
    }

    /// <summary>
    /// A new battle forgets the previous one's actors before its first copy, or quitting at once would offer the
    /// finished battle again.
    /// </summary>
    public void ForgetLastBattle()
    {
        for (var i = 0; i < AllPlaces.Length; i++)
            Prefs.SetInt(Key(FruitIdKey, i), 0);
    }

    private IEnumerator SaveLoop()
    {
        while (true)
        {
            yield return Wait.RealSeconds(SaveIntervalTime);
            SaveCurrlevelMessage();
        }
    }

    public void SaveCurrlevelMessage()
    {
        for (var i = 0; i < AllPlaces.Length; i++)
        {
            var actor = (AllPlaces[i].Exists() ? AllPlaces[i].WorkFruit : null) as FieldActor;
            if (actor?.Actor is not { } baseActor)
            {
                Prefs.SetInt(Key(FruitIdKey, i), 0);
                continue;
            }
            Prefs.SetInt(Key(FruitIdKey, i), baseActor.ID);
            Prefs.SetString(Key(FruitKey, i), Join(baseActor.FruitBackpack.AllFruits));
            Prefs.SetString(Key(ElementKey, i), Join(actor.Elements));
            var gear = new StringBuilder();
            foreach (var id in actor.EquipmentIds)
                gear.Append(Invariant.Text(id)).Append('_');
            Prefs.SetString(Key(EquipmentKey, i), gear.ToString());
            Prefs.SetInt(LevelKey, GameData.CurGameLevel);
            Prefs.SetFloat(BaseHpKey, LevelManager.Instance?.ConstructionHome?.CurHP ?? 0f);
            Prefs.SetInt(WaveKey, LevelManager.Instance?.CurCreateWaveIndex ?? 0);
            Prefs.SetFloat(BaseMaxHpKey, LevelManager.Instance?.ConstructionHome?.MaxHP ?? 0);
        }
        // A desktop has no pause to flush on: the copy reaches the disk each time.
        Prefs.Save();
    }

    protected override void OnDestroy()
    {
        Prefs.Save();
        base.OnDestroy();
    }

    /// <summary>
    /// Reads every saved place and checks it against the tables; null when any text is unreadable or an actor
    /// is unknown, so a broken copy is refused whole instead of half restored.
    /// </summary>
    public List<SavedPlace>? ReadSavedPlaces()
    {
        var places = new List<SavedPlace>();
        for (var i = 0; i < AllPlaces.Length; i++)
        {
            var id = Prefs.GetInt(Key(FruitIdKey, i));
            if (id == 0)
                continue;
            var template =
                MenuTables.Current?.FruitResourceDic.ContainsKey(id) == true ? FruitManager.LoadTemplate(id) : null;
            if (template is null)
                return Refused(Invariant.Format("未知的角色 {0}", id));
            if (!TryPairs<EElementType>(Prefs.GetString(Key(ElementKey, i)), out var elementPairs))
                return Refused(Prefs.GetString(Key(ElementKey, i)));
            if (!TryPairs<EFruitType>(Prefs.GetString(Key(FruitKey, i)), out var fruitPairs))
                return Refused(Prefs.GetString(Key(FruitKey, i)));
            var elements = new Dictionary<EElementType, int>();
            foreach (var (kind, level) in elementPairs)
                elements[kind] = elements.GetValueOrDefault(kind) + level;
            // Every own kind gets an entry; the last mention of a kind wins.
            var fruits = new Dictionary<EFruitType, int>();
            foreach (var kind in template.ownTypes)
                fruits[kind] = 0;
            foreach (var (kind, count) in fruitPairs)
            {
                if (fruits.ContainsKey(kind))
                    fruits[kind] = count;
            }
            var gear = new List<int>();
            foreach (var part in Parts(Prefs.GetString(Key(EquipmentKey, i))))
            {
                if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var gearId))
                    return Refused(part);
                gear.Add(gearId);
            }
            places.Add(new SavedPlace(i, id, fruits, elements, [.. gear]));
        }
        return places;
    }

    /// <summary>Rebuilds the saved battle and resumes it; false (logged) when the copy cannot be read.</summary>
    public bool LoadLastLevel()
    {
        var places = ReadSavedPlaces();
        if (places is null)
            return false;
        MonsterManager.Instance?.Init();
        foreach (var saved in places)
        {
            var place = AllPlaces[saved.Index];
            var template = FruitManager.LoadTemplate(saved.ActorId);
            if (template is null || !place.Exists())
                continue;
            var copy = Instantiate(template.GameObject, place.Transform);
            copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            var actor = copy.GetComponent<FieldActor>();
            var baseActor = copy.GetComponent<BaseActor>();
            if (actor is null || baseActor is null)
                continue;
            var gear = saved.Equipments.Select(id => (IWornEquipment)new Equipment(id, baseActor)).ToList();
            baseActor.Init(saved.Fruits, saved.Elements, gear, Reload: true);
            place.EnterWorkPlace(actor);
        }
        GameData.CurGameLevel = Prefs.GetInt(LevelKey);
        var wave = Prefs.GetInt(WaveKey);
        var monsters = MonsterManager.Instance;
        if (monsters is not null)
        {
            // A copy made after the last wave's kills holds the row count; both counters stop at the last row.
            monsters.mWaveIndex = Math.Clamp(wave, 0, Math.Max(0, monsters.WaveCount - 1));
            wave = monsters.mWaveIndex;
        }
        if (LevelManager.Instance is { } field)
            field.CurCreateWaveIndex = wave;
        UIManager.Instance?.GetViewModule<ViewBeginPanel>(UIPanel.BeginPanel)?.ShowCurLevelInfo(GameData.CurGameLevel);
        var entry = GameManager.Instance;
        entry?.GameStart(true);
        if (LevelManager.Instance?.ConstructionHome is { } home)
        {
            home.MaxHP = (int)Prefs.GetFloat(BaseMaxHpKey);
            home.CurHP = Prefs.GetFloat(BaseHpKey);
            home.RefreshHomeHPAndArmor();
        }
        if (UIManager.Instance?.GetViewModule<ViewGamingPanel>(UIPanel.GamingPanel) is { } screen)
        {
            screen.ElementCanOpenTimes = 0;
            screen.CloseUpgradePage();
        }
        if (entry is not null)
            entry.CurStatus = EGameStatus.Gaming;
        LevelChooseManager.Instance?.HideChild();
        return true;
    }

    private static List<SavedPlace>? Refused(string rWhat)
    {
        Log.Error(LogPrefix + "存档无法读取: " + rWhat);
        return null;
    }

    private static string Key(string rFormat, int rIndex) => Invariant.Format(rFormat, rIndex);

    private static IEnumerable<string> Parts(string rText) => rText.Split('_', StringSplitOptions.RemoveEmptyEntries);

    private static string Join<TKind>(IEnumerable<KeyValuePair<TKind, int>> rPairs)
        where TKind : struct, Enum
    {
        var text = new StringBuilder();
        foreach (var (kind, value) in rPairs)
            text.Append(kind.ToString()).Append(',').Append(Invariant.Text(value)).Append('_');
        return text.ToString();
    }

    private static bool TryPairs<TKind>(string rText, out List<(TKind Kind, int Value)> rPairs)
        where TKind : struct, Enum
    {
        rPairs = [];
        foreach (var part in Parts(rText))
        {
            var pieces = part.Split(',');
            if (
                pieces.Length < 2
                || !Enum.TryParse<TKind>(pieces[0], false, out var kind)
                || !Enum.IsDefined(kind)
                || !int.TryParse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            )
                return false;
            rPairs.Add((kind, value));
        }
        return true;
    }
}
