namespace Pipguard.Game.Monsters;

/// <summary>A stone statue left as a decoy: it stands frozen in its pose.</summary>
public class Monster_4005 : BaseMonster
{
    public override bool AttacksByClip => false;

    /// <summary>It walks nowhere: it only stands idle in its pose.</summary>
    public override bool Stationary => true;

    protected override void OnStart()
    {
        mCurMonsterState = EMonsterState.Idle;
        if (Animator is { } animator)
            animator.Speed = 0f;
    }
}
