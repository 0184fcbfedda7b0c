using System.Numerics;

namespace Pipguard.Game.Bullets;

/// <summary>A short laser released once enough damage has been counted; it carries its damage.</summary>
public sealed class ShortLaser : StraightSkillObject
{
    public const float LaserSpeed = 20f;

    public int mATKValue;

    protected override float Speed => LaserSpeed;

    protected override int Damage => mATKValue;

    public void Init(Vector3 mOriPos, Vector2 rDir, int rATKValue)
    {
        Launch(mOriPos, rDir);
        mATKValue = rATKValue;
    }
}
