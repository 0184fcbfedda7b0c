using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Game.Battle;
using Pipguard.Game.Monsters;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Actors;

/// <summary>
/// An actor's element levels. Every shot carries one element attack per element; from level 3 (ice from 4) the
/// backpack also sets off element effects on its own marks of game time.
/// </summary>
public sealed class ElementBackpack : Component, IElementBackpack
{
    /// <summary>From this level an element sets off its field effect; ice needs one more.</summary>
    public const int EffectLevel = 3;
    public const int IceEffectLevel = 4;

    /// <summary>From this level the electric strikes have their fast window.</summary>
    public const int CrazyElectricLevel = 4;
    public const float CrazyWindowSeconds = 5f;
    public const float CrazyIntervalFactor = 0.1f;

    /// <summary>An element at this level reports its quest with every further card.</summary>
    public const int QuestLevel = 5;

    public const float FreezeRadius = 30f;

    private Dictionary<EElementType, int> mAllElementsDic = [];
    public float mFireRingTime;
    public float mFireRingIntervalTime = 25f;
    public float mToxicSwampTime;
    public float mToxicSwampIntervalTime = 25f;
    public float mSwordLightTime;
    public float mSwordLightIntervalTime = 25f;
    public float mElectricAttackTime;
    public float mElectricAttackIntervalTime = 2f;
    public int mElectricAttackMultiply = 1;
    public bool mIsCrazyAttack;
    public float mCrazyElectricAttackTime;
    public float mCrazyElectricAttackIntervalTime = 30f;
    public float mIceAttackTime;
    public float mIceAttackIntervalTime = 30f;
    private BaseActor? mBaseActor;
    private readonly List<Collider> mQuery = [];

    public IReadOnlyDictionary<EElementType, int> AllElementsDic => mAllElementsDic;

    public BaseActor? BaseActor => mBaseActor.Exists() ? mBaseActor : mBaseActor = GetComponent<BaseActor>();

    public void Init(Dictionary<EElementType, int>? rElementDic)
    {
        if (rElementDic is null)
            return;
        mAllElementsDic = rElementDic;
        AbilityInputs.Changed();
    }

    public int Level(EElementType rType) => mAllElementsDic.GetValueOrDefault(rType);

    public void AddElement(EElementType rElementType, int rLevel)
    {
        mAllElementsDic[rElementType] = mAllElementsDic.GetValueOrDefault(rElementType) + rLevel;
        AbilityInputs.Changed();
        foreach (var (kind, level) in mAllElementsDic)
        {
            if (level >= QuestLevel)
                ActorField.Battle?.SendQuestProgress(QuestOf(kind), 1);
        }
    }

    public static EventType QuestOf(EElementType rType) =>
        rType switch
        {
            EElementType.Fire => EventType.Event_14,
            EElementType.Electric => EventType.Event_15,
            EElementType.Ice => EventType.Event_16,
            EElementType.Toxic => EventType.Event_17,
            _ => EventType.Event_18,
        };

    public void MergeBackpack(ElementBackpack? rOther)
    {
        if (rOther is null || rOther == this)
            return;
        foreach (var (kind, level) in rOther.mAllElementsDic.ToArray())
            AddElement(kind, level);
    }

    /// <summary>A fresh list of fresh records: a shot's hits may raise their values. Every shot asks, so no query
    /// objects are made on the way.</summary>
    public List<ElementAttack> GetElements()
    {
        var list = new List<ElementAttack>(mAllElementsDic.Count);
        foreach (var (kind, level) in mAllElementsDic)
            list.Add(new ElementAttack(kind, level, 0f));
        return list;
    }

    public ElementAttack? GetTargetElementAttack(EElementType rType) =>
        mAllElementsDic.TryGetValue(rType, out var level) ? new ElementAttack(rType, level, 0f) : null;

    protected override void OnStep()
    {
        // Outside a battle (a menu model, the album) the elements do nothing.
        if (ActorField.Battle is null || BaseActor is null)
            return;
        var now = Time.GameTime;
        if (Due(ref mFireRingTime, mFireRingIntervalTime, now))
            FireElementAttributeCalculate();
        if (Due(ref mToxicSwampTime, mToxicSwampIntervalTime, now))
            ToxicElementAttributeCalculate();
        if (Due(ref mSwordLightTime, mSwordLightIntervalTime, now))
            LightElementAttributeCalculate();
        var electric =
            mElectricAttackMultiply * mElectricAttackIntervalTime * (mIsCrazyAttack ? CrazyIntervalFactor : 1f);
        if (Due(ref mElectricAttackTime, electric, now))
            ElectricElementAttributeCalculate();
        CrazyElectricCountTime(now);
        if (Due(ref mIceAttackTime, mIceAttackIntervalTime, now))
            IceElementAttributeCalculate();
    }

    /// <summary>A mark moves on whenever its interval has passed, whether or not the element can act.</summary>
    private static bool Due(ref float rMark, float rInterval, float rNow)
    {
        if (rNow - rMark < rInterval)
            return false;
        rMark = rNow;
        return true;
    }

    public void FireElementAttributeCalculate() => SpawnEffect(EElementType.Fire);

    public void ToxicElementAttributeCalculate() => SpawnEffect(EElementType.Toxic);

    public void LightElementAttributeCalculate() => SpawnEffect(EElementType.Light);

    public void ElectricElementAttributeCalculate() => SpawnEffect(EElementType.Electric);

    /// <summary>The fast window is open for the first 5 s of every 30 s, at Electric 4 and up.</summary>
    public void CrazyElectricCountTime(float rNow)
    {
        if (Level(EElementType.Electric) < CrazyElectricLevel)
            return;
        if (rNow - mCrazyElectricAttackTime >= mCrazyElectricAttackIntervalTime)
        {
            mCrazyElectricAttackTime = rNow;
            mIsCrazyAttack = true;
        }
        if (rNow - mCrazyElectricAttackTime >= CrazyWindowSeconds)
            mIsCrazyAttack = false;
    }

    /// <summary>At Ice 4 and up every monster within 30 freezes.</summary>
    public void IceElementAttributeCalculate()
    {
        var actor = BaseActor;
        if (actor is null || Level(EElementType.Ice) < IceEffectLevel)
            return;
        var p = actor.Transform.Position;
        Physics.OverlapCircleAll(new(p.X, p.Y), FreezeRadius, mQuery, Layers.MaskOf(Layers.Monster));
        var found = mQuery.ToArray();
        mQuery.Clear();
        foreach (var c in found)
        {
            if (c.GameObject.GetComponent<BaseMonster>() is { } monster)
                monster.BeAttackedByFrozen(new ActorAbility(0, 0f, 0f), actor.GetElementAttacks());
        }
    }

    private void SpawnEffect(EElementType rType)
    {
        var actor = BaseActor;
        var level = Level(rType);
        if (actor is null || level < EffectLevel)
            return;
        var target = actor.CurTargetMonster;
        var at = target is not null ? target.Transform.Position : LevelManager.GetRandomPos();
        var made = ElementManager.Instance?.Spawn(rType);
        made?.GetComponent<ElementObjBase>()?.Init(actor, level, at);
    }
}
