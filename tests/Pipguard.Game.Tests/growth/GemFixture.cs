/*
 * Prepares a gem manager for tests. The field initialiser creates the world first, then the
 * constructor adds a listener that records quest events, and only then makes and fills the
 * manager; Dispose ends the world.
 */
using Pipguard.Engine;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Progression;

namespace Pipguard.Game.Tests.Growth;

/// <summary>A gem manager over a small table: one row of each kind asked for, every rarity valued.</summary>
internal sealed class GemFixture : IDisposable
{
    public readonly GameTestWorld Game = new();
    public readonly GemManager Manager;
    public readonly List<(string Name, int Amount)> Quests = [];

    public GemFixture(params EGemSkillType[] rKinds)
    {
        EventCenter.AddListener<string, int>(GameEventType.QuestHandle, (n, a) => Quests.Add((n, a)));
        Manager = new GameObject("GemManager").AddComponent<GemManager>();
        var kinds = rKinds.Length == 0 ? [EGemSkillType.ATK, EGemSkillType.AddDamage] : rKinds;
        Manager.Init([.. kinds.Select(Row)]);
    }

    /// <summary>
    /// Values are indexed by rarity, from 0.1 for Common to 0.5 for Legendary. The id is "G" plus
    /// the kind's number, which Gem rebuilds for its lookup, so a kind must have been given to the
    /// constructor.
    /// </summary>
    public static GemInfo Row(EGemSkillType rKind) =>
        new()
        {
            GemID = "G" + Invariant.Text((int)rKind),
            GemSkillType = rKind,
            Values = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f],
            Description = "[]",
        };

    public Gem Gem(EGemSkillType rKind, ERarityLevel rRarity) =>
        new(Manager.GemDick["G" + Invariant.Text((int)rKind)], rRarity);

    public int Count(string rEvent) => Quests.Count(q => q.Name == rEvent);

    public void Dispose() => Game.Dispose();
}
