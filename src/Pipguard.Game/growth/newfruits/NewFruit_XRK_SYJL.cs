using System.Collections;
using Pipguard.Engine;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Progression;

/// <summary>
/// One class for two fruits: the sunflower speeds up every fruit's reload for a while, the aloe heals the home
/// in pulses. The aloe's regeneration glow goes off after its last pulse, not before it, so a heal in the last
/// step cannot leave the glow on for good.
/// </summary>
public sealed class NewFruit_XRK_SYJL : BaseNewFruit
{
    public const string InTrigger = "In";
    public const string QuitTrigger = "Quit";
    public const float SpeedEntryWait = 1f;
    public const float HealEntryWait = 2f;

    [Setting]
    public bool isXRK;

    public float triggerTime;
    public float triggerTimer;
    public float durationTime;
    public float durationTimer;

    public override void Attack()
    {
        base.Attack();
        FirstAnimator()?.SetTrigger(InTrigger);
        StartRoutine(Enter());
    }

    private IEnumerator Enter()
    {
        yield return Wait.Seconds(isXRK ? SpeedEntryWait : HealEntryWait);
        CurrState = NewFruitState.Attack;
        RefreshState();
        if (!isXRK)
            yield break;
        LevelManager.Instance?.ActorAddSpeed(Row.AtkBuff);
        LevelManager.Instance?.PlayAddSpeedEff(Row.Duration);
    }

    private void RefreshState()
    {
        triggerTimer = 0f;
        triggerTime = Row.TriggerInterval;
        durationTimer = 0f;
        durationTime = Row.Duration;
    }

    /// <summary>
    /// Switches the fruit off, for an animation event to call by name. Nothing switches it on again, so no clip of
    /// these fruits raises it: the quit clip parks the fruit instead.
    /// </summary>
    private void HideFruit() => GameObject.SetActive(false);

    public override void StepUpdate()
    {
        base.StepUpdate();
        if (CurrState == NewFruitState.Attack)
            BuffSkill();
    }

    private void BuffSkill()
    {
        var home = LevelManager.Instance?.ConstructionHome;
        durationTimer += Time.DeltaTime;
        var ended = durationTimer >= durationTime;
        if (ended)
        {
            CurrState = NewFruitState.None;
            if (isXRK)
                LevelManager.Instance?.ActorResetSpeed();
            FirstAnimator()?.SetTrigger(QuitTrigger);
        }
        if (isXRK)
            return;
        triggerTimer -= Time.DeltaTime;
        if (triggerTimer <= 0f)
        {
            triggerTimer = triggerTime;
            home?.NewFruitRegenerateHealthSkill((int)MathF.Truncate(Row.HpBuff));
        }
        if (ended)
            home?.ShowRegenEffect(false);
    }
}
