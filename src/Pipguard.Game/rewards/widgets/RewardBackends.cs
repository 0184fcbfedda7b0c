using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Progression;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The world's reward backends, or a stand-in over the static tables: every gem kind comes in every rarity, and
/// new-fruit rows come from their table. Gems go to the game scene's gem library; without one a gem grant is
/// logged and dropped.
/// </summary>
public sealed class RewardBackends : IRewardBackends
{
    private NewFruitInfo[]? mNewFruits;

    public static IRewardBackends Current
    {
        get
        {
            var world = World.Current;
            if (world?.GetService<IRewardBackends>() is { } installed)
                return installed;
            var fallback = new RewardBackends();
            world?.SetService<IRewardBackends>(fallback);
            return fallback;
        }
    }

    public IReadOnlyList<string> GemIdsOf(ERarityLevel rRarity) =>
        MenuTables.Current?.GemInfoExcelData.allGemInfos.Select(g => g.GemID).ToArray() ?? [];

    public void AddGemToLibrary(string rGemID, ERarityLevel rRarity, bool rIsNewGem)
    {
        // The gem library lives with the game scene; a grant made while it stands goes straight into it.
        if (GemManager.Instance is { } gems)
            gems.AddGemToLibrary(new Gem(rGemID, rRarity), rIsNewGem);
        else
            Log.Warning("[RewardBackends] 宝石库不可用，宝石未发放: " + rGemID);
    }

    public NewFruitInfo? GetFruitInfoByIndex(int rIndex)
    {
        mNewFruits ??= MenuTables.Current?.LoadNewFruits().NewFruits;
        return mNewFruits is not null && rIndex >= 0 && rIndex < mNewFruits.Length ? mNewFruits[rIndex] : null;
    }
}
