/*
 * Times one strike from Init: OnStep adds up WaitTime, calls CreatDameage at StrikeSeconds and
 * switches the object off at LifeSeconds. Trigger separates the two phases, and Init clears it so
 * the same object can strike again.
 */
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>A lightning strike on one monster: 0.2 s after it appears it hurts that monster and chains from it; gone at 1 s.</summary>
public sealed class Thunderbolt : BaseBullet
{
    public const float StrikeSeconds = 0.2f;
    public const float LifeSeconds = 1f;

    [Setting]
    public ParticleSystem? particle;

    private float WaitTime;
    private AttackAbility? mAttackAbility;
    private IActorTarget? TargetMonster;
    private bool Trigger;

    public bool Struck => Trigger;

    public void Init(BaseActor actor, IActorTarget monster)
    {
        (particle ?? GetComponentInChildren<ParticleSystem>(true))?.Play();
        mActor = actor;
        TargetMonster = monster;
        mAttackAbility = FiveShot.Snapshot(actor, false);
        WaitTime = 0f;
        Trigger = false;
    }

    protected override void OnStep()
    {
        WaitTime += Time.DeltaTime;
        if (WaitTime >= StrikeSeconds && !Trigger)
        {
            CreatDameage();
            return;
        }
        // WaitTime runs on through the strike, so the end is counted from Init; a single step past
        // both times strikes first and ends on the next.
        if (WaitTime >= LifeSeconds && Trigger)
            GameObject.SetActive(false);
    }

    public void CreatDameage()
    {
        // Set before the checks, so a bolt whose monster is gone does no harm but still ends.
        Trigger = true;
        if (TargetMonster is not { } m || !m.GameObject.Exists() || mAttackAbility is null)
            return;
        FiveShot.Hit(m, mAttackAbility, mActor);
        FiveShot.Chain(m, mActor);
    }
}
