using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Actors;

/// <summary>
/// A fruit actor on a work place: finds the nearest monster, paces its attacks by a reload time computed from its
/// numbers, and, made of five kinds, charges a super attack. The work runs in fixed steps and only while the battle
/// lets actors act.
/// </summary>
public partial class BaseActor : Component
{
    public enum EWorkState
    {
        Normal = 0,
        Reload = 1,
        SuperAttack = 2,
        None = 3,
    }

    /// <summary>Five kinds make an actor that charges a super attack.</summary>
    public const int SuperAttackKindCount = 5;

    /// <summary>Total ATK from which each step reports the strong-actor quest.</summary>
    public const int StrongActorATK = 200;

    private const int SoundPriority = 1;

    [Setting]
    public int ID;

    [Setting]
    public EFruitType[] ownTypes = [];

    [Setting]
    public BaseBullet? bulletTemplate;

    [Setting]
    public Transform? bulletPos;

    [Setting]
    public float mLaserIntervalTime = 0.15f;

    /// <summary>Kept with the actor; the lightning interval comes from the table.</summary>
    [Setting]
    public float mLightningIntervalTime = 0.5f;

    [Setting]
    public string NormalAttackSoundName = "";

    [Setting]
    public string SuperAttackSoundName = "";

    /// <summary>The last fire moment of the actor's one-kind records, made again once what it reads changes.</summary>
    internal KeptFireMoment? KeptFireMoment;

    public IActorTarget? mCurTargetMonster;
    public Animator? mAnimator;
    public float mCountTime;
    public float mSuperAttackCountTime;
    public FruitResourceInfo? mFruitResourceInfo;
    public EWorkState mCurWorkState = EWorkState.Normal;
    public bool mIsPicked;

    /// <summary>Extra shots of the current attack, set by the equipment at the start of each strategy attack.</summary>
    public int MultipleAttackCount;

    /// <summary>The work place the actor stands on; the place sets it when the actor enters.</summary>
    public FruitWorkPlace? FruitWorkPlace { get; set; }

    private IActorEnergyBar? mEnergyBar;
    private FruitBackpack? mFruitBackpack;
    private IElementBackpack? mElementBackpack;
    private IEquipmentBackpack? mEquipBackpack;

    public FruitResourceInfo? FruitResourceInfo => mFruitResourceInfo;

    public FruitBackpack FruitBackpack =>
        mFruitBackpack ??= GetComponent<FruitBackpack>() ?? GameObject.AddComponent<FruitBackpack>();

    /// <summary>Made on the actor the first time it is asked for, then kept.</summary>
    public IElementBackpack? ElementBackpack =>
        IsLive(mElementBackpack)
            ? mElementBackpack
            : mElementBackpack =
                ActorField.Find<IElementBackpack>(GameObject) ?? GameObject.AddComponent<ElementBackpack>();

    /// <summary>Made on the actor the first time it is asked for, then kept.</summary>
    public IEquipmentBackpack? EquipmentBackpack =>
        IsLive(mEquipBackpack)
            ? mEquipBackpack
            : mEquipBackpack =
                ActorField.Find<IEquipmentBackpack>(GameObject) ?? GameObject.AddComponent<EquipmentBackpack>();

    private static bool IsLive(object? rBackpack) => rBackpack is Component { IsDestroyed: false };

    public IActorEnergyBar? EnergyBar => mEnergyBar ??= FindEnergyBar();

    public bool IsFiveKind => ownTypes.Length >= SuperAttackKindCount;

    protected override void OnCreate() => mAnimator = GetComponentInChildren<Animator>(includeInactive: true);

    protected override void OnStep() => StepUpdate();

    /// <summary>
    /// Sets the actor up from its row and fills its backpacks; a backpack given none keeps what it holds, which is
    /// how a fused actor whose backpacks were merged beforehand is set up.
    /// </summary>
    public virtual void Init(
        Dictionary<EFruitType, int>? rFruits,
        Dictionary<EElementType, int>? rElements,
        IEnumerable<IWornEquipment>? rEquipments,
        bool Reload
    )
    {
        mFruitResourceInfo = FruitAbilityCalculate.Row(ID);
        if (mFruitResourceInfo is null)
            Pipguard.Engine.Platform.Log.Error($"[BaseActor] {Name}: no fruit row {ID}");
        mCurWorkState = EWorkState.Reload;
        InitFruitBackpack(rFruits);
        InitElementBackpack(rElements);
        InitEquipmentBackpack(rEquipments);
        RefreshLevel();
        var battle = ActorField.Battle;
        battle?.OnActorMade(ID);
        if (!IsFiveKind)
            return;
        battle?.SendQuestProgress(EventType.Event_21, 1);
        if (!Reload)
            battle?.OnFiveKindActorFormed();
    }

