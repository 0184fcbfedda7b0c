namespace Pipguard.Game.Monsters;

/// <summary>Stops a fixed distance from the home and attacks from there; its clip decides whether it shoots.</summary>
public abstract class StandOffMonster : BaseMonster
{
    protected abstract float StopDistance { get; }

    public override void Move()
    {
        StepDown();
        if (HomeBelow(StopDistance))
            mCurMonsterState = EMonsterState.Attack;
    }
}
