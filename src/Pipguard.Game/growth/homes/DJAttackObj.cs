/*
 * Init resets the stage, moves it to the target's height and drops the speakers; when the last one
 * lands, GetReady lights the particles and sets ReadyAttack. Until then OnUpdate does nothing;
 * afterwards it adds up time and stuns the monsters in the hit area once per tick interval. DJHome
 * calls Init on the same object for each show, so everything left from the previous one has to be
 * cleared there.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Actors;
using Pipguard.Game.Data;

namespace Pipguard.Game.Progression;

/// <summary>
/// The beat barn's stage: its speakers drop in one after another, then the lights go on and every tick of game time
/// stuns whatever stands on it.
/// </summary>
public sealed class DJAttackObj : Component
{
    public const float DropFromY = 15f;
    public const float SpeakerBelowTarget = 1.65f;
    public const float DropTime = 0.8f;
    public const float DropGap = 0.5f;

    [Setting]
    public Transform[] Sounds = [];

    [Setting]
    public GameObject[] Particles = [];

    [Setting]
    public Collider? hitArea;

    public float AttackInterval;
    public bool ReadyAttack;
    public WorkHomeInfo? mWorkHomeInfo;

    public void Init(WorkHomeInfo rInfo, Transform rTarget)
    {
        GameObject.SetActive(true);
        AttackInterval = 0f;
        ReadyAttack = false;
        foreach (var particle in Particles)
            particle.SetActive(false);
        mWorkHomeInfo = rInfo;
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X, rTarget.Position.Y, p.Z);
        var landY = rTarget.Position.Y - SpeakerBelowTarget;
        for (var i = 0; i < Sounds.Length; i++)
        {
            var speaker = Sounds[i];
            // A drop still running from an earlier Init would compete with the new one for the
            // speaker's position.
            Tweens.Kill(speaker);
            speaker.Position = new Vector3(speaker.Position.X, DropFromY, speaker.Position.Z);
            // Delays grow by DropGap: three speakers start at 0, 0.5 and 1 s, and the last lands
            // at 1 + 0.8 = 1.8 s, which is when hits can begin.
            var drop = speaker.MoveY(landY, DropTime).SetEase(Ease.InBack).SetDelay(DropGap * i).SetTarget(speaker);
            if (i == Sounds.Length - 1)
                drop.OnComplete(GetReady);
        }
        // Without speakers there is no tween to call GetReady, so the stage is ready at once.
        if (Sounds.Length == 0)
            GetReady();
    }

    public void GetReady()
    {
        ReadyAttack = true;
        foreach (var particle in Particles)
        {
            particle.SetActive(true);
            particle.GetComponent<Engine.Rendering.ParticleSystem>()?.Play();
        }
    }

    protected override void OnUpdate()
    {
        if (!ReadyAttack || mWorkHomeInfo is null)
            return;
        // The count starts from zero once ready, so the first stun comes a full interval after the
        // lights.
        AttackInterval += Time.DeltaTime;
        if (AttackInterval < mWorkHomeInfo.TickIntervalTime)
            return;
        AttackInterval = 0f;
        foreach (var monster in BaseWorkHome.MonstersIn(hitArea ?? GetComponent<Collider>()))
            monster.BeAttacked(BaseWorkHome.HitRecord(mWorkHomeInfo.Damage, EAttackSpecialState.Stun));
    }
}
