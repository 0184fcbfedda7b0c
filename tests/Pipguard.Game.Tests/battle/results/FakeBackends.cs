/*
 * Gives reward planning one foreseeable gem id per rarity, such as G0 for rarity 0, notes the gems
 * added and knows no fruit.
 */
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Tests.Battle.Results;

internal sealed class FakeBackends : IRewardBackends
{
    public List<(string Id, ERarityLevel Rarity)> Added { get; } = [];

    public IReadOnlyList<string> GemIdsOf(ERarityLevel rRarity) => ["G" + (int)rRarity];

    public void AddGemToLibrary(string rGemID, ERarityLevel rRarity, bool rIsNewGem) => Added.Add((rGemID, rRarity));

    public NewFruitInfo? GetFruitInfoByIndex(int rIndex) => null;
}
