using Pipguard.Engine;

namespace Pipguard.Game.Battle;

/// <summary>
/// What the spawner, the field and the home ask of a monster. The monster component of every monster template
/// implements it.
/// </summary>
public interface IFieldMonster
{
    GameObject GameObject { get; }

    /// <summary>The table id, which also tells the kind (ordinary, elite, boss, summoned object).</summary>
    int MonsterId { get; }

    bool IsDead { get; }

    /// <summary>Sets the monster up from its row: HP (0 keeps the row's own), summoned or not, the attack bonus.</summary>
    void Init(int rHp, bool rDerivative, int rAttackBonus);

    /// <summary>1-based Boss Rush wave of this boss.</summary>
    int BossRushIndex { get; set; }

    /// <summary>What this boss adds to the Boss Rush reward when it dies.</summary>
    int BossRushRewardNums { get; set; }

    /// <summary>The stun a revive gives to monsters near the home; bosses ignore it.</summary>
    void PlayerRebirthStun();

    /// <summary>Holds the monster still (no walk, no attack) or lets it walk again.</summary>
    void SetHeld(bool rHeld);

    /// <summary>It never walks: moved away it would never come back within the fruits' reach.</summary>
    bool Stationary => false;

    /// <summary>A plain hit with no critical roll, pushing upwards: the thorns armour's answer.</summary>
    void BeAttackedPlain(int rAtk);
}
