using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Battle;

public sealed partial class ConstructionHome
{
    /// <summary>The revive pushes every monster in this box (centred on the field) up to <see cref="RebirthPushY"/>.</summary>
    public static readonly Vector2 RebirthBoxSize = new(10f, 10f);
    public const float RebirthPushY = 7.5f;
    public const float RebirthPushTime = 0.5f;

    /// <summary>The revive brings the HP to this share of max in <see cref="RebirthClimbTime"/>.</summary>
    public const float RebirthHpShare = 0.5f;
    public const float RebirthClimbTime = 0.8f;
    public const float RebirthInvulnerableTime = 5f;

    /// <summary>Max HP the FusionHpMax talent added in this battle; a recomputation keeps it.</summary>
    private int mFusionMaxHpShare;

    private static IEquipmentFieldValues? Fields => World.Current?.GetService<IEquipmentFieldValues>();

    private float SumOverEquipment(Func<IEquipmentFieldValues, int, IEnumerable<float>> rValues)
    {
        var fields = Fields;
        var field = LevelManager.Instance;
        if (fields is null || field is null)
            return 0f;
        var sum = 0f;
        foreach (var actor in field.PlacedActors)
        {
            foreach (var id in actor.EquipmentIds)
            {
                foreach (var v in rValues(fields, id))
                    sum += v;
            }
        }
        return sum;
    }

    public float ArmorRegenSpeed => SumOverEquipment((f, id) => f.StatsIDs(id).Select(s => f.GerArmorValue(id, s)));

    public float HPRegenSpeed
    {
        get
        {
            var sum = SumOverEquipment((f, id) => f.StatsIDs(id).Select(s => f.GetHPRegenValue(id, s)));
            if (sum > 0f && TalentValue(HomeTalents.HpRegen) is { } regen)
                sum += MathF.Truncate(regen);
            return sum;
        }
    }

    public float ThistlesArmorValue =>
        SumOverEquipment((f, id) => f.SkillIDs(id).Select(s => f.GetThistlesArmorValue(id, s)));

    private float EquipmentHpFraction =>
        SumOverEquipment((f, id) => f.StatsIDs(id).Select(s => f.GetAddHPValue(id, s)));

    private void HPAndArmorRegen()
    {
        RegenerateArmor();
        AutoRegenerateHealth();
        RefreshHomeHPAndArmor();
    }

    /// <summary>One second's HP regeneration; its glow shows while there is HP left to regain.</summary>
    public void AutoRegenerateHealth()
    {
        var regen = HPRegenSpeed;
        mCurHp = MathF.Min(mCurHp + regen, MaxHP);
        if (regen > 0f)
            ShowRegenEffect(mCurHp < MaxHP);
    }

    public void RegenerateArmor() => mCurArmorValue = MathF.Min(mCurArmorValue + ArmorRegenSpeed, MaxHP);

    /// <summary>
    /// Recomputes max HP from the equipment, the gems and the kill bonus. The talent shares taken at the start and
    /// on fusions are kept, so a card never lowers max HP.
    /// </summary>
    public void JudgeHPMaxValue()
    {
        var gems = GemBackpack?.AddHomeMaxHP ?? 0f;
        var talent = TalentValue(HomeTalents.HpMax) is { } hpMax ? hpMax / 100f * GameSetting.BaseMaxHP : 0f;
        var newMax =
            RoundEven((1f + EquipmentHpFraction) * GameSetting.BaseMaxHP + gems + talent)
            + RoundEven(KillAddMaxHP)
            + mFusionMaxHpShare;
        if (newMax > MaxHP)
            mCurHp += newMax - MaxHP;
        MaxHP = newMax;
        RefreshHomeHPAndArmor();
    }

    public void TriggerPlayerTalent(int rTalent)
    {
        if (rTalent is not (HomeTalents.KillRecover or HomeTalents.FusionHpMax))
            return;
        if (TalentValue(rTalent) is not { } value)
            return;
        var share = RoundEven(value / 100f * GameSetting.BaseMaxHP);
        if (rTalent == HomeTalents.KillRecover)
            mCurHp = Math.Clamp(mCurHp + share, 0f, MaxHP);
        else
        {
            MaxHP += share;
            mFusionMaxHpShare += share;
        }
        RefreshHomeHPAndArmor();
        StoreHp();
    }

    public void SkillRegenerateHealth(float rValue)
    {
        mCurHp = MathF.Min(mCurHp + rValue, MaxHP);
        if (rValue > 0f)
            ShowRegenEffect(mCurHp < MaxHP);
    }

    public void NewFruitRegenerateHealthSkill(int rValue)
    {
        var value = (float)rValue;
        if (TalentValue(HomeTalents.HpRegen) is { } regen)
            value += MathF.Truncate(regen);
        mCurHp = MathF.Min(mCurHp + value, MaxHP);
        RefreshHomeHPAndArmor();
        ShowRegenEffect(mCurHp < MaxHP);
    }

    public void ShowRegenEffect(bool rShow) => regenEffect?.SetActive(rShow);

    /// <summary>
    /// The revive: monsters near the home are stunned and pushed up, play resumes at the speed it had, the HP climbs
    /// to half and the home is invulnerable for a while. Pages earned while the offer was up open now, and the
    /// battle is checked for its end, since the last kill may have come during the offer.
    /// </summary>
    public void Rebirth()
    {
        foreach (var collider in Physics.OverlapBoxAll(Vector2.Zero, RebirthBoxSize, 0f, Layers.MaskOf(Layers.Monster)))
        {
            if (collider.GameObject.GetComponentInParent<IFieldMonster>() is not { } monster || monster.IsDead)
                continue;
            // A totem pushed to the top of the field would stand out of every fruit's reach for good, and the
            // battle could never be won; what never walks is no threat to the home, so it stays.
            if (monster.Stationary)
                continue;
            monster.PlayerRebirthStun();
            monster.SetHeld(true);
            var t = monster.GameObject.Transform;
            t.Move(new Vector3(t.Position.X, RebirthPushY, 0f), RebirthPushTime)
                .SetEase(Ease.Linear)
                .SetTarget(monster.GameObject)
                .OnComplete(() =>
                {
                    if (monster.GameObject.Exists())
                        monster.SetHeld(false);
                });
        }
        var manager = GameManager.Instance;
        if (manager is not null)
        {
            manager.CurStatus = EGameStatus.Gaming;
            Time.TimeScale = manager.LastTimeScale;
        }
        var target = RebirthHpShare * MaxHP;
        Tween
            .Float(
                mCurHp,
                target,
                RebirthClimbTime,
                v =>
                {
                    mCurHp = v;
                    RefreshHomeHPAndArmor();
                }
            )
            .SetEase(Ease.Linear)
            .SetTarget(GameObject);
        RebirthTimes++;
        mIsInvulnerable = true;
        mInvulnerableTime = RebirthInvulnerableTime;
        mInvulnerableCountTime = 0f;
        mHasActiveInvincibility = true;
        rebirthEffect?.Play();
        Log.Info(LogPrefix + "复活");
        LevelManager.Instance?.OpenOwedPages();
        LevelManager.Instance?.CheckComplete();
    }
}
