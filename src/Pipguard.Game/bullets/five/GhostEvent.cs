using Pipguard.Engine;

namespace Pipguard.Game.Bullets;

/// <summary>
/// On a ghost body's animated part: the attack clips' events (whatever each monster family calls its blow) are
/// the ghost's blow.
/// </summary>
public sealed class GhostEvent : Component
{
    public GhostBullet? ghost;

    public void Init(GhostBullet rGhost) => ghost = rGhost;

    public void Attack() => ghost?.MonsterAttackEvent();

    public void MonsterAttackEvent() => ghost?.MonsterAttackEvent();

    public void FireLittleBall() => ghost?.MonsterAttackEvent();

    public void FireBall() => ghost?.MonsterAttackEvent();

    public void TrapFireEvent() => ghost?.MonsterAttackEvent();

    public void BossFireEvent() => ghost?.MonsterAttackEvent();

    public void FireEvent() => ghost?.MonsterAttackEvent();

    public void Shoot() => ghost?.MonsterAttackEvent();
}
