using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;
using Pipguard.Game.Data;

namespace Pipguard.Game.Actors;

/// <summary>
/// One piece of gear on an actor: its stats and skills come from the equipment tables at its stored level. Only
/// the buff values are read once; every other value is read when it is used.
/// </summary>
public sealed class Equipment : IWornEquipment
{
    private const string LogPrefix = "[Equipment] ";

    /// <summary>A per-attack buff roll succeeds on a whole number from 0 to 99 at or below this.</summary>
    public const int BuffRollMax = 9;

    /// <summary>A hit record carries the starfish with this chance.</summary>
    public const float StarfishChance = 0.1f;

    public int equipmentID;
    private readonly EquipmentResourceInfo? mEquipmentInfo;
    private readonly Dictionary<EBuffType, BaseBuff> mBuffDic = [];
    private BaseActor? mActor;
    private float mDamageCount;
    private readonly float mDamageReleaseSkillMaxDamage = 200f;
    private readonly float mReleaseSkillIntervalTime = 3f;
    private float mReleaseSkillTimer;
    private float mCountTime;
    private readonly float mCountTimeInterval = 15f;

    public Equipment(int rEquipmentID, BaseActor? rActor)
    {
        equipmentID = rEquipmentID;
        mActor = rActor;
        mEquipmentInfo = EquipmentManager.Instance?.GetEquipmentResourceInfo(rEquipmentID);
        if (mEquipmentInfo is null)
        {
            Log.Error(LogPrefix + Invariant.Format("没有装备 {0}", rEquipmentID));
            return;
        }
        foreach (var skill in Skills())
        {
            var buff = EquipmentSkills.BuffOf(skill.EquipmentSkillType);
            if (buff != EBuffType.None)
                mBuffDic[buff] = new BaseBuff(buff, EBuffExitType.CountTime, LevelValue(skill.LevelValues));
            else if (skill.EquipmentSkillType == EEquipmentSkillType.GetThistlesArmor)
                LevelManager.Instance?.ConstructionHome?.IsEquipThistlesArmor = true;
        }
    }

    public int EquipmentID => equipmentID;

    public EquipmentResourceInfo? EquipmentInfo => mEquipmentInfo;

    public BaseActor? Actor => mActor;

    public IReadOnlyDictionary<EBuffType, BaseBuff> BuffDic => mBuffDic;

    /// <summary>Flat damage grown by kills; the ability adds it to the ATK of the ATK stat.</summary>
    public float DamageAddValue { get; private set; }

    public float DamageCount => mDamageCount;

    public void InitActor(BaseActor? rActor) => mActor = rActor;

    public int Level => GameData.GetEquipmentLevel(equipmentID);

    /// <summary>The skill rows of the equipment in table order; an id missing from the skill table is left out.</summary>
    public IEnumerable<EquipmentSkillInfo> Skills()
    {
        var dic = FieldManager.Instance?.SkillDic;
        if (mEquipmentInfo is null || dic is null)
            yield break;
        foreach (var id in mEquipmentInfo.SkillIDs)
        {
            if (dic.TryGetValue(id, out var skill))
                yield return skill;
        }
    }

    public IEnumerable<EquipmentStatsInfo> Stats()
    {
        var dic = FieldManager.Instance?.StatsDic;
        if (mEquipmentInfo is null || dic is null)
            yield break;
        foreach (var id in mEquipmentInfo.StatsIDs)
        {
            if (dic.TryGetValue(id, out var stat))
                yield return stat;
        }
    }

    /// <summary>The value at the stored level; a level the row does not reach reads as 0.</summary>
    public float LevelValue(float[] rValues)
    {
        var level = Level;
        return level >= 0 && level < rValues.Length ? rValues[level] : 0f;
    }

    public void UpdateData()
    {
        foreach (var buff in mBuffDic.Values)
            buff.UpdateData();
        CountTimeReleaseSkill();
    }

    /// <summary>Every 15 s of steps a spinning dagger at the actor's target; without one it is skipped.</summary>
    public void CountTimeReleaseSkill()
    {
        foreach (var skill in Skills())
        {
            if (skill.EquipmentSkillType != EEquipmentSkillType.CreateSpinDagger)
                continue;
            mCountTime += Time.FixedDeltaTime;
            if (mCountTime <= mCountTimeInterval)
                continue;
            mCountTime = 0f;
            if (mActor.Exists() && mActor.CurTargetMonster is { } target)
                AbilityManager.Instance?.CreateSpinDagger(
                    mActor,
                    target,
                    FruitAbilityCalculate.RoundHalfEven(LevelValue(skill.LevelValues))
                );
        }
    }

