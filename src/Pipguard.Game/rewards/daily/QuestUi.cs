using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// One quest row of the lobby's quest panel: progress against the target and a claim that pays the row's
/// reward. A claimable row rises to the top of its list and a claimed one sinks to the end.
/// </summary>
public class QuestUi : Component
{
    public static readonly Color ClaimColor1 = new(249f / 255f, 216f / 255f, 27f / 255f);
    public static readonly Color ClaimColor2 = new(1f, 176f / 255f, 61f / 255f);
    public const float ThousandsFrom = 1000f;

    [Setting]
    public Text? ProgressText;

    [Setting]
    public Text? Description;

    [Setting]
    public Text? AwardText;

    [Setting]
    public Image? AwardIcon;

    [Setting]
    public Image? Background1;

    [Setting]
    public Image? Background2;

    [Setting]
    public Button? AwardButton;

    /// <summary>The progress bar: a filled picture whose fill is the share done.</summary>
    [Setting]
    public Image? QuestSlider;

    [Setting]
    public GameObject? FinishImage;

    [Setting]
    public GameObject? HintUi;

    public QuestValue? questValue;
    public bool Finish;
    public bool CanclickAward;
    public float QuestProgress;
    public QuestPanel? Panel;

    public virtual void Initvalue(QuestValue rValue, QuestPanel rPanel, int rLevel)
    {
        questValue = rValue;
        Panel = rPanel;
        Finish = GameData.QuestAwardState(rValue.QuestId, false, false);
        if (Description.Exists())
            Description.Value = rValue.Description;
        if (AwardText.Exists())
            AwardText.Value = Invariant.Format("x{0}", Invariant.Text(rValue.AwardAmount));
        if (AwardIcon.Exists())
            AwardIcon.Sprite = RewardSprites.Award(rValue.AwardType);
        AwardButton?.OnClick.AddListener(OnclickAwardButton);
        ShowRow();
    }

    protected virtual float Progress =>
        questValue is null ? 0f : GameData.QuestProgress(questValue.QuestId, false, 0f, false);

    protected virtual float Target => questValue is null ? 0f : GameQuestControl.GetTarget(questValue);

    protected virtual bool Claimed =>
        questValue is not null && GameData.QuestAwardState(questValue.QuestId, false, false);

    public virtual void UpdateUi() => ShowRow();

    /// <summary>The row as its stored state has it now; yesterday's looks do not survive a new day.</summary>
    protected void ShowRow()
    {
        QuestProgress = Progress;
        var target = Target;
        Finish = Claimed;
        if (QuestSlider.Exists())
            QuestSlider.FillAmount = target > 0f ? Math.Clamp(QuestProgress / target, 0f, 1f) : 1f;
        if (ProgressText.Exists())
        {
            ProgressText.Value = ProgressLine(QuestProgress, target);
            ProgressText.GameObject.SetActive(!Finish);
        }
        FinishImage?.SetActive(Finish);
        CanclickAward = !Finish && QuestProgress >= target;
        // The claim shows only when there is something to claim; the bar tells how far the rest has come.
        AwardButton?.GameObject.SetActive(CanclickAward);
        HintUi?.SetActive(CanclickAward);
        Colour(CanclickAward);
        if (Finish)
            Transform.SetAsLastSibling();
        else if (CanclickAward)
            Transform.SetAsFirstSibling();
    }

    protected void Colour(bool rClaimable)
    {
        if (Background1.Exists())
            Background1.Color = rClaimable ? ClaimColor1 : Color.White;
        if (Background2.Exists())
            Background2.Color = rClaimable ? ClaimColor2 : Color.White;
    }

    protected virtual string ProgressLine(float rProgress, float rTarget) => Short(rProgress) + "/" + Short(rTarget);

    /// <summary>Below 1000 the number itself; from 1000 thousands with one decimal at most ("1.5K", "1K").</summary>
    public static string Short(float rValue) =>
        rValue < ThousandsFrom ? Invariant.Text(rValue) : Invariant.Format(rValue / 1000f, "0.#") + "K";

    public virtual bool Canonclick() => !Claimed && Progress >= Target;

    public virtual void OnclickAwardButton()
    {
        if (questValue is not { } quest || Claimed || !CanclickAward)
            return;
        Pay(quest);
        QuestEvents.Send(EventType.Event_22, 1);
        CanclickAward = false;
        if (quest.Canlteration)
            GameData.QuestFinishTimes(quest.QuestId, true, GameData.QuestFinishTimes(quest.QuestId, false, 0f) + 1f);
        else
            GameData.QuestAwardState(quest.QuestId, true, true);
        ShowRow();
        if (quest.Canlteration)
            Transform.SetAsFirstSibling();
        Panel?.UpdatePanel();
        Panel?.AwardEffect(quest.AwardType, AwardIcon.Exists() ? AwardIcon.Transform : Transform, null);
    }

    protected static void Pay(QuestValue rQuest)
    {
        switch (rQuest.AwardType)
        {
            case "Diamond":
            case "Money":
            case "DailyProgress":
                GameQuestControl.Instance?.AwardPlayer(rQuest.AwardType, rQuest.AwardAmount);
                break;
        }
    }
}
