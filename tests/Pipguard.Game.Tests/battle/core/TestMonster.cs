/*
 * Stands in for a real monster in the battle tests by recording each call in a property, with no
 * movement, health or death of its own. Template makes the object that BattleStage registers under
 * an id.
 */
using Pipguard.Engine;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Battle;

/// <summary>A monster that only remembers what was done to it, with its id set on the template.</summary>
internal sealed class TestMonster : Component, IFieldMonster
{
    [Setting]
    public int Number;

    public int MonsterId => Number;
    public bool IsDead { get; set; }
    /// <summary>
    /// Starts at -1, so a monster that was never initialised differs from one given 0 health.
    /// </summary>
    public int InitHp { get; private set; } = -1;
    public float SpawnTime { get; private set; }
    public bool Held { get; private set; }
    public bool Stunned { get; private set; }
    public int ThornsTaken { get; private set; }
    public int BossRushIndex { get; set; }
    public int BossRushRewardNums { get; set; }

    public void Init(int rHp, bool rDerivative, int rAttackBonus)
    {
        // Only the health and the game time are kept; the derivative flag and the attack bonus are
        // ignored.
        InitHp = rHp;
        SpawnTime = Time.GameTime;
    }

    public void PlayerRebirthStun() => Stunned = true;

    public void SetHeld(bool rHeld) => Held = rHeld;

    /// <summary>
    /// Adds up over hits: 3 and then 4 reads as 7.
    /// </summary>
    public void BeAttackedPlain(int rAtk) => ThornsTaken += rAtk;

    public static GameObject Template(int rId)
    {
        var template = GameObject.NewTemplate("Monster" + rId);
        template.AddComponent<TestMonster>().Number = rId;
        return template;
    }
}
