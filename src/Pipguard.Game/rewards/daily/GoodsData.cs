using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The goods catalogue: every kind of goods the daily store and the sign-in calendar hand out, with the seven
/// sign-in days. Loaded from its sheets on first use and kept for the run.
/// </summary>
public sealed class GoodsData
{
    private static GoodsData? sInstance;

    static GoodsData() => StaticState.Register(() => sInstance = null);

    public GoodsValue[] AllGoods = [];
    public SignAwardMessage[] SignAwards = [];

    public static GoodsData Instance
    {
        get => sInstance ??= Load(AssetCatalog.Of(World.Current));
        set => sInstance = value;
    }

    public static GoodsData Load(AssetCatalog? rCatalog)
    {
        var data = new GoodsData();
        if (rCatalog is null)
        {
            Log.Error("[GoodsData] no content is loaded; the catalogue is empty");
            return data;
        }
        try
        {
            var rows = new ExcelDataManager(rCatalog.Table).LoadGoods();
            data.AllGoods = rows.AllGoods;
            data.SignAwards = rows.SignAwards;
        }
        catch (TableLoadException e)
        {
            Log.Error($"[GoodsData] {e.Message}; the catalogue is empty");
        }
        return data;
    }

    /// <summary>The sign-in day at a position clamped into the week; null only for an empty table.</summary>
    public SignAwardMessage? GetSignAwards(int rIndex) =>
        SignAwards.Length == 0 ? null : SignAwards[Math.Clamp(rIndex, 0, SignAwards.Length - 1)];

    /// <summary>
    /// The goods row of one sign-in entry: the first row of a key or energy kind, a random fruit card, or a
    /// random equipment card or gem of the entry's rarity; null for any other kind or when nothing matches.
    /// </summary>
    public GoodsValue? GetSignAwards(string rType, string rRarity)
    {
        switch (rType)
        {
            case "Energy":
            case "GoldKey":
            case "SilverKey":
                return Array.Find(AllGoods, g => g.Type == rType);
            case "PlantCard":
                return PickOf(AllGoods.Where(g => g.Type == rType).ToList());
            case "WeaponCard":
            case "Gem":
                return PickOf(AllGoods.Where(g => g.Type == rType && g.RarityIcon == rRarity).ToList());
            default:
                return null;
        }
    }

    public GoodsValue? GetAssignGoods(string rType) => Array.Find(AllGoods, g => g.Type == rType) ?? First;

    public GoodsValue? GetAssignGoods(string rType, int rId) =>
        Array.Find(AllGoods, g => g.Type == rType && g.Id == rId) ?? First;

    /// <summary>The row at a goods index; past the end the last row.</summary>
    public GoodsValue? GetAssignGoods(int rIndex) =>
        AllGoods.Length == 0 ? null : AllGoods[Math.Clamp(rIndex, 0, AllGoods.Length - 1)];

    /// <summary>A draw weighted by <see cref="GoodsValue.Probability"/>; the last row when no running sum reaches.</summary>
    public GoodsValue? RandomGoods(out int rIndex)
    {
        rIndex = -1;
        if (AllGoods.Length == 0)
            return null;
        var r = RewardRng.Draws.Range(0f, AllGoods.Sum(g => g.Probability));
        var sum = 0f;
        for (var i = 0; i < AllGoods.Length; i++)
        {
            sum += AllGoods[i].Probability;
            if (sum >= r)
            {
                rIndex = i;
                return AllGoods[i];
            }
        }
        rIndex = AllGoods.Length - 1;
        return AllGoods[^1];
    }

    private GoodsValue? First => AllGoods.Length > 0 ? AllGoods[0] : null;

    private static GoodsValue? PickOf(List<GoodsValue> rRows) => rRows.Count == 0 ? null : RewardRng.Draws.Pick(rRows);
}
