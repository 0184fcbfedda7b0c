using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Monsters.Elements;

/// <summary>A monster field whose monsters wear the shipped status looks and stand still on the monster layer.</summary>
internal sealed class StatusField : IDisposable
{
    public StatusField()
    {
        Field = new MonsterField(withHome: false);
        Field.Battle.ElementEff = Field.Catalog.Template("ElementEff");
    }

    public MonsterField Field { get; }

    public TestBattle Battle => Field.Battle;

    /// <summary>An ordinary monster (1xxx), an elite (2xxx) or a boss (3xxx), still, with a body to be found by.</summary>
    public ProbeMonster Monster(int rId = 1050, int rHp = 100_000, Vector3 rAt = default)
    {
        var monster = Field.Bare<ProbeMonster>(ProbeMonster.Row(rId, rHp: rHp, rSpeed: 0f));
        monster.GameObject.Layer = Layers.Monster;
        monster.Transform.Position = rAt;
        monster.GameObject.AddComponent<CircleCollider>().Radius = 0.5f;
        return monster;
    }

    public static TestHit Hit(int rAtk, int rKind, int rLevel, float rAddition = 0f) =>
        new(rAtk, Elements: new TestElement(rKind, rLevel, rAddition));

    /// <summary>Whole physics steps: 50 a second.</summary>
    public void Steps(int rSteps)
    {
        for (var i = 0; i < rSteps; i++)
            Field.World.RunFrame(Time.FixedDeltaTime);
    }

    public void Seconds(float rSeconds) => Steps((int)MathF.Round(rSeconds / Time.FixedDeltaTime));

    public void Dispose() => Field.Dispose();
}

/// <summary>The player's talents as a test sets them.</summary>
internal sealed class TestTalents(int rTalent, float rValue) : IHomeTalents
{
    public bool IsUnlocked(int rId) => rId == rTalent;

    public float Value(int rId) => rId == rTalent ? rValue : 0f;
}
