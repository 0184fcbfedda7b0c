using System.Runtime.InteropServices;
using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Monsters;

// The per-step ticks of the element statuses.
public partial class BaseMonster
{
    /// <summary>Burns come once a second; each is a tenth of the hit that lit the fire, plus a flat part.</summary>
    public const float BurnInterval = 1f;
    public const float BurnShare = 0.1f;

    /// <summary>At this many burns of an endless fire the fire blasts.</summary>
    public const int FireBlastBurns = 100;
    public const float FireBlastShare = 0.6f;
    public const float FireSplashRange = 10f;

    public const float ToxicTickShare = 0.02f;
    public const int ToxicTickPerLevel = 3;

    /// <summary>More statuses than there are kinds never run at once.</summary>
    private const int HeldStatusCap = 8;

    partial void ElementDamageCheck()
    {
        if (mElementState is null)
        {
            Log.Error(Invariant.Text(monsterId));
            return;
        }
        var count = mElementState.Count;
        if (count == 0)
            return;
        // A copy: statuses that start or end during the pass do not disturb it. Each status is held once, so the
        // copy of a burning crowd's few statuses fits on the stack.
        Span<EElementState> states =
            count <= HeldStatusCap ? stackalloc EElementState[HeldStatusCap] : new EElementState[count];
        states = states[..count];
        CollectionsMarshal.AsSpan(mElementState).CopyTo(states);
        foreach (var state in states)
        {
            switch (state)
            {
                case EElementState.Fire:
                    FireDamage();
                    break;
                case EElementState.Virus:
                    VirusDamage();
                    break;
                case EElementState.Light:
                    LightAddDamage();
                    break;
                case EElementState.Lightning:
                    LightingStop();
                    break;
                case EElementState.Ice:
                    // Only controllable monsters count down their ice; on the rest it slows for life.
                    if (MonsterIds.IsOrdinary(monsterId))
                        IceDamage();
                    break;
            }
        }
    }

    public void FireDamage()
    {
        if (mIsDead || !mElementDamageEff.Exists())
            return;
        var step = Time.DeltaTime;
        _fireDamageTime -= step;
        _fireTriggerTime -= step;
        if (_fireTriggerTime <= 0f)
        {
            _fireTriggerTime = BurnInterval;
            var level = _curFireLevel;
            var defense = currentMonsterInfo?.FireDefense ?? 0f;
            var flat =
                level >= EndlessFireLevel ? 20
                : level == 3 ? 20
                : 10;
            var burn = MonsterMath.Round(
                _fireDamage * BurnShare * (defense + 1f) * (_eleDamageAddValue + 1f) + flat * level
            );
            DealStatusDamage(burn);
            if (level >= EndlessFireLevel)
            {
                _fireCount++;
                if (_fireCount >= FireBlastBurns)
                {
                    DealStatusDamage(MonsterMath.Round(mMaxHP * FireBlastShare));
                    RangDamage(FireSplashRange, _fireDamage * 8 + 200);
                    _fireCount = 0;
                }
            }
        }
        if (_fireDamageTime <= 0f)
        {
            StopLook(ElementEff.Fire);
            RefreshElementState(EElementState.Fire);
        }
    }

    public void VirusDamage()
    {
        if (mIsDead)
            return;
        var step = Time.DeltaTime;
        _virusDamageTime -= step;
        _virusTriggerTime -= step;
        if (_virusTriggerTime <= 0f)
        {
            PlayLook(ElementEff.Virus);
            _virusTriggerTime = _inVirusSwamp ? SwampToxicTickSeconds : ToxicTickSeconds;
            var defense = currentMonsterInfo?.VirusDefense ?? 0f;
            var tick = MonsterMath.Round(
                _curVirusDamage * ToxicTickShare * (defense + 1f) * (_eleDamageAddValue + 1f)
                    + ToxicTickPerLevel * _curVirusLevel
            );
            DealStatusDamage(tick);
        }
        if (_virusDamageTime <= 0f)
        {
            RefreshElementState(EElementState.Virus);
            StopLook(ElementEff.Virus);
        }
    }

    public void LightAddDamage()
    {
        if (mIsDead)
            return;
        _lightDamageAddTime -= Time.DeltaTime;
        if (_lightDamageAddTime > 0f)
            return;
        _curCount = 0;
        RefreshElementState(EElementState.Light);
        StopLook(ElementEff.Light);
    }

    public void LightingStop()
    {
        _lightingStopDuration -= Time.DeltaTime;
        if (_lightingStopDuration > 0f)
            return;
        _lightingStopSpeed = 1f;
        FollowSpeed();
        RefreshElementState(EElementState.Lightning);
        StopLook(ElementEff.Lightning);
    }

    /// <summary>The end of ice lifts the slow but leaves the animator as it was.</summary>
    public void IceDamage()
    {
        if (_inFrozen)
            return;
        var step = Time.DeltaTime;
        _iceDamageTimer -= step;
        _iceDamageDuration += step;
        if (_iceDamageTimer > 0f)
            return;
        _iceSpeed = 1f;
        RefreshElementState(EElementState.Ice);
        StopLook(ElementEff.Ice);
    }
}
