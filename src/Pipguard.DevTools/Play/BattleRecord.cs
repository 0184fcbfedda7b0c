using Pipguard.Engine;
using Pipguard.Game.Actors;

namespace Pipguard.DevTools.Play;

/// <summary>One finished battle: its level, how it ended and the figures taken when the result screen opened.</summary>
public sealed record BattleRecord(
    int Level,
    BattleResult Result,
    int WavesCleared,
    int WaveCount,
    float GameSeconds,
    int CardsPlaced,
    int Rerolls,
    int ReviveOffers
)
{
    /// <summary>The fruit with the most cards on the field when the battle ended, or null with none placed.</summary>
    public EFruitType? LeadFruit { get; init; }

    public override string ToString() =>
        Invariant.Format(
            "level {0}: {1}, waves {2}/{3}, {4:0.0} game s, {5} cards, {6} rerolls, {7} revive offers",
            Level,
            Result switch
            {
                BattleResult.Victory => "victory",
                BattleResult.Defeat => "defeat",
                _ => "left unfinished",
            },
            WavesCleared,
            WaveCount,
            GameSeconds,
            CardsPlaced,
            Rerolls,
            ReviveOffers
        );
}
