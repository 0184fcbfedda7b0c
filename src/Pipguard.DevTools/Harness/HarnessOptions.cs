using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Harness;

/// <summary>What the harness command sets on the harness before it starts it.</summary>
public sealed record HarnessOptions
{
    /// <summary>The first monster of the table, which walks straight down: the target when none is named.</summary>
    public const int DefaultMonster = 1001;

    /// <summary>The level to start with its waves, counted from 1; none for a target monster alone.</summary>
    public int? Level { get; init; }

    public int Monster { get; init; } = DefaultMonster;

    /// <summary>The target stands still and plays its attack instead of walking.</summary>
    public bool StandingMonster { get; init; }

    /// <summary>The fruit row whose actor is put on the field; none to start from the first card page.</summary>
    public int? Fruit { get; init; }

    /// <summary>The kind of the test card offered after the set-up; none for no test card.</summary>
    public ECardType? Card { get; init; }

    public EFruitType CardFruit { get; init; } = EFruitType.Watermelon;
    public int Equipment { get; init; } = 1001;
    public int EquipmentLevel { get; init; } = 5;
    public string Gem { get; init; } = "";
    public ERarityLevel GemRarity { get; init; } = ERarityLevel.Epic;
    public int Home { get; init; }

    /// <summary>Game seconds the windowless run goes on after the set-up.</summary>
    public float Seconds { get; init; } = 8f;

    public int Seed { get; init; } = 1;

    /// <summary>Sets the harness up from these options; the target monster's template comes from the caller.</summary>
    public void Apply(TestManager rHarness, Game.Monsters.BaseMonster? rTarget)
    {
        rHarness.IsTestLevelMonster = Level is not null;
        rHarness.TestLevel = Math.Max(0, (Level ?? 1) - 1);
        rHarness.targetMonster = rTarget;
        rHarness.DirectCreateFruit = Fruit is not null;
        rHarness.DirectCreateFruitID = Fruit ?? 0;
        rHarness.testCardType = Card ?? ECardType.FruitCard;
        rHarness.testFruitType = CardFruit;
        rHarness.equipmentID = Equipment;
        rHarness.equipmentLevel = EquipmentLevel;
        rHarness.gemID = Gem;
        rHarness.gemRarityLevel = GemRarity;
        rHarness.homeIndex = Home;
    }
}
