/*
 * Steers a dagger at one monster at a time and ends it on the first monster it touches. Init
 * places it without a target, so OnStep first searches through DetectNearestMonster, then turns
 * and moves toward the held target each step. OnContactBegin deals the damage, whether or not the
 * monster touched is the target.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Bullets;

/// <summary>A dagger that leaves a killed monster and homes on the nearest one within reach.</summary>
public sealed class TraceDagger : Component, IContactHandler
{
    public const float Speed = 12f;
    public const float SeekRadius = 15f;

    /// <summary>The search starts from this distance; anything nearer wins.</summary>
    public const float SeekStartDistance = 100f;

    public Vector2 mDir;
    public float mSpeed;
    public int mDamageValue = 10;
    public BaseMonster? mCurTarget;

    public void Init(Vector3 mOriPos, int rDamageValue)
    {
        Transform.Position = mOriPos;
        mSpeed = Speed;
        mDamageValue = rDamageValue;
    }

    protected override void OnStep()
    {
        // A target is kept while it exists; a new one is only sought after it is gone.
        if (!mCurTarget.Exists())
        {
            // A searching step doesn't move the dagger; flight starts on the next one. With
            // nothing found it waits in place and searches again each step.
            DetectNearestMonster();
            return;
        }
        // The aim is read anew each step, so the dagger follows a moving monster.
        var to = mCurTarget.center.Exists() ? mCurTarget.center.Position : mCurTarget.Transform.Position;
        var d = FruitHits.Direction(Transform.Position, to);
        mDir = d;
        FruitHits.FaceAlong(Transform, d);
        Transform.Position += new Vector3(d * (mSpeed * Time.FixedDeltaTime), 0f);
    }

    public void DetectNearestMonster()
    {
        var p = Transform.Position;
        var found = Physics.OverlapCircleAll(new Vector2(p.X, p.Y), SeekRadius, Layers.MaskOf(Layers.Monster));
        // Has to exceed the seek radius, since the circle finds colliders while the distance runs
        // to their object's position, which can lie further out. On a tie the first found stays.
        var best = SeekStartDistance;
        foreach (var c in found)
        {
            if (SkillHits.MonsterOf(c) is not { } m)
                continue;
            var q = c.Transform.Position;
            var d = Vector2.Distance(new(p.X, p.Y), new(q.X, q.Y));
            if (d < best)
            {
                best = d;
                mCurTarget = m;
            }
        }
    }

    public void OnContactBegin(Collider other)
    {
        // The destroyed check keeps a further contact from dealing a second hit once the dagger is
        // spent.
        if (IsDestroyed || SkillHits.MonsterOf(other) is not { } monster)
            return;
        SkillHits.Plain(monster, mDamageValue);
        SkillHits.HitBurst(Transform.Position);
        Destroy(GameObject);
    }

    public void OnContactEnd(Collider other) { }
}
