namespace Pipguard.Game.Monsters;

/// <summary>
/// The charger: once the home is within its sprint distance it triples its speed, and the moment it arrives it
/// lands one charge blow besides its regular attacks.
/// </summary>
public class Monster_1023 : BaseMonster
{
    public const float SprintDistance = 6f;
    public const float SprintSpeed = 3f;

    public bool _sprinted;

    protected override void OnStart() => _sprintDistance = SprintDistance;

    public override void Move()
    {
        StepDown();
        if (_sprintDistance > 0f && HomeBelow(_sprintDistance))
        {
            _sprinted = true;
            _spSpeed = SprintSpeed;
            SyncAnimatorSpeed();
        }
        if (!HomeBelow(MonsterRadius))
            return;
        mCurMonsterState = EMonsterState.Attack;
        if (!_sprinted)
            return;
        SyncAnimatorSpeed();
        CreateDamage();
    }
}
