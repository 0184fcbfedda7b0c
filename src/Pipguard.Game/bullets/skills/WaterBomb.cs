using System.Numerics;

namespace Pipguard.Game.Bullets;

/// <summary>A water bomb thrown with every attack of its wearer.</summary>
public sealed class WaterBomb : StraightSkillObject
{
    public const float BombSpeed = 7.5f;
    public const int BombDamage = 60;

    protected override float Speed => BombSpeed;

    protected override int Damage => BombDamage;

    public void Init(Vector3 mOriPos, Vector2 rDir) => Launch(mOriPos, rDir);
}
