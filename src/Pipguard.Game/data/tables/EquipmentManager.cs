using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The equipment table of one game scene: rows by id and ids by rarity, both in table order, and the upgrade
/// costs by level. Rebuilt at every scene start, since each battle ends with a reload of the scene.
/// </summary>
public sealed class EquipmentManager : SingletonComponent<EquipmentManager>
{
    private const string LogPrefix = "[EquipmentManager] ";

    /// <summary>Equipment is owned from level 1 on; a stored 0 (or an unset key) only means nobody has lifted it yet.</summary>
    public const int FirstLevel = 1;

    private Dictionary<int, EquipmentResourceInfo> mEquipmentInfoDic = [];
    private Dictionary<ERarityLevel, List<int>> mAllEquipmentRarityLevelDic = [];

    /// <summary>Rows by id; enumerates in table order, since the map is only ever filled, never thinned.</summary>
    public IReadOnlyDictionary<int, EquipmentResourceInfo> EquipmentInfoDic => mEquipmentInfoDic;

    /// <summary>Ids of each rarity present in the table, in table order.</summary>
    public IReadOnlyDictionary<ERarityLevel, List<int>> AllEquipmentRarityLevelDic => mAllEquipmentRarityLevelDic;

    /// <summary>The cost of the next level, indexed by the current level.</summary>
    public EquipmentUpgradeInfo[] AllUpgradeInfos { get; private set; } = [];

    /// <summary>
    /// Indexes the loaded equipment table and lifts every stored level below the first to it. Without loaded
    /// tables the maps stay empty and the error is logged: the menus then show no equipment rather than stop.
    /// </summary>
    public void Init()
    {
        var tables = MenuTables.Current;
        if (tables is null)
        {
            Log.Error(LogPrefix + "静态表尚未加载");
            return;
        }
        var equipment = tables.EquipmentExcelData;
        // Fresh maps rather than cleared ones, so the enumeration order is the table's for certain.
        var byId = new Dictionary<int, EquipmentResourceInfo>();
        var byRarity = new Dictionary<ERarityLevel, List<int>>();
        foreach (var row in equipment.allEquipmentResource)
        {
            if (!byId.TryAdd(row.EquipmentID, row))
            {
                Log.Error(LogPrefix + "装备 id 重复: " + Invariant.Text(row.EquipmentID));
                continue;
            }
            if (!byRarity.TryGetValue(row.RarityLevel, out var ids))
                byRarity[row.RarityLevel] = ids = [];
            ids.Add(row.EquipmentID);
            if (GameData.GetEquipmentLevel(row.EquipmentID) < FirstLevel)
                GameData.SetEquipmentLevel(row.EquipmentID, FirstLevel);
        }
        mEquipmentInfoDic = byId;
        mAllEquipmentRarityLevelDic = byRarity;
        AllUpgradeInfos = equipment.allEquipmentUpgradeInfos;
    }

    /// <summary>The row of the id, or null when the table has none.</summary>
    public EquipmentResourceInfo? GetEquipmentResourceInfo(int rEquipmentID) =>
        mEquipmentInfoDic.GetValueOrDefault(rEquipmentID);

    /// <summary>An equipment id for an equipment card, drawn on the game stream so a seed repeats a battle's cards.</summary>
    public int CardRandomGetEquipment() =>
        EquipmentDraw.Draw(mEquipmentInfoDic.Values, GameData.GetEquipmentIsLock, n => Rng.Game.Range(0, n));

    /// <summary>The vector turned counter-clockwise by the angle in degrees.</summary>
    public static Vector2 RotateVector2(Vector2 rVector, float rDegrees) => MathTool.RotateVector2(rVector, rDegrees);

    /// <summary>Kept as the equipment's field hook; the stat and skill rows are indexed by the field manager.</summary>
    public void HandleEquipmentField() { }
}
