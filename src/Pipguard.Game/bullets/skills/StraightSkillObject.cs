using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Bullets;

/// <summary>
/// A skill object that flies straight and ends at its first monster with one plain hit. Only a height above 30
/// ends a miss, as the skill's own rule has it.
/// </summary>
public abstract class StraightSkillObject : Component, IContactHandler
{
    public const float FieldTop = 30f;

    public Vector2 mDir;
    public float mSpeed;

    protected abstract float Speed { get; }

    protected abstract int Damage { get; }

    protected void Launch(Vector3 rOriPos, Vector2 rDir)
    {
        Transform.Position = rOriPos;
        FaceAlong(Transform, rDir);
        mDir = rDir;
        mSpeed = Speed;
    }

    protected override void OnStep()
    {
        var p = Transform.Position;
        var step = mSpeed * Time.FixedDeltaTime;
        Transform.Position = new Vector3(p.X + mDir.X * step, p.Y + mDir.Y * step, p.Z);
        if (Transform.Position.Y > FieldTop)
            Destroy(GameObject);
    }

    public void OnContactBegin(Collider other)
    {
        if (IsDestroyed || SkillHits.MonsterOf(other) is not { } monster)
            return;
        SkillHits.Plain(monster, Damage);
        SkillHits.HitBurst(Transform.Position);
        Destroy(GameObject);
    }

    public void OnContactEnd(Collider other) { }

    /// <summary>The object's up axis turns along the direction; a zero direction leaves it as it is.</summary>
    public static void FaceAlong(Transform rTransform, Vector2 rDir) => FruitHits.FaceAlong(rTransform, rDir);
}
