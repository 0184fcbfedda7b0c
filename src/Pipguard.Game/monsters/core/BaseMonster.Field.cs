using Pipguard.Game.Battle;

namespace Pipguard.Game.Monsters;

/// <summary>What the spawner, the field and the home see of a monster.</summary>
public partial class BaseMonster : IFieldMonster
{
    public int MonsterId => monsterId;

    void IFieldMonster.Init(int rHp, bool rDerivative, int rAttackBonus) => Init(rHp, rDerivative, rAttackBonus);

    /// <summary>Bullets, traps and bosses hold a monster by making it idle and release it to walk again.</summary>
    public void SetHeld(bool rHeld) => SetMonsterState(rHeld ? EMonsterState.Idle : EMonsterState.Move);

    /// <summary>The thorns' answer: a plain hit of this attack with no critical chance.</summary>
    public void BeAttackedPlain(int rAtk) => BeAttacked(new PlainHit(rAtk));
}
