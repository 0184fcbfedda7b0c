using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The chests' table: one pool per chest in chest order, the prizes, and the prizes of the offline gains' waiting
/// hours. Three sheets, loaded on first use and kept for the run.
/// </summary>
public sealed class PrizePoolData
{
    public const string PoolsPath = "Excels/PrizePoolData";
    public const string PrizesPath = "Excels/PrizePoolPrizes";
    public const string MessagesPath = "Excels/PrizePoolMessages";

    private static PrizePoolData? sInstance;

    static PrizePoolData() => StaticState.Register(() => sInstance = null);

    public PrizePool[] AllPools = [];
    public Prize[] Prizes = [];
    public OffAwardMessage[] Messages = [];

    public static PrizePoolData Instance
    {
        get => sInstance ??= Load(AssetCatalog.Of(World.Current));
        set => sInstance = value;
    }

    public static PrizePoolData Load(AssetCatalog? rCatalog)
    {
        var data = new PrizePoolData();
        if (rCatalog is null)
        {
            Log.Error("[PrizePoolData] no content is loaded; the chests are empty");
            return data;
        }
        var loader = new TableLoader(rCatalog.Table);
        data.AllPools = loader.Rows(PoolsPath, PrizePool.Read);
        data.Prizes = loader.Rows(PrizesPath, Prize.Read);
        data.Messages = loader.Rows(MessagesPath, OffAwardMessage.Read);
        foreach (var problem in loader.Problems)
            Log.Error("[PrizePoolData] " + problem);
        return data;
    }

    public Prize? GetPrize(string rName) => Array.Find(Prizes, p => p.Name == rName);

    /// <summary>
    /// The prize of the offline gains' waiting hour <paramref name="rIndex"/> (past the last row, the last row's):
    /// an equipment card of the row's rarity, the first gem card of it, or any fruit card.
    /// </summary>
    public Prize? GetPrize(int rIndex)
    {
        if (Messages.Length == 0)
            return null;
        var message = Messages[Math.Clamp(rIndex, 0, Messages.Length - 1)];
        switch (message.Type)
        {
            case "WeaponCard":
                return PickOf(Prizes.Where(p => p.Type == "WeaponCard" && p.Rarity == message.Rarity).ToList());
            case "GemCard":
                return Array.Find(Prizes, p => p.Type == "GemCard" && p.Rarity == message.Rarity);
            case "PlantCard":
                return PickOf(Prizes.Where(p => p.Type == "PlantCard").ToList());
            default:
                return null;
        }
    }

    public OffAwardMessage? MessageAt(int rIndex) =>
        Messages.Length == 0 ? null : Messages[Math.Clamp(rIndex, 0, Messages.Length - 1)];

    private static Prize? PickOf(List<Prize> rPrizes) => rPrizes.Count == 0 ? null : RewardRng.Draws.Pick(rPrizes);
}
