using Pipguard.Game.Battle;

namespace Pipguard.Game.Monsters;

/// <summary>What the spawner, the field and the home see of a monster.</summary>
public partial class BaseMonster : IFieldMonster
{
    public int MonsterId => monsterId;

    void IFieldMonster.Init(int rHp, bool rDerivative, int rAttackBonus) => Init(rHp, rDerivative, rAttackBonus);

    /// <summary>
    /// Bullets, traps and bosses hold a monster by making it idle and release it to walk again. A monster that
    /// never walks keeps its own state: a statue let go would start walking to the home.
    /// </summary>
    public void SetHeld(bool rHeld)
    {
        if (!Stationary)
            SetMonsterState(rHeld ? EMonsterState.Idle : EMonsterState.Move);
    }

    /// <summary>An object that only stands there: one whose walk is switched off.</summary>
    public virtual bool Stationary => !normalActive;

    /// <summary>The thorns' answer: a plain hit of this attack with no critical chance.</summary>
    public void BeAttackedPlain(int rAtk) => BeAttacked(new PlainHit(rAtk));
}
