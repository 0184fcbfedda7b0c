/*
 * Shows one talent on the talent page and writes its unlock flag and level to the stored data.
 * TalentView creates each cell and calls InitUi, which binds it to a table row. A click goes back
 * to the view, which owns the selection and answers through SetSelectState. On an award the view
 * calls UnlockTalent or UpgradeTalent, reorders the cells, then calls PlayAnimation.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Progression;

/// <summary>One talent's cell: its icon in a frame of its tier, its name, up to five stars, and the lock until bought.</summary>
public sealed class TalentUi : Component
{
    public const float PopScale = 0.6f;
    public const float PopTime = 0.8f;
    public const int StarsPerTier = 5;

    [Setting]
    public Image? Icon;

    [Setting]
    public Image? RarityIcon;

    [Setting]
    public Text? TalentName;

    [Setting]
    public GameObject? LockObj;

    [Setting]
    public Button? m_Button;

    [Setting]
    public GameObject? Particle;

    [Setting]
    public GameObject? UpgradeParticle;

    [Setting]
    public GameObject[] Stars = [];

    public PlayerTalentType talentType;
    public TalentInfo? talentInfo;
    public TalentView? BelongView;

    /// <summary>
    /// Read from the stored flag on each call, so the view's reordering sees an unlock made just
    /// before it.
    /// </summary>
    public bool UnlockState => TalentManager.GetTalentUnlockState(talentType);

    public PlayerTalentType TalentType => talentType;

    /// <summary>
    /// Call once per cell: a second call would add a second click listener, and one click would
    /// then select and at once deselect the cell.
    /// </summary>
    public void InitUi(int index, TalentView rView)
    {
        talentType = (PlayerTalentType)index;
        BelongView = rView;
        talentInfo = TalentData.Instance.GetSignData(index);
        var level = TalentManager.Level(talentType);
        ShowStars(level % StarsPerTier);
        if (Icon is not null && talentInfo is not null)
            Icon.Sprite = ABResourceManager.Instance?.LoadImageSprite(talentInfo.Icon) ?? Icon.Sprite;
        if (RarityIcon is not null)
            RarityIcon.Sprite = rView.GetTalentSprite((level + 1) / StarsPerTier) ?? RarityIcon.Sprite;
        if (TalentName is not null)
            TalentName.Value = talentInfo?.Name ?? "";
        LockObj?.SetActive(!UnlockState);
        Particle?.SetActive(false);
        UpgradeParticle?.SetActive(false);
        m_Button?.OnClick.AddListener(OnclickButton);
    }

    public void OnclickButton() => BelongView?.SetCurrChoseUi(this);

    public void SetSelectState(bool rSelected) => Particle?.SetActive(rSelected);

    public void UnlockTalent()
    {
        TalentManager.SetTalentUnlockState(talentType, true);
        LockObj?.SetActive(false);
    }

    /// <summary>Stored level + 1 is still a level of the row (a locked talent below its last level counts too).</summary>
    public bool CanUpgrade() => TalentManager.Level(talentType) + 1 < (talentInfo?.Values.Length ?? 0);

    public void UpgradeTalent()
    {
        var next = TalentManager.Level(talentType) + 1;
        if (RarityIcon is not null && BelongView is not null)
            RarityIcon.Sprite = BelongView.GetTalentSprite(next / StarsPerTier) ?? RarityIcon.Sprite;
        ShowStars(next % StarsPerTier);
        // Caps the stored level at the row's last index: 25 values give 24, and a missing row
        // gives 0.
        var last = Math.Max(0, (talentInfo?.Values.Length ?? 1) - 1);
        GameData.PlayerTalentLevel((int)talentType, true, Math.Clamp(next, 0, last));
        // Off then on, so the effect is activated anew even if an earlier upgrade left it active.
        UpgradeParticle?.SetActive(false);
        UpgradeParticle?.SetActive(true);
    }

    public void PlayAnimation()
    {
        // Ends a pop still running, found through the SetTarget below, so two tweens never drive
        // the scale together.
        Tweens.Kill(Transform);
        Transform.LocalScale = new Vector3(PopScale, PopScale, 1f);
        Transform.Scale(1f, PopTime).SetEase(Ease.OutElastic).SetTarget(Transform);
    }

    /// <summary>
    /// A cell disabled in mid-pop would otherwise keep its partial scale.
    /// </summary>
    protected override void OnDisable() => Transform.LocalScale = Vector3.One;

    /// <summary>Stars 0 .. n on (one to five).</summary>
    private void ShowStars(int rLast)
    {
        // The bound is inclusive: level 7 gives 7 % 5 = 2 and lights three stars.
        for (var i = 0; i < Stars.Length; i++)
            Stars[i].SetActive(i <= rLast);
    }
}
