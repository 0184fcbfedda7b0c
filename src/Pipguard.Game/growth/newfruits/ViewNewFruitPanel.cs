/*
 * Shows one fruit's row beside the next level's gains and carries out its upgrade or activation.
 * InitPanel must come first: it sets the fruit index from which Level and Row are worked out anew
 * at each read, then wires the buttons and fills the texts. An upgrade writes coins, fragments and
 * level to GameData, after which this view and the roster are both redrawn from the saved values.
 * It also starts a short wait in OnUpdate that ends by playing the second effect.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Progression;

/// <summary>
/// The info view of one new fruit: its texts and numbers with what the next level adds, the upgrade for coins and
/// fragments, and the button that brings it into battle.
/// </summary>
public sealed class ViewNewFruitPanel : QX_AbstractModule
{
    public const int SortingLayer = 10;
    public const float FinishAfter = 1.8f;

    /// <summary>
    /// Indexed by fruit, as is FruitDescription: the order must match the fruit indices, and each
    /// fruit needs an entry in both.
    /// </summary>
    public static readonly string[] FruitSkillDescription =
    [
        "A frost-charged dragon that crashes into enemies, freezing everything in its path.",
        "A radiant warrior that chases down enemies, knocking them back with bursts of light.",
        "A fiery juggernaut that rolls into foes, erupting in a massive explosion.",
        "A shadowy toxin-spewer that engulfs the battlefield in poisonous mist.",
        "A jet-powered bomber that rains down devastating explosives from above.",
        "A rhythmic blossom that plays a saxophone, boosting attack speed for allies.",
        "A mystical spirit whose melodies restore health and vitality to allies.",
    ];

    public static readonly string[] FruitDescription =
    [
        "Born in the coldest corner of the orchard, it keeps its wings folded until a pest comes too close.",
        "It trains every dawn on the fence posts and has never lost a shoving match.",
        "It rolls downhill faster than anything in the garden and is far too hot to hold.",
        "Quiet and gloomy, it sighs a purple fog that no beetle can stand for long.",
        "It packs its own pea bombs and drops them with a cheeky whistle.",
        "Its tunes put a spring in every fruit's step; nobody reloads slowly while it plays.",
        "Its soothing hum knits cracked planks and tired fruits back together.",
    ];

    [Setting]
    public Text? FruitNameText;

    [Setting]
    public Text? LevelText;

    [Setting]
    public Image? FruitIcon;

    [Setting]
    public Text[] FruitTexts = [];

    [Setting]
    public Text? SkillDescription;

    [Setting]
    public Text? Description;

    [Setting]
    public Text? Cost;

    [Setting]
    public Text? Progress;

    [Setting]
    public Image? FargmentIcon;

    [Setting]
    public GameObject? Mask;

    [Setting]
    public Text? ActivateText;

    [Setting]
    public Button? CloseButton;

    [Setting]
    public Button? BgButton;

    [Setting]
    public Button? UpgradeButton;

    [Setting]
    public Button? ActivateButton;

    [Setting]
    public GameObject? Effect1;

    [Setting]
    public GameObject? Effect2;

    [Setting]
    public Transform? Panel;

    [Setting]
    public BuyTips? buyTips;

    public int CurrFruitIndex;
    public NewFruitPanel? _newFruitPanel;
    public bool isUpgrade;
    public float Waittime;

    /// <summary>
    /// Read from the saved data at each use, so it changes as soon as an upgrade is written, and
    /// Row with it.
    /// </summary>
    private int Level => NewFruitUi.Level(CurrFruitIndex);

    private NewFruitInfo? Row => NewFruitUi.RowOf(CurrFruitIndex, Level);

    public void InitPanel(int OpenFruitIndex, NewFruitPanel? newFruitPanel)
    {
        // The clamp keeps the index valid for the description arrays and the row lookup.
        CurrFruitIndex = Math.Clamp(OpenFruitIndex, 0, NewFruitInfo.FruitCount - 1);
        _newFruitPanel = newFruitPanel;
        CloseButton?.OnClick.AddListener(OnclickCloseButton);
        BgButton?.OnClick.AddListener(OnclickCloseButton);
        UpgradeButton?.OnClick.AddListener(OnclickUPgradeBUtton);
        ActivateButton?.OnClick.AddListener(OnclickActivateButton);
        UpdateFruitInfo();
    }

    public void UpdateFruitInfo()
    {
        var level = Level;
        // Without a row the view keeps what it showed before.
        if (Row is not { } row)
            return;
        if (FruitNameText is not null)
            FruitNameText.Value = row.Name;
        if (FruitIcon is not null)
            FruitIcon.Sprite = ABResourceManager.Instance?.LoadImageSprite(row.IconSprite) ?? FruitIcon.Sprite;
        if (LevelText is not null)
            LevelText.Value = "Lv." + Invariant.Text(level + 1);
        if (SkillDescription is not null)
            SkillDescription.Value = FruitSkillDescription[CurrFruitIndex];
        if (Description is not null)
            Description.Value = FruitDescription[CurrFruitIndex];
        if (FargmentIcon is not null)
            FargmentIcon.Sprite =
                ABResourceManager.Instance?.LoadImageSprite(row.FragmentSprite) ?? FargmentIcon.Sprite;
        var max = level >= NewFruitInfo.LevelCount - 1;
        if (Progress is not null)
            Progress.Value = max
                ? "Max"
                : Invariant.Format(
                    "{0}/{1}",
                    GameData.NewFruitForgmentNumber(CurrFruitIndex, false, 0),
                    row.UpgradeFragment
                );
        if (Cost is not null)
            Cost.Value = max ? "Max" : Invariant.Text(row.UpgradeCost);
        // The mask covers the case where the upgrade cannot be had: last level, too few coins or
        // too few fragments.
        Mask?.SetActive(!CanUpgradeFruit());
        if (ActivateText is not null)
            ActivateText.Value = _newFruitPanel?.HasSelected(CurrFruitIndex) == true ? "Selected" : "Activate";
        // At the last level there is no next row, and the stat lines then show the plain value
        // without a gain.
        var next = max ? null : NewFruitUi.RowOf(CurrFruitIndex, level + 1);
        // A stat of zero hides its line, so a fruit shows only the stats it has. An attack of 10
        // rising to 12.5 reads "10 +2.5", the gain in green.
        Line(0, row.Attack > 0f, StatLine(row.Attack, next?.Attack, "{0} <color=green>+{1}</color>"));
        Line(1, row.HpBuff > 0f, StatLine(row.HpBuff, next?.HpBuff, "{0} <color=green>+{1}</color>"));
        Line(2, row.AtkBuff > 0f, StatLine(row.AtkBuff, next?.AtkBuff, "{0} <color=green>+{1:F2}</color>"));
        // The cooldown form has no plus sign, because the difference brings its own minus: 20
        // falling to 18.5 reads "20 -1.5". An unchanged cooldown shows the value alone.
        var cd =
            next is null || next.CD == row.CD
                ? Invariant.Text(row.CD)
                : Invariant.Format("{0} <color=green>{1:F1}</color>", row.CD, MathF.Round(next.CD - row.CD, 2));
        Line(3, true, cd);
    }

    /// <summary>The step is rounded to hundredths first, so a float difference never shows as 2.3999996.</summary>
    private static string StatLine(float rNow, float? rNext, string rForm) =>
        rNext is { } next ? Invariant.Format(rForm, rNow, MathF.Round(next - rNow, 2)) : Invariant.Text(rNow);

    private void Line(int rIndex, bool rShown, string rText)
    {
        // A view laid out with fewer texts simply leaves out the later lines.
        if (rIndex >= FruitTexts.Length)
            return;
        FruitTexts[rIndex].GameObject.SetActive(rShown);
        FruitTexts[rIndex].Value = rText;
    }

    /// <summary>
    /// The price is on the row of the current level, not on that of the level to be reached. Having
    /// exactly the needed coins and fragments is enough.
    /// </summary>
    public bool CanUpgradeFruit() =>
        Row is { } row
        && Level < NewFruitInfo.LevelCount - 1
        && GameData.PlayerMoney >= row.UpgradeCost
        && GameData.NewFruitForgmentNumber(CurrFruitIndex, false, 0) >= row.UpgradeFragment;

    public void OnclickUPgradeBUtton()
    {
        var level = Level;
        // The row is held in a local for the whole upgrade, since the Row property would give the
        // next level's prices once the level is written.
        if (Row is not { } row || level >= NewFruitInfo.LevelCount - 1)
            return;
        if (CanUpgradeFruit())
        {
            GameData.AddMoney(-row.UpgradeCost);
            var fragments = GameData.NewFruitForgmentNumber(CurrFruitIndex, false, 0);
            // Fragments beyond the price are kept: 25 with a price of 10 leaves 15 toward the next
            // level.
            GameData.NewFruitForgmentNumber(CurrFruitIndex, true, fragments - row.UpgradeFragment);
            GameData.NewFruitLevel(CurrFruitIndex, true, level + 1);
            if (Effect1 is not null && Panel is not null)
                Instantiate(Effect1, Panel).SetActive(true);
            // Starts the wait for the second effect. Another upgrade within it sets the time back
            // to zero, so the effect comes once, after the last one.
            isUpgrade = true;
            Waittime = 0f;
            EventCenter.Broadcast(GameEventType.RedPointCheck);
        }
        else
        {
            // The two shortages are checked separately, fragments first, so a player short of both
            // gets both calls.
            if (GameData.NewFruitForgmentNumber(CurrFruitIndex, false, 0) < row.UpgradeFragment)
                buyTips?.Show(false);
            if (GameData.PlayerMoney < row.UpgradeCost)
                buyTips?.Show(true);
        }
        // Both refreshes follow the writes, so the texts, the mask and the roster's tips show the
        // new level and what is left.
        UpdateFruitInfo();
        _newFruitPanel?.RefreshUi();
    }

    public void OnclickActivateButton()
    {
        // A fruit already chosen stays chosen: this button only adds, and taking one out is done
        // by dragging in the roster.
        if (_newFruitPanel is null || _newFruitPanel.HasSelected(CurrFruitIndex))
            return;
        // Puts the fruit in the first slot and saves; if the slots are full, the last chosen fruit
        // in the list gives way.
        _newFruitPanel.AddSelectedUi(CurrFruitIndex);
        if (ActivateText is not null)
            ActivateText.Value = "Selected";
        _newFruitPanel.RefreshUi();
    }

    public void OnclickCloseButton() => ViewConnector?.CloseView();

    protected override void OnUpdate()
    {
        if (!isUpgrade)
            return;
        // Unscaled time lets the wait run out even while the game's time scale is zero.
        Waittime += Time.UnscaledDeltaTime;
        if (Waittime <= FinishAfter)
            return;
        // Switching it off first makes an effect left on from an earlier upgrade start again.
        Effect2?.SetActive(false);
        Effect2?.SetActive(true);
        isUpgrade = false;
        Waittime = 0f;
    }
}
