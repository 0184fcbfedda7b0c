/*
 * Firing starts a coroutine that walks the cannons in array order, CannonGap seconds apart. Each
 * round picks a target for cannons after the first, restarts the camera shake, and gives the
 * cannon its info and an aim point. The choices go through the inherited mCurTargetMonster, so a
 * volley changes the home's current target as it runs.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Progression;

/// <summary>
/// The galleon fires a volley: each cannon in turn at a monster of its own, the camera shaking harder with each.
/// A volley runs to its end even when its first target dies on the way.
/// </summary>
public sealed class BoadHome : BaseWorkHome
{
    public const float CannonGap = 0.15f;
    public const float ShakeBase = 0.2f;
    public const float ShakePerCannon = 0.5f;
    public const float ShakeStrength = 0.2f;
    public const int ShakeVibrato = 10;
    public const float ShakeRandomness = 90f;

    [Setting]
    public Cannon[] cannons = [];

    public Vector3 LastMonsterpos;

    protected override void OnStep() => StepCommonFire(mWorkHomeInfo.CD);

    public override void ActivateExclusiveSkill()
    {
        // Kept before the routine starts, so a cannon that finds no existing target still has a
        // point to fire at.
        if (mCurTargetMonster is not null)
            LastMonsterpos = mCurTargetMonster.Transform.Position;
        StartRoutine(Volley());
    }

    private IEnumerator Volley()
    {
        var camera = Camera.Main?.Transform;
        var rest = camera?.Position ?? Vector3.Zero;
        for (var i = 0; i < cannons.Length; i++)
        {
            var cannon = cannons[i];
            if (i > 0)
            {
                // A dead or vanished target gives way to the one nearest the home; a living one is
                // passed along as the monster to look past.
                if (!mCurTargetMonster.Exists() || mCurTargetMonster!.IsDead)
                    DetectNearestMonster(Transform);
                else
                    DetectAnotherMonster(cannon.Transform, mCurTargetMonster);
            }
            if (camera is not null)
            {
                // Shakes outlast the gap: the second lasts 0.5 * 1 + 0.2 = 0.7 s, yet the next
                // cannon follows after 0.15 s. Without the kill and the return to rest, each shake
                // would start from a displaced camera.
                Tweens.Kill(camera);
                camera.Position = rest;
                camera
                    .ShakePosition(
                        new Vector3(ShakeStrength, ShakeStrength, 0f),
                        ShakePerCannon * i + ShakeBase,
                        ShakeVibrato,
                        ShakeRandomness
                    )
                    .SetTarget(camera);
            }
            cannon.Init(mWorkHomeInfo);
            var target = mCurTargetMonster.Exists() ? mCurTargetMonster!.Transform.Position : LastMonsterpos;
            cannon.Fire(target);
            yield return Wait.Seconds(CannonGap);
        }
    }
}
