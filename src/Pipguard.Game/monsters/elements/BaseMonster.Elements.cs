using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Monsters;

// The element statuses a hit starts, refreshes or escalates.
public partial class BaseMonster
{
    /// <summary>Seconds a status lasts from its start or refresh.</summary>
    public const float FireSeconds = 5f;
    public const float EndlessFireSeconds = 999f;
    public const float IceSeconds = 3f;
    public const float LongToxicSeconds = 9f;
    public const float ShortToxicSeconds = 3f;
    public const float LightSeconds = 5f;
    public const float ShortLightningStop = 0.2f;
    public const float LongLightningStop = 0.5f;

    /// <summary>From this fire level on the fire burns for good and counts towards its blast.</summary>
    public const int EndlessFireLevel = 4;

    /// <summary>Ice of level 2 or more held this long turns into a freeze at the next hit.</summary>
    public const float IceToFreezeSeconds = 5f;
    public const float FreezeSeconds = 2f;

    /// <summary>From this level an ice hit shatters a frozen monster, a toxic hit blasts a poisoned one.</summary>
    public const int ShatterIceLevel = 3;
    public const int ToxicBlastLevel = 4;

    public const float IceSlowFactor = 0.5f;
    public const float ToxicTickSeconds = 0.5f;
    public const float SwampToxicTickSeconds = 0.25f;

    /// <summary>The light stacks blast at this count for a share of max HP.</summary>
    public const int LightBlastStacks = 100;
    public const float LightBlastShare = 0.5f;

    /// <summary>The talent that stretches every status timer by its value in percent.</summary>
    public const int ElementBuffTalent = 7;

    protected int _fireDamage;
    protected int _curFireLevel;
    protected float _eleDamageAddValue;
    protected int _curVirusLevel;
    protected int _curVirusDamage;
    protected int _curLightLevel;
    protected float _fireDamageTime;
    protected float _fireTriggerTime;
    protected float _lightingStopDuration;
    protected int _fireCount;
    protected float _virusDamageTime;
    protected float _virusTriggerTime;
    protected float _lightDamageAddTime;
    protected float _iceDamageTimer;
    protected float _iceDamageDuration;
    protected bool _inFrozen;
    protected bool _inBrokenBlast;

    /// <summary>The statuses in force in the order they began; missing until the first set-up.</summary>
    protected List<EElementState>? mElementState;

    public IReadOnlyList<EElementState> ElementStates => mElementState ?? [];

    public bool InFrozen => _inFrozen;

    public bool InBrokenBlast => _inBrokenBlast;

    /// <summary>Light stacks and their cap; each stack adds to every hit's element damage.</summary>
    public int LightStackCount => _curCount;

    public int LightStackCap => _curMaxAddCount;

    public int FireLevel => _curFireLevel;

    public int VirusLevel => _curVirusLevel;

    public float FireTimeLeft => _fireDamageTime;

    public float VirusTimeLeft => _virusDamageTime;

    public float LightTimeLeft => _lightDamageAddTime;

    public float IceTimeLeft => _iceDamageTimer;

    public bool InVirusSwamp => _inVirusSwamp;

    public bool HasElementState(EElementState rState) => mElementState?.Contains(rState) == true;

    /// <summary>The looks on the status object, looked up until found and then kept: a stun asks every step.</summary>
    private ElementEff? Looks
    {
        get
        {
            if (!mElementDamageEff.Exists())
                return null;
            if (mLooks is null || !ReferenceEquals(mLooksOf, mElementDamageEff))
            {
                mLooksOf = mElementDamageEff;
                mLooks = mElementDamageEff.GetComponent<ElementEff>();
            }
            return mLooks.Exists() ? mLooks : null;
        }
    }

    private GameObject? mLooksOf;
    private ElementEff? mLooks;

    private void PlayLook(int rIndex) => Looks?.PlayEffect(rIndex);

    private void StopLook(int rIndex) => Looks?.StopEffect(rIndex);

    /// <summary>The animator follows every change of a speed factor, unless a rule says otherwise.</summary>
    private void FollowSpeed()
    {
        if (Animator is { } animator)
            animator.Speed = SpeedValue;
    }

    /// <summary>Status damage is dealt as a normal (not critical) hit on HP.</summary>
    private void DealStatusDamage(int rAmount) => ChangeHp(-rAmount, true);

    partial void ResetElementStatuses()
    {
        mElementState = [];
        mSpecialStates.Clear();
        _curCount = 0;
        _curMaxAddCount = 0;
        _fireCount = 0;
        _inFrozen = false;
        _inBrokenBlast = false;
        _inVirusSwamp = false;
    }

    partial void EleDamage(IReadOnlyList<IElementHit> rElementAttacks, int rDamage)
    {
        if (mElementState is null)
            return;
        // Indexed, not enumerated: an enumerator taken through the interface is boxed, one for every hit.
        var count = rElementAttacks.Count;
        for (var i = 0; i < count; i++)
        {
            var entry = rElementAttacks[i];
            var level = entry.elementLevel;
            if (level == 0)
                continue;
            // Ice ends a boss's element pass: what follows it in the hit is dropped.
            if (entry.ElementKind == ElementDefense.Ice && MonsterIds.IsBossOnly(monsterId))
                return;
            switch (entry.ElementKind)
            {
                case ElementDefense.Fire:
                    FireEntry(level, rDamage, entry.additionValue);
                    break;
                case ElementDefense.Ice:
                    IceEntry(level, rDamage);
                    break;
                case ElementDefense.Toxic:
                    ToxicEntry(level, rDamage);
                    break;
                case ElementDefense.Light:
                    LightEntry(level);
                    break;
                case ElementDefense.Electric:
                    ElectricEntry(level);
                    break;
            }
        }
    }

