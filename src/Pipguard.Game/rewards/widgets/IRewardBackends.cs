using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// What the reward widgets need of the gem library and the new-fruit table. The progression installs the real
/// one as a world service; <see cref="RewardBackends"/> answers from the static tables until then.
/// </summary>
public interface IRewardBackends
{
    /// <summary>The gem ids that can be drawn at a rarity.</summary>
    IReadOnlyList<string> GemIdsOf(ERarityLevel rRarity);

    /// <summary>Puts one new gem into the player's library.</summary>
    void AddGemToLibrary(string rGemID, ERarityLevel rRarity, bool rIsNewGem);

    /// <summary>The new-fruit row at a table position, or null.</summary>
    NewFruitInfo? GetFruitInfoByIndex(int rIndex);
}
