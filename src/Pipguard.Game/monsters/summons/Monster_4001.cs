namespace Pipguard.Game.Monsters;

/// <summary>A falling fireball: it drops straight down and bursts on the home with its maker's attack.</summary>
public class Monster_4001 : BaseMonster
{
    public override bool AttacksByClip => false;

    public override void Move()
    {
        StepDown();
        if (!HomeBelow(MonsterRadius))
            return;
        CreateDamage();
        Dead(false);
    }
}
