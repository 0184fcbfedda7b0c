using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Data;

namespace Pipguard.Game.Monsters;

/// <summary>
/// The component on every monster template: set up from its table row, it walks down the lane to the home,
/// attacks it at a fixed interval in melee or with a bullet, takes hits and dies once. Special monsters derive
/// from it and change only its virtual operations.
/// </summary>
public partial class BaseMonster : Component
{
    /// <summary>Speed factor of a monster skating on the ice floor, whatever its other factors.</summary>
    public const float SkatingSpeed = 8f;

    public const float DefaultRemoteAttackDistance = 5f;
    public const float DefaultAttackInterval = 2f;
    public const int DefaultHp = 100;
    public const int DefaultAttackValue = 10;

    [Setting]
    public int monsterId;

    /// <summary>The object of the HP bar; hidden at set-up, shown at the first hit.</summary>
    [Setting]
    public GameObject? hpBar;

    /// <summary>Middle of the body: looks, summons and bullets start here; shooters aim here during an attack.</summary>
    [Setting]
    public Transform? center;

    /// <summary>The feet: shooters aim here while the monster walks.</summary>
    [Setting]
    public Transform? foot;

    [Setting]
    public bool remoteAttack;

    [Setting]
    public float remoteAttackDistance = DefaultRemoteAttackDistance;

    public bool canControl = true;

    public int shieldHp;

    [Setting]
    public bool normalActive = true;

    [Setting]
    public float ReduceDamage;

    [Setting]
    public float showPosY;

    [Setting]
    public float showScale = 1f;

    [Setting]
    public bool isFly;

    public bool miss;
    public bool startMove;
    public float DoscaleTime;

    protected bool _isDerivativeMonster;
    protected float mMoveSpeed;
    protected int mAttackValue = DefaultAttackValue;
    protected bool mIsDead;
    protected bool _isHpTrigger;
    protected float _lightingStopSpeed = 1f;
    protected float _iceSpeed = 1f;
    protected float _stunSpeed = 1f;
    protected float _imprisonSpeed = 1f;
    protected float _sluggishSpeed = 1f;
    protected float _pushBackSpeed = 1f;
    protected float _spSpeed = 1f;

    /// <summary>Kept with the monster; nothing reads it.</summary>
    protected bool _startDefense;
    protected bool _immunity;
    protected float _immunityTime;
    protected GameObject? mElementDamageEff;
    protected EMonsterState mCurMonsterState = EMonsterState.Move;
    protected float mCountTime = DefaultAttackInterval;

    [Setting]
    protected float mAttackIntervalTime = DefaultAttackInterval;

    protected Animator? mAnimator;
    protected List<SpriteRenderer> mSkinSRs = [];
    protected MonsterInfo? currentMonsterInfo;
    protected int _shieldCount;

    [Setting]
    protected GameObject? _shieldEff;
    protected GameObject? _iceShieldEff;
    protected int _hpShieldCount;

    [Setting]
    protected GameObject? _hpShieldEff;
    protected float _sprintDistance;
    protected bool _canActive = true;
    protected int _finalDamage;
    protected List<BaseMonster> _currentCreateMonsterList = [];

    /// <summary>Light stacks and their cap: each stack adds to every hit's element damage.</summary>
    protected int _curMaxAddCount;
    protected int _curCount;
    protected bool _inVirusSwamp;
    protected float _virusSwampCheckTime = 1f;

    public bool Skating { get; set; }

    public float MoveSpeed => mMoveSpeed;

    public int mHP { get; set; } = DefaultHp;

    public int mMaxHP { get; set; } = DefaultHp;

    public int HP => mHP;

    public bool IsDead => mIsDead;

    public bool IsDerivativeMonster => _isDerivativeMonster;

    public float SpeedValue =>
        Skating
            ? SkatingSpeed
            : _iceSpeed * _stunSpeed * _spSpeed * _imprisonSpeed * _sluggishSpeed * _pushBackSpeed * _lightingStopSpeed;

    public GameObject? ElementDamageEff
    {
        get
        {
            if (!mElementDamageEff.Exists())
                CreateEff();
            return mElementDamageEff;
        }
    }

    public EMonsterState CurMonsterState => mCurMonsterState;

    public Animator? Animator => mAnimator.Exists() ? mAnimator : mAnimator = GetComponentInChildren<Animator>(true);

    public bool IsFullHP => mHP >= mMaxHP;

    /// <summary>True from id 3000 up, summoned objects included; the real-boss rules test the 3000s alone.</summary>
    public bool IsBoss => monsterId / (float)MonsterIds.BossFirst >= 1f;

    public bool Is70HP => mMaxHP * 0.7f <= mHP;

    public int BossRushRewardNums { get; set; }

    public int BossRushIndex { get; set; }

    public MonsterInfo? CurrentMonsterInfo => currentMonsterInfo;

    public int CurrentAttack
    {
        get => mAttackValue;
        set => mAttackValue = value;
    }

    /// <summary>Damage of the last hit after the element split, before the monster's own reduction.</summary>
    public int FinalDamage => _finalDamage;

    public int ShieldCount => _shieldCount;

    public int HpShieldCount => _hpShieldCount;

    public bool Immunity => _immunity;

    /// <summary>A new random point of the lane's upper field.</summary>
    public static System.Numerics.Vector3 RandomPos => new(Rng.Game.Range(-4f, 4f), Rng.Game.Range(-4f, 8f), 0f);

    public void SetMonsterState(EMonsterState state) => mCurMonsterState = state;

    /// <summary>
    /// Whether the monster's blows on the home come from its attack clip; those that strike by themselves (the
    /// fliers, the falling and flying projectiles, the smashing rhino) or never strike say no.
    /// </summary>
    public virtual bool AttacksByClip => true;

    protected override void OnStep() => StepUpdate();
}
