/*
 * Runs one routine until the boss dies: it waits skillDelay, stands still, summons createCount
 * blobs one by one, then walks again. CreateAround picks the place and HP of a single blob, while
 * the routine alone changes the boss's state.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Monsters;

/// <summary>The slime lord: every few seconds it stops, roars and calls blobs to its sides.</summary>
[Summons(1001)]
public class Monster_3009 : BaseMonster
{
    public const int SummonId = 1001;
    public const float SideOffset = 2f;
    public const float MaxX = 4.5f;
    public const float MinY = -4.5f;
    public const float GrowTime = 0.3f;
    public const string RoarTrigger = "Roar";
    public const string WalkTrigger = "Walk";

    [Setting]
    public int createCount = 5;

    [Setting]
    public float createDelay = 0.5f;

    [Setting]
    public float skillDelay = 5f;

    [Setting]
    public float summonedMonsterHpPercent = 0.05f;

    protected override void OnStart() => StartRoutine(Action());

    private IEnumerator Action()
    {
        while (!mIsDead)
        {
            yield return Wait.Seconds(skillDelay);
            mCurMonsterState = EMonsterState.Idle;
            Trigger(RoarTrigger);
            for (var i = 0; i < createCount; i++)
            {
                CreateAround();
                // The boss stands still through these waits, 2.5 seconds with five blobs at 0.5
                // each.
                yield return Wait.Seconds(createDelay);
            }
            Trigger(WalkTrigger);
            mCurMonsterState = EMonsterState.Move;
        }
    }

    public void CreateAround()
    {
        var c = CenterPosition;
        var side = Rng.Game.Range(0, 2) == 0 ? -SideOffset : SideOffset;
        // Keeps blobs on the field: a boss at X 4 calling to its right would place one at 6, which
        // becomes 4.5.
        var at = new Vector3(Math.Clamp(c.X + side, -MaxX, MaxX), MathF.Max(c.Y + Rng.Game.Range(0f, 2f), MinY), c.Z);
        // The share is of the boss's maximum HP, so late blobs are as tough as early ones: 50 for
        // a boss of 1000.
        var made = Summon(SummonId, at, MonsterMath.Round(summonedMonsterHpPercent * mMaxHP));
        if (made is null)
            return;
        made.Transform.LocalScale = Vector3.Zero;
        made.Transform.Scale(1f, GrowTime).SetTarget(made.GameObject);
    }
}
