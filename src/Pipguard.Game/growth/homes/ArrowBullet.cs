/*
 * Init places and aims the arrow, OnStep moves it along mDir, and it destroys itself at the first
 * living monster it touches or once it is above TopY.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;

namespace Pipguard.Game.Progression;

/// <summary>An arrow from the rampart: it flies straight and hurts the first monster it touches.</summary>
public sealed class ArrowBullet : Component, IContactHandler
{
    public const float Speed = 10f;
    public const float TopY = 30f;
    public const float EffectDepth = -0.1f;

    public Vector2 mDir;
    public float mSpeed = Speed;
    public int mDamage;
    private bool mSpent;

    public void Init(Vector3 rOrigin, Vector2 rDir, int rDamage)
    {
        Transform.Position = rOrigin;
        mDir = rDir;
        mDamage = rDamage;
        // The quarter turn is taken off because an unrotated arrow points up: direction (0, 1)
        // gives 0 degrees and (1, 0) gives -90. A zero direction keeps the present rotation.
        if (rDir != Vector2.Zero)
            Transform.Rotation = Quaternion.CreateFromAxisAngle(
                Vector3.UnitZ,
                MathF.Atan2(rDir.Y, rDir.X) - MathF.PI / 2f
            );
    }

    protected override void OnStep()
    {
        Transform.Position += new Vector3(mDir * mSpeed * Time.DeltaTime, 0f);
        if (Transform.Position.Y > TopY)
            Destroy(GameObject);
    }

    public void OnContactBegin(Collider other)
    {
        if (mSpent || BaseWorkHome.MonsterOf(other) is not { IsDead: false } monster)
            return;
        // Set before the hit, so another contact reported before the object is gone cannot hurt a
        // second monster.
        mSpent = true;
        monster.BeAttacked(BaseWorkHome.HitRecord(mDamage));
        BaseWorkHome.ShowHit(Transform.Position + new Vector3(0f, 0f, EffectDepth));
        Destroy(GameObject);
    }

    public void OnContactEnd(Collider other) { }
}
