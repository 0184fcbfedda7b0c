/*
 * Builds a headless world in which actors can be made, stepped and observed without the real
 * battle. The constructor registers the component types, fills a catalog from the bundles, starts
 * the table manager and installs the fakes as services. Tests then place actors and pests, advance
 * time with Steps, and read what happened from the bullet pool, the lists in FakeBattle and
 * FakeEffects, and the hits kept by FakeMonster. Disposing the stage is part of the test, since
 * exceptions collected by the world are asserted there.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Content;
using Pipguard.Engine.Content.Format;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Actors;
using Pipguard.Game.Bullets;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;
using Pipguard.Game.Tests.Data;

namespace Pipguard.Game.Tests.Actors;

/// <summary>
/// A battle field for actors: the baked content and shipped tables, a bullet pool, a battle that lets actors act,
/// and pests that record the hits they take.
/// </summary>
internal sealed class ActorStage : IDisposable
{
    /// <summary>
    /// Loaded on first use and then shared by every stage in the process, so a test must not alter
    /// a bundle. The ordinal sort makes the order in which bundles enter the catalog independent of
    /// the file system and the culture.
    /// </summary>
    private static readonly Lazy<List<Bundle>> sBundles = new(() =>
        Directory
            .GetFiles(BundleLoader.DefaultDirectory, "*" + BundleFormat.Extension)
            .Order(StringComparer.Ordinal)
            .Select(BundleLoader.Load)
            .ToList()
    );

    /// <summary>
    /// The order matters: the catalog has to be a service before Tables.Init reads from it, and the
    /// battle and effects are in place before a test can make its first actor.
    /// </summary>
    public ActorStage()
    {
        ComponentTypes.Register(GameAssembly.Assembly);
        Host = new HeadlessHost();
        var catalog = new AssetCatalog();
        foreach (var bundle in sBundles.Value)
            catalog.Add(bundle);
        Catalog = catalog;
        World.SetService(catalog);
        // The run's table manager, as the launch scene keeps it; it reads the shipped tables from the catalog.
        Tables = new GameObject("ExcelDataManager").AddComponent<ExcelDataManager>();
        Tables.Init();
        World.SetService<IActorBattle>(Battle);
        World.SetService<IActorEffects>(Effects);
        Pool = new GameObject("BulletManager").AddComponent<BulletManager>();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public AssetCatalog Catalog { get; }
    public ExcelDataManager Tables { get; }
    public FakeBattle Battle { get; } = new();
    public FakeEffects Effects { get; } = new();
    public BulletManager Pool { get; }

    /// <summary>A live actor of the row with exactly these kinds, set up with one fruit of each.</summary>
    public BaseActor Actor(Vector3 rAt, params EFruitType[] rKinds)
    {
        // SequenceEqual respects order, so the kinds must be given as the row lists them; Single
        // throws when no row, or more than one, matches.
        var row = Tables.FruitResourceExcelData.FruitInfos.Single(r =>
            r.OwnTypes.SequenceEqual(rKinds.Select(k => (int)k))
        );
        var go = EngineObject.Instantiate(Catalog.Template(row.ActorName)!);
        go.Transform.Position = rAt;
        var actor = go.GetComponent<BaseActor>()!;
        // One fruit per kind: Watermelon and Banana give a map with two entries of 1. A kind
        // passed twice would throw here as a duplicate key.
        actor.Init(rKinds.ToDictionary(k => k, _ => 1), null, null, false);
        return actor;
    }

    /// <summary>
    /// The Monster layer and the circle of radius 0.5 give the pest a body that collision queries
    /// can find. The default id 1001 is below the 3000 at which IsBoss turns true.
    /// </summary>
    public FakeMonster Monster(Vector3 rAt, int rId = 1001)
    {
        var go = new GameObject("Pest " + rId) { Layer = Layers.Monster };
        go.Transform.Position = rAt;
        go.AddComponent<CircleCollider>().Radius = 0.5f;
        var monster = go.AddComponent<FakeMonster>();
        monster.MonsterId = rId;
        return monster;
    }

    /// <summary>
    /// Each frame lasts exactly one fixed step, so rCount can be read as a number of fixed updates:
    /// 50 steps of 0.02 s make one second.
    /// </summary>
    public void Steps(int rCount) => Host.Frame(rCount, Time.FixedDeltaTime);

    /// <summary>
    /// The exceptions are taken while the world still exists, and the assertion comes last so that
    /// the host is released even when it fails. An exception thrown inside a component during Steps
    /// therefore fails the test here.
    /// </summary>
    public void Dispose()
    {
        var caught = World.TakeExceptions();
        Host.Dispose();
        Assert.Empty(caught);
    }
}

/// <summary>
/// Answers actors from settable properties and records what they report. The defaults are neutral:
/// the battle is running, the speed value is 1 and there are no gems or talent, so a test changes
/// only what it is about.
/// </summary>
internal sealed class FakeBattle : IActorBattle
{
    public bool IsGaming { get; set; } = true;
    public bool IsMazeGaming { get; set; }
    public bool IsMazeStatus { get; set; }
    public bool ReduceReloadTime { get; set; }
    public float ActorAddSpeedValue { get; set; } = 1f;
    public int CurWaveIndex { get; set; }
    public bool IsHomeHPLess25Percent { get; set; }
    public int? ExtraDamageTalentValue { get; set; }
    public List<GemAttack> Gems { get; } = [];
    public List<(EventType, int)> Quests { get; } = [];
    public int FiveKindFormed { get; private set; }
    public Vector3 SpawnPos { get; set; } = new(0, 3, 0);

    public Vector3 GetSpawnPos() => SpawnPos;

    public void SendQuestProgress(EventType rEventType, int rAmount) => Quests.Add((rEventType, rAmount));

    public List<int> Made { get; } = [];

    public void OnActorMade(int rActorId) => Made.Add(rActorId);

    public void OnFiveKindActorFormed() => FiveKindFormed++;

    public List<GemAttack> FieldGems { get; } = [];

    /// <summary>
    /// Hands out the live list, so a gem added to FieldGems after an actor was made is seen at the
    /// next query.
    /// </summary>
    public IReadOnlyList<GemAttack> GetFieldGems() => FieldGems;

    /// <summary>
    /// Builds a new list on each call, so a caller may add to or clear its result without changing
    /// Gems.
    /// </summary>
    public List<GemAttack> GetGemAttacks() => [.. Gems];

    /// <summary>
    /// Left empty, as are the two talent methods below, so that attack numbers come only from the
    /// tables, the hero levels and the gems a test sets.
    /// </summary>
    public void CalculateElementalAttacksAddition(List<ElementAttack> rElementAttacks) { }

    public void AddTalentBonus(ref ActorAbility rAbility) { }

    public void GetElementTalentBonuses(List<ElementAttack> rElementAttacks) { }

    public bool IsMazeMonster(GameObject rMonster) => false;

    public Vector3? MazePointBefore(GameObject rMonster) => null;
}

/// <summary>
/// Draws nothing and keeps a list of the requests instead. Both ways of playing an effect end up in
/// Played, and both area lightning calls in Chains, so a test cannot tell from the lists which of
/// the two was used.
/// </summary>
internal sealed class FakeEffects : IActorEffects
{
    public List<(EffectType Type, Vector3 At)> Played { get; } = [];
    public List<(GameObject Origin, int Links)> Chains { get; } = [];

    public GameObject? GatherEffectTemplate => null;

    public void PlayEffect(EffectType rEffectType, Vector3 rPos) => Played.Add((rEffectType, rPos));

    public void PlayEffectByPool(EffectType rEffectType, Vector3 rPos, Quaternion rRotation) =>
        Played.Add((rEffectType, rPos));

    public void DirectLightningOnce(Vector3 rOriPos, IActorTarget rMonster, BaseActor rActor) { }

    public void AOELightning(Vector3 rOriPos, GameObject rOriObj, float rRadius, int rLinkAmount, BaseActor rActor) =>
        Chains.Add((rOriObj, rLinkAmount));

    public void TriggerAOELightning(
        Vector3 rOriPos,
        GameObject rOriObj,
        float rRadius,
        int rLinkAmount,
        BaseActor? rActor,
        AttackAbility rAttackAbility,
        int rMultipleAttackAmount
    ) => Chains.Add((rOriObj, rLinkAmount));
}

/// <summary>
/// A pest that stands still and keeps a copy of every hit it takes: a shot may lend the record it strikes with and
/// fill it again for its next hit, as a monster reads one only while it is struck.
/// </summary>
internal sealed class FakeMonster : Component, IActorTarget
{
    public int MonsterId { get; set; }
    public bool IsAttacking { get; set; }
    public bool IsFullHP { get; set; } = true;
    public bool Is70HP { get; set; } = true;
    public bool IsDead { get; set; }
    public bool IsBoss => MonsterId >= 3000;
    public Transform Center => Transform;
    public Transform Foot => Transform;
    public List<AttackAbility> Hits { get; } = [];

    /// <summary>
    /// The spreads make new lists, so a shot that clears or refills its own record later leaves the
    /// stored hit as it was. PushDir is not a constructor argument and has to be carried over
    /// separately. HP is not lowered, so a pest stays a target however often it is hit.
    /// </summary>
    public void BeAttackedByActor(AttackAbility rAttackAbility, BaseActor rActor) =>
        Hits.Add(
            new AttackAbility(
                rAttackAbility.ATK,
                rAttackAbility.Crit,
                rAttackAbility.CritDamage,
                [.. rAttackAbility.ElementAttacks],
                [.. rAttackAbility.EquipmentAttacks],
                [.. rAttackAbility.GemAttacks],
                [.. rAttackAbility.SpecialStates]
            )
            {
                PushDir = rAttackAbility.PushDir,
            }
        );

    public int HP { get; set; } = 100;
    public float MoveSpeed { get; set; }
    public bool Held { get; private set; }
    public int Freezes { get; private set; }

    public void SetHeld(bool rHeld) => Held = rHeld;

    public void Freeze() => Freezes++;
}