    public void PerAttackTriggerSpecialEffect(BaseActor rActor)
    {
        foreach (var skill in Skills())
        {
            var kind = skill.EquipmentSkillType;
            var buff = EquipmentSkills.BuffOf(kind);
            if (buff != EBuffType.None)
            {
                // Drawn separately for every such skill.
                if (Rng.Game.Range(0, 100) <= BuffRollMax && mBuffDic.TryGetValue(buff, out var b))
                    b.EnableBuff();
            }
            else if (kind == EEquipmentSkillType.PerAttackLaunchWaterBomb)
                AbilityManager.Instance?.LaunchWaterBomb(rActor);
            else if (kind == EEquipmentSkillType.PerAttackLaunchMagicBomb)
                AbilityManager.Instance?.LaunchMagicBomb(rActor);
        }
    }

    /// <summary>The value of the first extra-attack skill, 0 without one.</summary>
    public float GetExtraAttackProbability()
    {
        foreach (var skill in Skills())
        {
            if (EquipmentSkills.IsExtraAttack(skill.EquipmentSkillType))
                return LevelValue(skill.LevelValues);
        }
        return 0f;
    }

    /// <summary>This equipment's marks on one hit record; the chance marks are rolled here, per record.</summary>
    public void DetectEquipmentAttackAttribute(List<EquipmentAttack> rEquipmentAttacks)
    {
        foreach (var skill in Skills())
        {
            var kind = skill.EquipmentSkillType;
            var value = LevelValue(skill.LevelValues);
            if (kind == EEquipmentSkillType.PerAttackProbabilityStunEnemy)
            {
                if (value > Rng.Game.Value)
                    rEquipmentAttacks.Add(new EquipmentAttack(kind, 1f));
            }
            else if (kind == EEquipmentSkillType.AttackCreateStarfish)
            {
                if (Rng.Game.Value < StarfishChance)
                    rEquipmentAttacks.Add(new EquipmentAttack(kind, value));
            }
            else if (EquipmentSkills.IsAlwaysMarked(kind))
                rEquipmentAttacks.Add(new EquipmentAttack(kind, value));
        }
    }

    public void CalculateAbilityBuffAddition(ref ActorAbility rAbility)
    {
        foreach (var buff in mBuffDic.Values)
            buff.CalculateAbilityBuffAddition(ref rAbility);
    }

    public void CalculateElementAttackBuffAddition(List<ElementAttack> rElementAttacks)
    {
        foreach (var buff in mBuffDic.Values)
            buff.CalculateElementAttacksBuffAddition(rElementAttacks);
    }

    /// <summary>The element stats add their value to the attacks of their element.</summary>
    public void ElementalDamageAddition(List<ElementAttack> rElementAttacks)
    {
        foreach (var stat in Stats())
        {
            if (ElementOfStat(stat.EquipmentStatsType) is not { } element)
                continue;
            var value = LevelValue(stat.LevelValues);
            foreach (var e in rElementAttacks)
            {
                if (e.elementType == element)
                    e.additionValue += value;
            }
        }
    }

    public static EElementType? ElementOfStat(EEquipmentStatsType rType) =>
        rType switch
        {
            EEquipmentStatsType.FireDMG => EElementType.Fire,
            EEquipmentStatsType.IceDMG => EElementType.Ice,
            EEquipmentStatsType.PoisonDMG => EElementType.Toxic,
            EEquipmentStatsType.LightDMG => EElementType.Light,
            EEquipmentStatsType.ElectricDMG => EElementType.Electric,
            _ => null,
        };

    public void AddDamage(float rValue)
    {
        DamageAddValue += rValue;
        AbilityInputs.Changed();
    }

    /// <summary>
    /// Counts the wearer's damage towards a short laser, which fires at 200 counted and at most once every 3 s;
    /// damage keeps counting while it waits.
    /// </summary>
    public void AddCumulativeDamage(float rDamage)
    {
        // Every hit of the wearer comes here for each piece it wears, so the rows are walked as Skills() walks
        // them, without the iterator that would be made for each.
        float? laser = null;
        var dic = FieldManager.Instance?.SkillDic;
        if (mEquipmentInfo is not null && dic is not null)
        {
            foreach (var id in mEquipmentInfo.SkillIDs)
            {
                if (
                    dic.TryGetValue(id, out var skill)
                    && skill.EquipmentSkillType == EEquipmentSkillType.CumulativeDamageReleasesSkill
                )
                    laser = LevelValue(skill.LevelValues);
            }
        }
        if (laser is not { } value)
            return;
        mDamageCount += rDamage;
        var now = Time.GameTime;
        if (now - mReleaseSkillTimer <= mReleaseSkillIntervalTime || mDamageCount < mDamageReleaseSkillMaxDamage)
            return;
        mDamageCount = 0f;
        mReleaseSkillTimer = now;
        if (mActor.Exists())
            AbilityManager.Instance?.ReleaseLaserSkill(mActor, FruitAbilityCalculate.RoundHalfEven(value));
    }
}
