/*
 * Builds the smallest battle that runs: monster manager, field with its home, and game manager,
 * with FakeScreen in place of the battle screen. A test creates the stage, passes waves made by
 * Wave to Start, moves time with RunSeconds and reads the monsters from Spawned. Disposing the
 * stage disposes the world that holds it all.
 */
using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Battle;

/// <summary>
/// The three battle managers and the home in a world without tables or panels: waves are handed in, the battle
/// screen is a fake, and every monster comes from a template made here.
/// </summary>
internal sealed class BattleStage : IDisposable
{
    public BattleStage()
    {
        Monsters = new GameObject("MonsterManager").AddComponent<MonsterManager>();
        var field = new GameObject("LevelManager");
        // The field stays inactive until Home is assigned, so LevelManager first becomes active
        // with its home already in place.
        field.SetActive(false);
        var home = new GameObject("Home");
        home.Transform.SetParent(field.Transform, false);
        home.AddComponent<ConstructionHome>();
        Field = field.AddComponent<LevelManager>();
        Field.Home = home;
        field.SetActive(true);
        Game = new GameObject("GameManager").AddComponent<GameManager>();
        Game.GamingPanel = Screen;
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the world exists by the time the
    /// first GameObject is made.
    /// </summary>
    public GameTestWorld Test { get; } = new(withSave: false);
    public FakeScreen Screen { get; } = new();
    public MonsterManager Monsters { get; }
    public LevelManager Field { get; }
    public GameManager Game { get; }
    public ConstructionHome Home => Field.ConstructionHome!;

    public static MonsterWaveCreateInfo Wave(int rAmount, float rCost = 10f, float rNext = 15f, params int[] rIds)
    {
        int[] ids = rIds.Length == 0 ? [1001] : rIds;
        var counts = new int[ids.Length];
        // Deals the amount out in turn, so earlier ids take the remainder: 5 monsters over two ids
        // gives counts of 3 and 2, which add up to MonsterAmount.
        for (var i = 0; i < rAmount; i++)
            counts[i % ids.Length]++;
        return new MonsterWaveCreateInfo
        {
            MonsterAmount = rAmount,
            CostTime = rCost,
            NextWaveTime = rNext,
            CreateMonsterId = ids,
            CreateMonsterCount = counts,
            CreateMonsterHp = new int[ids.Length],
        };
    }

    /// <summary>Starts a battle on these waves, with templates for every id in them.</summary>
    public void Start(params MonsterWaveCreateInfo[] rWaves)
    {
        // An id shared by several waves gets one template, and all are in place before the waves
        // are handed over.
        foreach (var id in rWaves.SelectMany(w => w.CreateMonsterId).Distinct())
            Monsters.MonsterDic[id] = TestMonster.Template(id);
        Monsters.UseWaves(new MonsterCreateExcelData { MonsterCreateInfos = rWaves });
        Game.CurStatus = EGameStatus.Gaming;
        Field.Init();
        Home.Init(false);
        // Set after Home.Init, so these round numbers replace whatever it put there.
        Home.MaxHP = 1000;
        Home.CurHP = 1000;
    }

    /// <summary>
    /// Built anew from the manager's children at each read, so a list taken earlier does not follow
    /// later spawns.
    /// </summary>
    public List<TestMonster> Spawned =>
        [.. Monsters.Transform.Children.Select(c => c.GameObject.GetComponent<TestMonster>()!)];

    public void RunSeconds(float rSeconds)
    {
        // Counts 50 frames to a second and rounds up, so a part frame still runs: 1.4 seconds is
        // 70 frames, 0.33 seconds is 17.
        var frames = (int)MathF.Ceiling(rSeconds * 50f);
        for (var i = 0; i < frames; i++)
            Test.World.RunFrame(Time.FixedDeltaTime);
    }

    public void Dispose() => Test.Dispose();
}
