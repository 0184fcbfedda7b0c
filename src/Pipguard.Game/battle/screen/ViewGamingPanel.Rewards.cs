using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

public sealed partial class ViewGamingPanel
{
    public const string TakeAllVideo = "RV_TakeAllSkill";
    public const string ExtraPageVideo = "RV_AddSkill";
    public const int TakeAllPicks = 3;

    /// <summary>Below this share of its HP the home makes the extra-page button shake for attention.</summary>
    public const float ShakeBelowHpShare = 0.8f;

    public const string ShakeBool = "Shake";

    /// <summary>Behind a video: this page and the two that follow it at once make three picks in a row.</summary>
    public void OnClickGetAllBtn()
    {
        SDKManager.PlayRewardVideo(
            TakeAllVideo,
            () =>
            {
                mChooseAmount = TakeAllPicks;
                mAutoChooseText?.Value = "Choose Skill (+" + Invariant.Text(TakeAllPicks) + ")";
                mGetAllUseAmount--;
                mGetAllBtn?.GameObject.SetActive(false);
            }
        );
        SDKEventControl.Instance?.AddWatchedAdv(TakeAllVideo);
    }

    /// <summary>Behind a video: one more card page, at most five in a battle.</summary>
    public void OnClickAdditionalUpgradeBtn()
    {
        SDKManager.PlayRewardVideo(
            ExtraPageVideo,
            () =>
            {
                mAdditionalUpgradeAmount--;
                if (mAdditionalUpgradeAmount <= 0)
                    mAdditionalUpgradeBtn?.GameObject.SetActive(false);
                OpenUpgradePage();
            }
        );
        SDKEventControl.Instance?.AddWatchedAdv(ExtraPageVideo);
    }

    private void BindRewardButtons()
    {
        mGetAllBtn?.OnClick.AddListener(OnClickGetAllBtn);
        mAdditionalUpgradeBtn?.OnClick.AddListener(OnClickAdditionalUpgradeBtn);
    }

    /// <summary>Each frame the extra-page button shakes while the home is hurt.</summary>
    private void ShakeExtraPageButton()
    {
        if (mAdditionalUpgradeBtn?.GameObject.GetComponent<Animator>() is not { } animator)
            return;
        var battle = Battle;
        var share = battle is { HomeMaxHp: > 0 } ? battle.HomeHp / battle.HomeMaxHp : 1f;
        animator.SetBool(ShakeBool, share < ShakeBelowHpShare);
    }
}