    public void InitFruitBackpack(Dictionary<EFruitType, int>? rFruits) => FruitBackpack.Init(rFruits);

    public void InitElementBackpack(Dictionary<EElementType, int>? rElements) => ElementBackpack?.Init(rElements);

    public void InitEquipmentBackpack(IEnumerable<IWornEquipment>? rEquipments) =>
        EquipmentBackpack?.Init(rEquipments, this);

    /// <summary>The per-step work: gated by the battle status, frozen while held, then by work state.</summary>
    public virtual void StepUpdate()
    {
        var battle = ActorField.Battle;
        if (battle is null || !(battle.IsGaming || (battle.IsMazeGaming && CanAttack)))
            return;
        if (mIsPicked)
            StopShootLogical();
        else
        {
            switch (mCurWorkState)
            {
                case EWorkState.Normal:
                    ShootLogic();
                    ChargeSuperAttack();
                    break;
                case EWorkState.Reload:
                    mCountTime += Time.DeltaTime;
                    if (mCountTime >= ReloadTime)
                    {
                        mCountTime = 0f;
                        mCurWorkState = EWorkState.Normal;
                    }
                    ChargeSuperAttack();
                    StopShootLogical();
                    break;
                case EWorkState.SuperAttack:
                    var duration = mFruitResourceInfo?.SuperAttackDuration ?? 0f;
                    EnergyBar?.RefreshEnergy(duration > 0f ? 1f - mSuperAttackCountTime / duration : 0f);
                    SuperAttack();
                    break;
            }
        }
        if (FruitAbilityCalculate.GetTotalAbility(this).ATK >= StrongActorATK)
            battle.SendQuestProgress(EventType.Event_20, 1);
    }

    private void ChargeSuperAttack()
    {
        if (ownTypes.Length <= SuperAttackKindCount - 1)
            return;
        var cd = mFruitResourceInfo?.SuperAttackCD ?? 0f;
        mSuperAttackCountTime += Time.DeltaTime;
        EnergyBar?.RefreshEnergy(cd > 0f ? mSuperAttackCountTime / cd : 1f);
        if (mSuperAttackCountTime >= cd)
        {
            mSuperAttackCountTime = 0f;
            mCurWorkState = EWorkState.SuperAttack;
        }
    }

    public virtual void RefreshData() { }

    public virtual void ShootLogic() { }

    /// <summary>Called by a fire frame of the actor's clip.</summary>
    public virtual void PrepareToFire() { }

    public virtual void Fire() { }

    public virtual void StopShootLogical() { }

    public virtual void SuperAttack() { }

    public void TurnToReloadState()
    {
        mCountTime = 0f;
        mCurWorkState = EWorkState.Reload;
    }

    /// <summary>Picked up or put down by the player: back to the place's centre either way.</summary>
    public void BePicked(bool rIsPick)
    {
        mIsPicked = rIsPick;
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        AudioManager.Instance?.PlayUIAudio(rIsPick ? EAudioType.PickUpFruit : EAudioType.PickDownFruit, SoundPriority);
    }

    /// <summary>Stops the shooting before the actor is destroyed or replaced.</summary>
    public void Clear() => StopShootLogical();

    public bool IsContainFruit(EFruitType rFruitType) => Array.IndexOf(ownTypes, rFruitType) >= 0;

    /// <summary>The level figure: each counted fruit weighs its hero level plus one.</summary>
    public void RefreshLevel()
    {
        var level = 0;
        foreach (var (kind, count) in FruitBackpack.AllFruits)
            level += count * (HeroLevel(kind) + 1);
        EnergyBar?.SetLevelText(Invariant.Text(level));
    }

    public List<ElementAttack> GetElementAttacks()
    {
        var list = ElementBackpack?.GetElements() ?? [];
        var equipment = EquipmentBackpack;
        equipment?.ElementalDamageAddition(list);
        equipment?.CalculateElementAttacksBuffAddition(list);
        ActorField.Battle?.CalculateElementalAttacksAddition(list);
        return list;
    }

    /// <summary>A fresh list per call: the equipment's chance rolls are made per shot.</summary>
    public List<EquipmentAttack> GetEquipmentAttacks()
    {
        var list = new List<EquipmentAttack>();
        EquipmentBackpack?.DetectEquipmentAttack(list);
        return list;
    }

    private IActorEnergyBar? FindEnergyBar()
    {
        foreach (var c in GameObject.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (c is IActorEnergyBar bar)
                return bar;
        }
        return null;
    }
}
