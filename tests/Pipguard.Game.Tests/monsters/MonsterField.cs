using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Content;
using Pipguard.Game.Tests.Data;

namespace Pipguard.Game.Tests.Monsters;

/// <summary>
/// A world with the shipped monster art, clips and templates, the shipped monster rows, a recording battle and,
/// when asked, the home's collider across the bottom of the lane.
/// </summary>
internal sealed class MonsterField : IDisposable
{
    /// <summary>The home's box: its top edge is where melee monsters stop.</summary>
    public const float HomeTop = -5.5f;

    private static readonly Lazy<Bundle[]> sBundles = new(() =>
        [.. new[] { "core", "monsters", "resources" }.Select(n => BundleLoader.Load(BundleLoader.PathOf(n)))]
    );

    private static readonly Lazy<MonsterInfo[]> sRows = new(() =>
        new ExcelDataManager(ShippedTables.Get).LoadMonsterInfo().MonsterInfoList
    );

    private readonly GameTestWorld mWorld = new(withSave: false);

    public MonsterField(bool withHome = true)
    {
        ComponentTypes.Register(GameAssembly.Assembly);
        Catalog = new AssetCatalog();
        foreach (var b in sBundles.Value)
            Catalog.Add(b);
        World.SetService(Catalog);
        MonsterBattle.Install(World, Battle);
        foreach (var row in sRows.Value)
            Battle.Rows[row.ID] = Copy(row);
        GameData.CurGameLevel = 0;
        if (withHome)
        {
            var home = new GameObject("Home") { Layer = Layers.PlayerHome };
            home.Transform.Position = new Vector3(0, -7.75f, 0);
            home.AddComponent<BoxCollider>().Size = new Vector2(12f, 4.5f);
        }
    }

    public World World => mWorld.World;
    public AssetCatalog Catalog { get; }
    public TestBattle Battle { get; } = new();
    public GameTestWorld Game => mWorld;

    public static IEnumerable<MonsterInfo> ShippedRows => sRows.Value;

    /// <summary>The shipped row of an id, copied so a test may change it.</summary>
    public MonsterInfo Row(int rId) => Battle.Rows[rId];

    public BaseMonster Spawn(int rId, Vector3 rAt, int rHp = 0, bool rDerivative = false)
    {
        var row = Row(rId);
        var template =
            Catalog.Template(ABResourceManager.MonsterAssetName(rId, row.Name))
            ?? throw new InvalidOperationException("no template for " + rId);
        var go = EngineObject.Instantiate(template);
        go.Transform.Position = rAt;
        var monster = go.GetComponent<BaseMonster>()!;
        monster.Init(rHp, rDerivative, 0f);
        return monster;
    }

    /// <summary>A bare monster of a subclass, set up from a row of the test's own.</summary>
    public T Bare<T>(MonsterInfo rRow, int rHp = 0, bool rDerivative = false)
        where T : BaseMonster, new()
    {
        Battle.Rows[rRow.ID] = rRow;
        var monster = new GameObject("Monster " + rRow.ID).AddComponent<T>();
        monster.monsterId = rRow.ID;
        monster.Init(rHp, rDerivative, 0f);
        return monster;
    }

    public void Seconds(float rSeconds) => mWorld.Frame((int)MathF.Ceiling(rSeconds * 60f));

    public void Dispose() => mWorld.Dispose();

    private static MonsterInfo Copy(MonsterInfo r) =>
        new()
        {
            ID = r.ID,
            Name = r.Name,
            Hp = r.Hp,
            Attack = r.Attack,
            AttackAddValue = r.AttackAddValue,
            Speed = r.Speed,
            FireDefense = r.FireDefense,
            VirusDefense = r.VirusDefense,
            LightDefense = r.LightDefense,
            LightningDefense = r.LightningDefense,
            IceDefense = r.IceDefense,
            HpTrigger = r.HpTrigger,
            StartTrigger = r.StartTrigger,
            Duration = r.Duration,
            TriggerType = r.TriggerType,
            ChangeValue = r.ChangeValue,
            StartDefense = r.StartDefense,
        };
}
