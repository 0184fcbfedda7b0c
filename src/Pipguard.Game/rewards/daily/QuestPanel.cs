using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The lobby's quest panel: daily quests with the day's points and five chests, achievements, and the level
/// quests of any level reached with its level chest. It follows every quest event while the lobby stands.
/// </summary>
public sealed partial class QuestPanel : Component, IQuestPanelRefresh
{
    public const int ChestCount = 5;
    public const int PointsPerChest = 20;
    public const float AppearSeconds = 0.6f;
    public const float DisappearSeconds = 0.4f;
    public const int AwardSortingLayer = 2;

    [Setting]
    public Button? BackGroundButton;

    [Setting]
    public Button? QuestButton;

    [Setting]
    public GameObject? ButtonHint;

    /// <summary>Daily, achievement and level tab red points.</summary>
    [Setting]
    public GameObject[] RedPoint = [];

    [Setting]
    public CanvasGroup? Panel;

    [Setting]
    public Button? CloseButton;

    [Setting]
    public PanelButton? DailyButton;

    [Setting]
    public PanelButton? AchieveMent;

    [Setting]
    public PanelButton? LevelButton;

    [Setting]
    public GameObject? DailyQuestPanel;

    [Setting]
    public GameObject? AchievementPanel;

    [Setting]
    public GameObject? LevelQuestPanel;

    [Setting]
    public Transform? DaliyContent;

    [Setting]
    public Transform? AchievementContent;

    [Setting]
    public Transform? LevelContent;

    [Setting]
    public Image? DailySlider;

    [Setting]
    public Text? DailyProgressText;

    [Setting]
    public QuestGiftButton[] giftButtons = [];

    [Setting]
    public Transform? StarPos;

    [Setting]
    public Transform? AwardPos;

    [Setting]
    public Text? CurrLevelText;

    [Setting]
    public Button? LastLevelQuest_Btn;

    [Setting]
    public Button? NextLevelQuest_Btn;

    [Setting]
    public Button? LevelChestButton;

    [Setting]
    public QuestUi? QuestRow;

    [Setting]
    public LevelQuest? LevelQuestRow;

    public List<QuestUi> AllQuestUi = [];
    public List<LevelQuest> LevelQuestUi = [];
    public int CurrLoadQuestLevel;
    public bool isUpdatingDailySlider;
    private GameQuestControl? mControl;

    private static LevelQuestValue? ChestRow => QuestData.Instance.GetLevelQuestValue(0);

    protected override void OnStart()
    {
        CurrLoadQuestLevel = GameData.CurGameLevel;
        ShowLevelText();
        mControl = GameQuestControl.Instance;
        mControl?.LoadCurrlevelValues();
        if (mControl is not null)
            mControl.ProgressChanged += UpdatePanel;
        DailyButton?.SetSelect();
        DailyButton?.InitButton(() => ShowTab(0));
        AchieveMent?.InitButton(() => ShowTab(1));
        LevelButton?.InitButton(() => ShowTab(2));
        QuestButton?.OnClick.AddListener(PanelAppear);
        CloseButton?.OnClick.AddListener(PanelDisappear);
        BackGroundButton?.OnClick.AddListener(PanelDisappear);
        LastLevelQuest_Btn?.OnClick.AddListener(OnclickLastQuestButton);
        NextLevelQuest_Btn?.OnClick.AddListener(OnclickNextQuestButton);
        LevelChestButton?.OnClick.AddListener(OnclickLevelQuestButton);
        BuildRows(true);
    }

    protected override void OnDestroy()
    {
        if (mControl.Exists())
            mControl.ProgressChanged -= UpdatePanel;
    }

    /// <summary>The rows and the chests from the stored state; on a new day the chests draw their contents.</summary>
    private void BuildRows(bool rInit)
    {
        foreach (var row in AllQuestUi)
            if (row.Exists())
                Destroy(row.GameObject);
        AllQuestUi.Clear();
        LevelQuestUi.Clear();
        UpdateDailySlider(rInit);
        if (QuestRow is not null)
            foreach (var quest in QuestData.Instance.questValues)
            {
                var parent = quest.QuestType switch
                {
                    nameof(QuestType.AchievementQuest) => AchievementContent,
                    nameof(QuestType.DailyQuest) => DaliyContent,
                    _ => null,
                };
                if (!parent.Exists())
                    continue;
                var row = EngineObject.Instantiate(QuestRow, parent);
                row.GameObject.SetActive(true);
                row.Initvalue(quest, this, 0);
                AllQuestUi.Add(row);
            }
        BuildLevelRows(mControl?.GetQuests() ?? []);
    }

