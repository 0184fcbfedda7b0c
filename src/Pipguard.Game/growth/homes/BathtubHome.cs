/*
 * Each time the cooldown fires, spawns one wave at WaveStartY and hands it the home's damage and
 * tick interval.
 */
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Progression;

/// <summary>Sends a soapy wave up the lane under the nearest monster.</summary>
public sealed class BathtubHome : BaseWorkHome
{
    public const float WaveStartY = -6f;

    [Setting]
    public GameObject? waveAttack;

    protected override void OnStep() => StepCommonFire(mWorkHomeInfo.CD);

    public override void ActivateExclusiveSkill()
    {
        if (waveAttack is null || mCurTargetMonster is null)
            return;
        var wave = Instantiate(waveAttack);
        // Only X comes from the target, read once at spawn; a monster that steps sideways
        // afterwards is not followed from here.
        wave.Transform.Position = new Vector3(mCurTargetMonster.Foot.Position.X, WaveStartY, 0f);
        wave.GetComponent<WaveAttack>()?.Init(mWorkHomeInfo.Damage, mWorkHomeInfo.TickIntervalTime);
    }
}
