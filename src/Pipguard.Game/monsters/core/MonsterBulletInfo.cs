using Pipguard.Engine;

namespace Pipguard.Game.Monsters;

/// <summary>One look of the monster bullet, shown for the shooter it belongs to, with that shooter's speed.</summary>
public sealed class MonsterBulletInfo : Component
{
    [Setting]
    public int monsterId;

    [Setting]
    public float speed = MonsterBullet.DefaultMoveSpeed;
}
