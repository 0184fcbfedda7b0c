using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;

namespace Pipguard.DevTools.Harness;

/// <summary>
/// Puts the harness into a running game once its lobby stands, set from the command's options, and starts it.
/// The target monster comes from the game's own monster table, made a standing one when asked.
/// </summary>
public sealed class HarnessStart(HarnessOptions rOptions)
{
    public TestManager? Harness { get; private set; }

    /// <summary>Why the harness could not be started, when it could not.</summary>
    public string? Failure { get; private set; }

    /// <summary>Call each frame; installs the harness the first frame the lobby stands.</summary>
    public void AfterFrame(World rWorld)
    {
        if (Harness is not null || Failure is not null)
            return;
        if (rWorld.FindObjectOfType<ViewBeginPanel>() is not { LevelChoose: not null })
            return;
        var target = TargetOf(rOptions.Monster);
        if (target is null && rOptions.Level is null)
        {
            Failure = Invariant.Format("no monster {0} in the monster table", rOptions.Monster);
            return;
        }
        if (CardProblem() is { } problem)
        {
            Failure = problem;
            return;
        }
        var go = new GameObject(nameof(TestManager));
        var harness = go.AddComponent<TestManager>();
        go.AddComponent<TestScript>();
        go.AddComponent<HarnessKeys>();
        rOptions.Apply(harness, target);
        harness.Init();
        Harness = harness;
    }

    private string? CardProblem()
    {
        var tables = MenuTables.Current;
        switch (rOptions.Card)
        {
            case ECardType.ElementCard:
                return "the card page offers no element test card; try fruit, equipment or gem";
            case ECardType.GemCard when tables?.GemInfoExcelData.allGemInfos.All(g => g.GemID != rOptions.Gem) != false:
                return "no gem '" + rOptions.Gem + "' in the gem table (--gem)";
            case ECardType.EquipmentCard
                when tables?.EquipmentExcelData.allEquipmentResource.All(e => e.EquipmentID != rOptions.Equipment)
                    != false:
                return Invariant.Format("no equipment {0} in the equipment table (--equipment)", rOptions.Equipment);
        }
        if (rOptions.Fruit is { } fruit && tables?.FruitResourceDic.ContainsKey(fruit) != true)
            return Invariant.Format("no fruit row {0} in the fruit table (--fruit)", fruit);
        return null;
    }

    private BaseMonster? TargetOf(int rId)
    {
        var plain = MonsterManager.Instance?.MonsterDic.GetValueOrDefault(rId)?.GetComponent<BaseMonster>();
        if (plain is null || !rOptions.StandingMonster)
            return plain;
        if (plain.GetType() != typeof(BaseMonster))
        {
            Log.Warning("[Harness] a standing target is made from a plain monster; this one has its own kind");
            return plain;
        }
        return TestMonster.TemplateFrom(plain);
    }
}
