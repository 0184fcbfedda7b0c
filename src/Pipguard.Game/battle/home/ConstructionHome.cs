using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The home the player defends: its HP and armour, regenerated once a second from the placed actors' equipment;
/// every monster hit lands here. It blocks with the resist talent, reflects with thorns, asks for the revive offer
/// or the defeat when its HP runs out, revives once, and takes the talent hooks that heal it or raise its max HP.
/// </summary>
public sealed partial class ConstructionHome : Component
{
    private const string LogPrefix = "[ConstructionHome] ";

    public const string BeAttackedTrigger = "BeAttacked";
    public const string BaseHpKey = "BaseHp";
    public const string BaseMaxHpKey = "BaseMaxHp";

    /// <summary>Seconds between regeneration ticks.</summary>
    public const float RegenInterval = 1f;

    /// <summary>Share of the way back to white the hit tint fades each step.</summary>
    public const float TintFade = 0.1f;

    /// <summary>Game seconds over which hits gather into one damage number.</summary>
    public const float DamagePopupInterval = 0.5f;

    [Setting]
    public Animator? animator;

    [Setting]
    public GameObject? regenEffect;

    [Setting]
    public ParticleSystem? rebirthEffect;

    public int MaxHP { get; set; }
    public int MaxArmor => MaxHP;

    private float mCurHp;
    private SpriteRenderer[] mSkinSRs = [];
    private float mCurArmorValue;
    private float mRegenCountTime;
    private IHomeGems? mGemBackpack;

    public int RebirthTimes;
    public bool IsEquipThistlesArmor;
    private bool mIsInvulnerable;
    private bool mHasActiveInvincibility;
    private float mInvulnerableCountTime;
    private float mInvulnerableTime;
    public float ResistAttackCd;
    public bool CanResistAttack;
    private float mLastTime;
    private int mAccumulativeDamageCount;
    public float KillAddMaxHP;
    private float mCumulativeDamageCount;

    public float CurHP
    {
        get => mCurHp;
        set => mCurHp = value;
    }

    public float CurArmorValue
    {
        get => mCurArmorValue;
        set => mCurArmorValue = value;
    }

    public bool IsInvulnerable => mIsInvulnerable;

    public IHomeGems? GemBackpack => mGemBackpack ??= GameObject.GetComponentInChildren<IHomeGems>(true);

    public float HPPercent => MaxHP == 0 ? 0f : mCurHp / MaxHP;

    public bool IsHPLess25Percent => mCurHp <= 0.25f * MaxHP;

    private static IHomeTalents? Talents => World.Current?.GetService<IHomeTalents>();

    private static IBattleScreen? Screen => GameManager.Instance?.GamingPanel;

    private static bool IsGaming => GameManager.Instance?.CurStatus == EGameStatus.Gaming;

    protected override void OnCreate() => mSkinSRs = [.. GameObject.GetComponentsInChildren<SpriteRenderer>(true)];

    /// <summary>A talent's value, or null while it is locked.</summary>
    public static float? TalentValue(int rTalent) =>
        Talents is { } talents && talents.IsUnlocked(rTalent) ? talents.Value(rTalent) : null;

    private static int RoundEven(float rValue) => (int)MathF.Round(rValue, MidpointRounding.ToEven);

    /// <summary>Max HP from the chosen work home and its bonuses, the work home's model, the resist cooldown.</summary>
    public void Init(bool Reload)
    {
        GemBackpack?.Init();
        var homes = MenuTables.Current?.WorkHomeInfoExcelData.workHomeInfos ?? [];
        var row = GameData.HomeIndex >= 0 && GameData.HomeIndex < homes.Length ? homes[GameData.HomeIndex] : null;
        if (row is null)
            Log.Warning(LogPrefix + Invariant.Format("没有工作屋 {0}", GameData.HomeIndex));
        GameSetting.BaseMaxHP = row?.HP ?? GameSetting.DefaultBaseMaxHP;
        var share = TalentShare();
        MaxHP = GameSetting.BaseMaxHP + RoundEven(share);
        mCurHp = MaxHP;
        if (row is not null && ABResourceManager.Instance?.LoadConstructionHome(row.PrefabPath) is { } model)
        {
            Instantiate(model, Transform);
            // The work home's sprites flash with the rest of the home.
            mSkinSRs = [.. GameObject.GetComponentsInChildren<SpriteRenderer>(true)];
        }
        if (GameData.TempHomeIndex >= 0)
            GameData.HomeIndex = GameData.TempHomeIndex;
        GameData.TempHomeIndex = -1;
        var resist = TalentValue(HomeTalents.ResistAttack);
        CanResistAttack = resist is not null;
        if (resist is { } cd)
            ResistAttackCd = cd;
        if (!Reload)
            StoreHp();
        RefreshHomeHPAndArmor();
    }

    /// <summary>The gems' and the HpMax talent's shares of max HP.</summary>
    private float TalentShare()
    {
        var s = GemBackpack?.AddHomeMaxHP ?? 0f;
        if (TalentValue(HomeTalents.HpMax) is { } hpMax)
            s += hpMax / 100f * GameSetting.BaseMaxHP;
        return s;
    }

    private void StoreHp()
    {
        Prefs.SetFloat(BaseHpKey, mCurHp);
        Prefs.SetFloat(BaseMaxHpKey, MaxHP);
    }

    public void RefreshHomeHPAndArmor() => Screen?.RefreshHome(mCurHp, MaxHP, mCurArmorValue);

    protected override void OnStep()
    {
        if (!IsGaming)
            return;
        foreach (var sr in mSkinSRs)
        {
            var c = sr.Color;
            sr.Color = new Color(
                c.R + (1f - c.R) * TintFade,
                c.G + (1f - c.G) * TintFade,
                c.B + (1f - c.B) * TintFade,
                c.A + (1f - c.A) * TintFade
            );
        }
        var step = Time.DeltaTime;
        mRegenCountTime += step;
        if (mRegenCountTime >= RegenInterval)
        {
            mRegenCountTime = 0f;
            HPAndArmorRegen();
        }
        if (mIsInvulnerable)
        {
            mInvulnerableCountTime += step;
            if (mInvulnerableCountTime >= mInvulnerableTime)
            {
                mIsInvulnerable = false;
                mInvulnerableCountTime = 0f;
            }
        }
        if (CanResistAttack && ResistAttackCd > 0f)
            ResistAttackCd -= step;
    }
}