    private void FireEntry(int rLevel, int rDamage, float rAddition)
    {
        if (!HasElementState(EElementState.Fire))
        {
            mElementState!.Add(EElementState.Fire);
            _curFireLevel = rLevel;
            _fireDamage = rDamage;
            _fireDamageTime = rLevel >= EndlessFireLevel ? EndlessFireSeconds : FireSeconds;
            _eleDamageAddValue = rAddition;
            _fireTriggerTime = 1f;
            PlayLook(ElementEff.Fire);
        }
        else if (rLevel == _curFireLevel)
        {
            _eleDamageAddValue = rAddition;
            RefreshElementDamageTime(EElementType.Fire, rLevel);
        }
        else if (rLevel > _curFireLevel)
        {
            // The burn timer runs on: a stronger fire changes what burns, not when.
            _curFireLevel = rLevel;
            _fireDamage = rDamage;
            _eleDamageAddValue = rAddition;
            _fireDamageTime = rLevel >= EndlessFireLevel ? EndlessFireSeconds : FireSeconds;
        }
    }

    private void IceEntry(int rLevel, int rDamage)
    {
        if (_inFrozen)
        {
            if (rLevel >= ShatterIceLevel)
                BrokenFrozen(rLevel, rDamage);
            return;
        }
        if (!HasElementState(EElementState.Ice))
        {
            RefreshElementDamageTime(EElementType.Ice, rLevel);
            mElementState!.Add(EElementState.Ice);
            _iceSpeed *= IceSlowFactor;
            FollowSpeed();
            PlayLook(ElementEff.Ice);
            _iceDamageDuration = 0f;
        }
        else if (rLevel == 1 || _iceDamageDuration < IceToFreezeSeconds)
            RefreshElementDamageTime(EElementType.Ice, rLevel);
        else
        {
            StartRoutine(Frozen(FreezeSeconds));
            RefreshElementState(EElementState.Ice);
            _iceDamageDuration = 0f;
        }
    }

    private void ToxicEntry(int rLevel, int rDamage)
    {
        if (!HasElementState(EElementState.Virus))
        {
            _curVirusLevel = rLevel;
            RefreshElementDamageTime(EElementType.Toxic, rLevel);
            mElementState!.Add(EElementState.Virus);
            _curVirusDamage = rDamage;
            _virusTriggerTime = _inVirusSwamp ? SwampToxicTickSeconds : ToxicTickSeconds;
        }
        else if (rLevel >= ToxicBlastLevel)
            ToxicBlast(rLevel, rDamage);
        else if (rLevel >= _curVirusLevel)
            RefreshElementDamageTime(EElementType.Toxic, rLevel);
    }

    private void LightEntry(int rLevel)
    {
        var cap = CurMaxAddCount(rLevel);
        if (!HasElementState(EElementState.Light))
        {
            _curCount = 1;
            _curMaxAddCount = cap;
            _curLightLevel = rLevel;
            RefreshElementDamageTime(EElementType.Light, rLevel);
            PlayLook(ElementEff.Light);
            mElementState!.Add(EElementState.Light);
            return;
        }
        if (rLevel > _curLightLevel)
        {
            _curLightLevel = rLevel;
            _curMaxAddCount = cap;
        }
        _curCount = Math.Min(_curCount + 1, _curMaxAddCount);
        RefreshElementDamageTime(EElementType.Light, rLevel);
        if (_curCount != LightBlastStacks)
            return;
        RefreshElementState(EElementState.Light);
        StopLook(ElementEff.Light);
        DealStatusDamage(MonsterMath.Round(mMaxHP * LightBlastShare));
        _curCount = 0;
    }

    private void ElectricEntry(int rLevel)
    {
        // A stop that runs is not stretched by a second shock.
        if (HasElementState(EElementState.Lightning))
            return;
        mElementState!.Add(EElementState.Lightning);
        PlayLook(ElementEff.Lightning);
        _lightingStopSpeed = 0f;
        FollowSpeed();
        _lightingStopDuration = rLevel < 2 ? ShortLightningStop : LongLightningStop;
    }

    /// <summary>The light stack cap of a level.</summary>
    public static int CurMaxAddCount(int level) =>
        level switch
        {
            < 2 => 3,
            < 4 => 10,
            _ => LightBlastStacks,
        };

    /// <summary>
    /// Resets one status's timer; with the ElementBuff talent every timer is then stretched again, also those of
    /// statuses not being refreshed.
    /// </summary>
    public void RefreshElementDamageTime(EElementType elementType, int level)
    {
        switch (elementType)
        {
            case EElementType.Fire:
                _fireDamageTime = FireSeconds;
                break;
            case EElementType.Ice:
                _iceDamageTimer = IceSeconds;
                break;
            case EElementType.Toxic:
                _virusDamageTime = level <= 1 ? LongToxicSeconds : ShortToxicSeconds;
                break;
            case EElementType.Light:
                _lightDamageAddTime = LightSeconds;
                break;
        }
        var talents = World.Current?.GetService<IHomeTalents>();
        if (talents is null || !talents.IsUnlocked(ElementBuffTalent))
            return;
        var stretch = 1f + talents.Value(ElementBuffTalent) / 100f;
        _fireDamageTime *= stretch;
        _virusDamageTime *= stretch;
        _lightDamageAddTime *= stretch;
        _iceDamageTimer *= stretch;
    }

    /// <summary>Ends a status: it leaves the list when it is there.</summary>
    public void RefreshElementState(EElementState state) => mElementState?.Remove(state);
}
