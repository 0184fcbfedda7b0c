using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Progression;

/// <summary>
/// One home of the walls page: select an owned home, buy a locked one with diamonds, or try it for one battle
/// after the trial video. A trial keeps the home the player had, to return to after that battle.
/// </summary>
public sealed class UIHomeItem : Component
{
    public const string TrialPlacement = "RV_Base";
    public const string TrialCountKey = "Adv_BaseTimes";
    public static readonly Vector2 DiamondRest = new(-52f, 0f);
    public const float ShakeTime = 0.3f;
    public const float ShakeStrength = 15f;
    public const int ShakeVibrato = 40;

    [Setting]
    public int index;

    [Setting]
    public Image? icon;

    [Setting]
    public GameObject? lockObj;

    [Setting]
    public Text? costAmount;

    [Setting]
    public GameObject? equipSign;

    [Setting]
    public RectTransform? diamondIcon;

    [Setting]
    public Button? AdvButton;

    [Setting]
    public Button? UnlockButton;

    [Setting]
    public Text? UnlockText;

    [Setting]
    public Button? MaskButton;

    [Setting]
    public Text? nameTMP;

    public int mCost;
    public bool mIsLocked;
    public bool HasWatchAdv;
    public ViewHomeAndGemPanel? mView;

    private WorkHomeInfo? Row =>
        MenuTables.Current?.WorkHomeInfoExcelData.workHomeInfos is { } rows && index >= 0 && index < rows.Length
            ? rows[index]
            : null;

    public bool GetIsLocked() => GameData.GetHomeIsLocked(index);

    public void Refresh(bool ShowAdvButton)
    {
        var row = Row;
        if (row is null)
            return;
        if (icon is not null)
            icon.Sprite = ABResourceManager.Instance?.LoadImageSprite(row.ShortIconPath) ?? icon.Sprite;
        if (nameTMP is not null)
            nameTMP.Value = row.Name;
        mCost = row.Cost;
        if (costAmount is not null)
            costAmount.Value = NumberRegular.KeepTwoDecimal(mCost);
        mIsLocked = GetIsLocked();
        var selected = GameData.HomeIndex == index;
        lockObj?.SetActive(mIsLocked && !selected && !HasWatchAdv);
        equipSign?.SetActive(selected);
        if (UnlockText is not null)
            UnlockText.Value =
                selected ? "In use"
                : mIsLocked && !HasWatchAdv ? "Buy"
                : "Use";
        AdvButton?.GameObject.SetActive(ShowAdvButton);
        AdvButton?.OnClick.RemoveAllListeners();
        AdvButton?.OnClick.AddListener(OnclickAdvButton);
        UnlockButton?.OnClick.RemoveAllListeners();
        UnlockButton?.OnClick.AddListener(BeClicked);
        MaskButton?.OnClick.RemoveAllListeners();
        MaskButton?.OnClick.AddListener(() => mView?.RefreshHomeMessage(index));
    }

    public void BeClicked()
    {
        if (!mIsLocked || HasWatchAdv)
        {
            // The home to return to is kept only when no trial is pending, so a second press during a trial
            // never stores the trial home itself and the player's own choice is not lost.
            if (mIsLocked && GameData.TempHomeIndex < 0)
                GameData.TempHomeIndex = GameData.HomeIndex;
            else if (!mIsLocked)
                GameData.TempHomeIndex = -1;
            GameData.HomeIndex = index;
            mView?.RefreshHomeShow();
        }
        else if (GameData.PlayerDiamond < mCost)
            ShakeDiamond();
        else
        {
            GameData.AddDiamond(-mCost);
            GameData.SetHomeUnlocked(index, false);
            GameData.HomeIndex = index;
            GameData.TempHomeIndex = -1;
            if (mView is not null && mView.AdvhomeIndex == index)
                mView.AdvhomeIndex = -1;
            mView?.RefreshHomeShow();
            Refresh(false);
            EventCenter.Broadcast(GameEventType.RefreshPossessions);
        }
        if (MenuGuide.GuideIndex == 63)
        {
            GameData.GuideIndex = 64;
            MenuGuide.GuideIndex = 64;
            MenuGuide.HideGuide();
        }
    }

    private void ShakeDiamond()
    {
        if (diamondIcon is null)
            return;
        Tweens.Kill(diamondIcon);
        diamondIcon.AnchoredPosition = DiamondRest;
        diamondIcon
            .ShakePosition(
                new Vector3(ShakeStrength, ShakeStrength, 0f) / UiRoot.CanvasPixelsPerUnit,
                ShakeTime,
                ShakeVibrato
            )
            .SetEase(Ease.Linear)
            .SetTarget(diamondIcon)
            .OnComplete(() => diamondIcon.AnchoredPosition = DiamondRest);
    }

    /// <summary>
    /// The one-battle trial. The gate grants at once; the trial home is taken off the offer so the next refresh
    /// cannot bring back its video button.
    /// </summary>
    public void OnclickAdvButton()
    {
        Prefs.SetInt(TrialCountKey, Prefs.GetInt(TrialCountKey) + 1);
        SDKManager.PlayRewardVideo(
            TrialPlacement,
            () =>
            {
                HasWatchAdv = true;
                if (GameData.TempHomeIndex < 0)
                    GameData.TempHomeIndex = GameData.HomeIndex;
                GameData.HomeIndex = index;
                if (mView is not null)
                    mView.AdvhomeIndex = -1;
                mView?.RefreshHomeShow();
                Refresh(false);
                EventCenter.Broadcast(GameEventType.RefreshPossessions);
            }
        );
    }
}
