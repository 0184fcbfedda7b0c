using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Progression;

/// <summary>
/// The talent page: sixteen cells, unlocked first; each purchase (diamonds, or the video once every fifteen
/// minutes) unlocks a random locked talent and, once all are unlocked, raises a random one by a level. The
/// video's stamp is written and read in one fixed form, so a change of the machine's locale cannot lose it, and
/// a stamp in the future (a clock set back) counts as now.
/// </summary>
public sealed class TalentView : Component
{
    public const string VideoPlacement = "RV_Talent";
    public static readonly TimeSpan VideoCoolDown = TimeSpan.FromMinutes(15);

    [Setting]
    public Sprite?[] talentSprites = [];

    [Setting]
    public Text? TalentDescription;

    [Setting]
    public Text? Unlockumber;

    [Setting]
    public Text? TimerText;

    [Setting]
    public Text? DiamondText;

    [Setting]
    public int CostDiamond = 100;

    [Setting]
    public Transform? Contant;

    [Setting]
    public TalentUi? UiPrefab;

    [Setting]
    public Button? UnlockButton;

    [Setting]
    public Button? AdvButton;

    public List<TalentUi> Alluis = [];
    public TalentUi? LastSelectedUI;
    public bool CanOnclickAdvButton;
    private bool mBuilt;

    public void Init()
    {
        if (mBuilt)
            return;
        mBuilt = true;
        var count = Enum.GetValues<PlayerTalentType>().Length;
        for (var i = 0; i < count && UiPrefab is not null && Contant is not null; i++)
        {
            var cell = Instantiate(UiPrefab, Contant);
            cell.GameObject.SetActive(true);
            cell.InitUi(i, this);
            Alluis.Add(cell);
        }
        CanOnclickAdvButton = LastVideo() is not { } last || Clock.Now >= last + VideoCoolDown;
        TimerText?.GameObject.SetActive(!CanOnclickAdvButton);
        if (DiamondText is not null)
            DiamondText.Value = Invariant.Text(CostDiamond);
        UnlockButton?.OnClick.AddListener(OnclickUnlockButton);
        AdvButton?.OnClick.AddListener(OnclickAdvButton);
    }

    /// <summary>The stored stamp, or none when it is absent or does not read; a future stamp counts as now.</summary>
    public static DateTime? LastVideo()
    {
        if (!Invariant.TryParseTime(GameData.LastTalentPlayTime, out var stamp))
            return null;
        return stamp > Clock.Now ? Clock.Now : stamp;
    }

    public void OnOpened(bool isOpen)
    {
        GameObject.SetActive(isOpen);
        if (isOpen)
            RefreshView();
    }

    /// <summary>Unlocked cells first, then the locked ones, each in talent order.</summary>
    public void RefreshView()
    {
        var ordered = Alluis.OrderBy(c => (int)c.TalentType).ToList();
        var unlocked = ordered.Where(c => c.UnlockState).Concat(ordered.Where(c => !c.UnlockState)).ToList();
        for (var i = 0; i < unlocked.Count; i++)
            unlocked[i].Transform.SetSiblingIndex(i);
        if (Unlockumber is not null)
            Unlockumber.Value = Invariant.Format("Talent : {0}/{1}", Alluis.Count(c => c.UnlockState), Alluis.Count);
    }

    public void SetCurrChoseUi(TalentUi rCell)
    {
        if (ReferenceEquals(LastSelectedUI, rCell))
        {
            rCell.SetSelectState(false);
            LastSelectedUI = null;
            TalentDescription?.GameObject.SetActive(false);
            Unlockumber?.GameObject.SetActive(true);
            return;
        }
        LastSelectedUI?.SetSelectState(false);
        rCell.SetSelectState(true);
        LastSelectedUI = rCell;
        ShowDescription();
    }

    private void ShowDescription()
    {
        if (LastSelectedUI is null || TalentDescription is null)
            return;
        TalentDescription.Value = TalentManager.GetTalentDescription(LastSelectedUI.TalentType);
        TalentDescription.GameObject.SetActive(true);
        Unlockumber?.GameObject.SetActive(false);
    }

    public Sprite? GetTalentSprite(int index) =>
        talentSprites.Length == 0 ? null : talentSprites[Math.Clamp(index, 0, talentSprites.Length - 1)];

    public void OnclickUnlockButton()
    {
        if (!Alluis.Any(c => c.CanUpgrade()) || GameData.PlayerDiamond < CostDiamond)
            return;
        GameData.AddDiamond(-CostDiamond);
        Award();
    }

    public void OnclickAdvButton()
    {
        if (!Alluis.Any(c => c.CanUpgrade()) || !CanOnclickAdvButton)
            return;
        SDKManager.PlayRewardVideo(VideoPlacement, Award);
        CanOnclickAdvButton = false;
        GameData.LastTalentPlayTime = Invariant.Text(Clock.Now);
        TimerText?.GameObject.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (CanOnclickAdvButton)
            return;
        var ready = (LastVideo() ?? Clock.Now - VideoCoolDown) + VideoCoolDown;
        var left = ready - Clock.Now;
        if (left <= TimeSpan.Zero)
        {
            CanOnclickAdvButton = true;
            TimerText?.GameObject.SetActive(false);
            return;
        }
        if (TimerText is not null)
            TimerText.Value = Invariant.Format("{0:D2}:{1:D2}", left.Minutes, left.Seconds);
    }

    public void Award()
    {
        var locked = Alluis.Where(c => !c.UnlockState).ToList();
        TalentUi picked;
        if (locked.Count > 0)
        {
            picked = locked[Rng.Game.Range(0, locked.Count)];
            picked.UnlockTalent();
        }
        else
        {
            var open = Alluis.Where(c => c.CanUpgrade()).ToList();
            if (open.Count == 0)
                return;
            picked = open[Rng.Game.Range(0, open.Count)];
            picked.UpgradeTalent();
        }
        RefreshView();
        if (!ReferenceEquals(picked, LastSelectedUI))
            SetCurrChoseUi(picked);
        // The description follows every award, also when the raised talent was already the selected one.
        ShowDescription();
        picked.PlayAnimation();
    }
}