    private void BuildLevelRows(IEnumerable<QuestValue> rQuests)
    {
        if (LevelQuestRow is null || !LevelContent.Exists())
            return;
        foreach (var quest in rQuests)
        {
            var row = EngineObject.Instantiate(LevelQuestRow, LevelContent);
            row.GameObject.SetActive(true);
            row.Initvalue(quest, this, CurrLoadQuestLevel);
            AllQuestUi.Add(row);
            LevelQuestUi.Add(row);
        }
    }

    private void ShowTab(int rTab)
    {
        DailyQuestPanel?.SetActive(rTab == 0);
        AchievementPanel?.SetActive(rTab == 1);
        LevelQuestPanel?.SetActive(rTab == 2);
        PanelButton?[] buttons = [DailyButton, AchieveMent, LevelButton];
        for (var i = 0; i < buttons.Length; i++)
            if (i != rTab)
                buttons[i]?.QuitSelect();
        if (rTab == 2)
            LevelButton?.SetSelect();
    }

    /// <summary>
    /// The day's points, the bar and the chests. A new day seen here first sends its quest event; one seen after
    /// the panel was built (midnight with the lobby open) rebuilds the rows and draws the chests anew, or
    /// yesterday's looks would linger.
    /// </summary>
    public void UpdateDailySlider(bool rInit)
    {
        if (isUpdatingDailySlider)
            return;
        isUpdatingDailySlider = true;
        var newday = GameData.DailyQuestPanelUpdateState(false, 0);
        if (newday)
        {
            // The daily reset itself cleared the daily quests at midnight; what was counted since stays.
            GameData.DailyQuestPanelUpdateState(true, 0);
            QuestEvents.Send(EventType.Event_26, 1);
        }
        var points = GameData.DailyQuestProgress;
        if (DailyProgressText.Exists())
            DailyProgressText.Value = Invariant.Text(points);
        if (DailySlider.Exists())
            DailySlider.FillAmount = points / GameQuestControl.MaxDailyProgress;
        isUpdatingDailySlider = false;
        if (newday && !rInit)
        {
            BuildRows(true);
            return;
        }
        var n = (int)points / PointsPerChest;
        var opened = GameData.DailyAwardIndex;
        var chestRow = ChestRow;
        for (var i = 0; i < ChestCount && i < giftButtons.Length; i++)
        {
            var chest = giftButtons[i];
            if (!chest.Exists())
                continue;
            var ready = n - i > 0 && i >= opened;
            if (rInit)
            {
                chest.InitValue(ready, i < opened, i + 1, OnclcickGiftButton);
                var types = chestRow is not null && i < chestRow.AwarType.Length ? chestRow.AwarType[i] : "";
                var amounts = chestRow is not null && i < chestRow.AwardAmount.Length ? chestRow.AwardAmount[i] : "";
                chest.InitUi(types, amounts.Split(','), newday);
            }
            else
                chest.UpdateState(ready, i < opened);
        }
    }

    public void UpdatePanel()
    {
        foreach (var row in AllQuestUi)
            if (row.Exists())
                row.UpdateUi();
        UpdateDailySlider(false);
    }

    /// <summary>
    /// Opens every ready chest up to <paramref name="rIndex"/> (1-based) that is not open yet and shows their
    /// contents together. An index at or below the ones already open pays nothing, however late its burst ends.
    /// </summary>
    public void OnclcickGiftButton(int rIndex)
    {
        var opened = GameData.DailyAwardIndex;
        if (rIndex <= opened)
            return;
        var shown = new List<AwardUi>();
        for (var i = 0; i < rIndex && i < giftButtons.Length; i++)
            giftButtons[i].UpdateState(false, true);
        for (var i = opened; i < rIndex && i < giftButtons.Length; i++)
        {
            shown.AddRange(giftButtons[i].GetUis());
            giftButtons[i].AwardPlayer();
        }
        GameData.DailyAwardIndex = rIndex;
        UpdateDailySlider(false);
        UpdatePanel();
        var view = UIManager.Instance?.OpenView(UIPanel.AwardPanel, AwardSortingLayer, true, null);
        view?.GameObject.GetComponent<ViewAwardPanel>()?.InitAwardMessage(shown, null, false);
    }
}
