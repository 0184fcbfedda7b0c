using System.Numerics;

namespace Pipguard.Game.Bullets;

/// <summary>A magic bomb thrown with every attack of its wearer: quicker than the water bomb, weaker.</summary>
public sealed class MagicBomb : StraightSkillObject
{
    public const float BombSpeed = 9f;
    public const int BombDamage = 20;

    protected override float Speed => BombSpeed;

    protected override int Damage => BombDamage;

    public void Init(Vector3 mOriPos, Vector2 rDir) => Launch(mOriPos, rDir);
}
