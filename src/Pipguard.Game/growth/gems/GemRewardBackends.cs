using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Progression;

/// <summary>
/// The reward widgets' way into the gem library: the level, quest and gift rewards draw their gem ids from the
/// rarity lists of the scene's gem manager and put the gems into its library. Looked up on every call, so a
/// reloaded scene's manager takes over; without one the table stand-in answers.
/// </summary>
public sealed class GemRewardBackends : IRewardBackends
{
    private const string LogPrefix = "[GemRewardBackends] ";

    private readonly RewardBackends mTables = new();

    public IReadOnlyList<string> GemIdsOf(ERarityLevel rRarity)
    {
        if (GemManager.Instance is not { } gems)
            return mTables.GemIdsOf(rRarity);
        return gems.RarityGemDick.TryGetValue(rRarity, out var ids) ? ids : [];
    }

    public void AddGemToLibrary(string rGemID, ERarityLevel rRarity, bool rIsNewGem)
    {
        if (GemManager.Instance is not { } gems)
        {
            mTables.AddGemToLibrary(rGemID, rRarity, rIsNewGem);
            return;
        }
        if (!gems.GemDick.TryGetValue(rGemID, out var row))
        {
            Log.Error(LogPrefix + "no gem row has the id " + rGemID + "; the reward gem is dropped");
            return;
        }
        gems.AddGemToLibrary(new Gem(row, rRarity), rIsNewGem);
    }

    public NewFruitInfo? GetFruitInfoByIndex(int rIndex) => mTables.GetFruitInfoByIndex(rIndex);
}
