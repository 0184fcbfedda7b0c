using System.Numerics;
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;

namespace Pipguard.Game.Tests.Actors.Attacks;

/// <summary>The actors' field with the battle's beam pool and the flights that carry thrown bombs.</summary>
internal sealed class AttackStage : IDisposable
{
    public AttackStage()
    {
        Stage = new ActorStage();
        var skills = EngineObject.Instantiate(Stage.Catalog.Template(AbilityManager.TemplateName)!);
        Beams = skills.GetComponentInChildren<LaserPool>()!;
        new GameObject(nameof(FlyManager)).AddComponent<FlyManager>();
    }

    public ActorStage Stage { get; }
    public LaserPool Beams { get; }
    public BulletManager Pool => Stage.Pool;
    public FakeBattle Battle => Stage.Battle;
    public FakeEffects Effects => Stage.Effects;

    /// <summary>A live actor past its first reload, so its strategy runs from the next step.</summary>
    public FruitActor Actor(Vector3 rAt, params EFruitType[] rKinds)
    {
        var actor = (FruitActor)Stage.Actor(rAt, rKinds);
        actor.mCurWorkState = BaseActor.EWorkState.Normal;
        return actor;
    }

    public FakeMonster Monster(Vector3 rAt) => Stage.Monster(rAt);

    /// <summary>A bullet of the named template from the pool, placed and not yet set up.</summary>
    public T Bullet<T>(string rTemplate, Vector3 rAt)
        where T : BaseBullet
    {
        var bullet = Pool.CreateBullet(Stage.Catalog.Template(rTemplate)!.GetComponent<BaseBullet>()!);
        bullet.Transform.Position = rAt;
        return Assert.IsType<T>(bullet);
    }

    public void Steps(int rCount) => Stage.Steps(rCount);

    public void Seconds(float rSeconds) => Steps((int)MathF.Round(rSeconds / Time.FixedDeltaTime));

    public IEnumerable<T> Working<T>() => Pool.WorkingBullets.OfType<T>();

    public void Dispose() => Stage.Dispose();
}
