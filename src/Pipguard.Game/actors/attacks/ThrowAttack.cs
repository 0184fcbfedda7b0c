using Pipguard.Game.Bullets;

namespace Pipguard.Game.Actors;

/// <summary>Bombs thrown at the target, spaced like volleys; a throw with no target left is skipped.</summary>
public sealed class ThrowAttack : BaseAttack
{
    public override bool AttackLogic()
    {
        if (Actor.CurTargetMonster is null)
            return false;
        PerAttackEquipment();
        StartSpacedShots(Throw);
        return true;
    }

    private void Throw()
    {
        // Asked afresh: a target that died since the attack began is replaced by the nearest monster.
        if (Actor.CurTargetMonster is not { } target)
            return;
        if (TakeBullet() is IThrowBullet bomb)
            bomb.Init(BaseActor.AimPoint(target), Actor);
        PlayShotSound();
    }
}
