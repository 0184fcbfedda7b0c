/*
 * Follows one level quest at a time in a cycle: OnUpdate redraws the strip and compares progress
 * with the target, and once it is reached pays, marks the claim and starts the reward flight. When
 * the flight ends, NextQuest looks up the next unclaimed quest, or slides the strip away if none
 * is left. CanUpdate keeps the polling off between a payment and the next quest, and Canonclick
 * makes the toggle button ignore presses during slides. The steps are chained through callbacks,
 * so a step that drops its callback would leave the strip stuck.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The battle screen's quest strip: it follows the level's quests one at a time and pays each the moment it is
/// done. Its slides run on real time, so they move while a card page holds the battle.
/// </summary>
public sealed class GamingQuestPanel : Component
{
    /// <summary>
    /// A slide in covers 64 - (-1050) = 1114 units of anchored X in half a second; a slide out
    /// takes a little less time.
    /// </summary>
    public const float HiddenX = -1050f;
    public const float ShownX = 64f;
    public const float ShowSeconds = 0.5f;
    public const float HideSeconds = 0.4f;

    [Setting]
    public GameObject? OpenImage;

    [Setting]
    public GameObject? CloseImage;

    [Setting]
    public RectTransform? MessagePanel;

    [Setting]
    public Button? QuestButton;

    [Setting]
    public Text? Description;

    [Setting]
    public Text? QuestProgress;

    [Setting]
    public Text? AwardAmount;

    [Setting]
    public Image? AwardIcon;

    [Setting]
    public GameObject? FinishImage;

    [Setting]
    public Transform? TargetPos;

    /// <summary>
    /// When true, a finished quest is paid out in place; when false, the strip first has to slide
    /// in to show the payment.
    /// </summary>
    public bool HasOpen;
    public bool CanUpdate;
    public bool Canonclick = true;
    public QuestValue? CurrQuestValue;
    public LevelQuestValue? currlevelquest;

    protected override void OnStart()
    {
        HasOpen = true;
        // Rows are looked up by level plus one, so a CurGameLevel of 0 reads row 1.
        currlevelquest = QuestData.Instance.GetLevelQuestValue(GameData.CurGameLevel + 1);
        CanUpdate = FollowNext();
        QuestButton?.GameObject.SetActive(CanUpdate);
        MessagePanel?.GameObject.SetActive(CanUpdate);
        QuestButton?.OnClick.AddListener(OnclickButton);
        Display();
    }

    /// <summary>
    /// Takes the first quest, in GetQuests order, whose claim is not set; with no quest control or
    /// nothing unclaimed the quest is null and the result false. A finished quest must be marked
    /// claimed before this runs, or it would be picked again.
    /// </summary>
    private bool FollowNext()
    {
        CurrQuestValue = GameQuestControl
            .Instance?.GetQuests()
            .FirstOrDefault(q => !GameData.LevelQuestState(q.QuestId, false, false));
        return CurrQuestValue is not null;
    }

    /// <summary>
    /// Reads the count at the quest's position in the level row. A quest missing from Id gives -1,
    /// which Math.Max turns into 0, so it takes the first count; a position past the end of
    /// Requiretimes gives 0.
    /// </summary>
    private float Target()
    {
        if (CurrQuestValue is null || currlevelquest is null || currlevelquest.Requiretimes.Length == 0)
            return 0f;
        var at = Math.Max(0, Array.IndexOf(currlevelquest.Id, CurrQuestValue.QuestId));
        return at < currlevelquest.Requiretimes.Length ? currlevelquest.Requiretimes[at] : 0f;
    }

    private float Progress() =>
        CurrQuestValue is null ? 0f : GameData.QuestProgress(CurrQuestValue.QuestId, true, 0f, false);

    private void Display()
    {
        if (!CanUpdate || CurrQuestValue is not { } quest)
            return;
        var progress = Progress();
        var target = Target();
        if (Description.Exists())
            Description.Value = quest.Description;
        if (QuestProgress.Exists())
            QuestProgress.Value = Invariant.Format("{0}/{1}", Invariant.Text(progress), Invariant.Text(target));
        if (AwardAmount.Exists())
            AwardAmount.Value = Invariant.Text(quest.AwardAmount);
        FinishImage?.SetActive(progress >= target);
        if (AwardIcon.Exists())
            AwardIcon.Sprite = RewardSprites.Award(quest.AwardType);
    }

    protected override void OnUpdate()
    {
        if (!CanUpdate || CurrQuestValue is not { } quest)
            return;
        Display();
        if (Progress() < Target())
            return;
        // Only coins and diamonds pay here; a done quest of another kind is marked claimed all the same.
        if (quest.AwardType is "Diamond" or "Money")
            GameQuestControl.Instance?.AwardPlayer(quest.AwardType, quest.AwardAmount);
        // Polling stops here so that later frames, with the icons still in flight, cannot pay the
        // same quest again; NextQuest switches it back on if another quest follows.
        CanUpdate = false;
        GameData.LevelQuestState(quest.QuestId, true, true);
        AwardEffect(quest.AwardType);
    }

    private void AwardEffect(string rType)
    {
        if (HasOpen)
        {
            Fly(rType, NextQuest);
            return;
        }
        // A closed strip goes through slide in, flight, next quest and slide out, and presses are
        // refused until Hidden ends that run.
        Canonclick = false;
        QuestButton?.GameObject.SetActive(false);
        Slide(
            true,
            () =>
            {
                CloseImage?.SetActive(true);
                OpenImage?.SetActive(false);
                // The button is visible again but still ignores presses, because Canonclick stays
                // false.
                QuestButton?.GameObject.SetActive(true);
                Fly(
                    rType,
                    () =>
                    {
                        NextQuest();
                        Slide(false, Hidden);
                    }
                );
            }
        );
    }

    private void Fly(string rType, Action rThen)
    {
        // Without an icon, a destination or a canvas there is nothing to animate, so the follow-up
        // runs at once and the chain goes on. The payment does not depend on the flight, as
        // OnUpdate has already made it.
        if (!AwardIcon.Exists() || !TargetPos.Exists() || MoneyEffectFactory.FindCanvas() is not { } canvas)
        {
            rThen();
            return;
        }
        MoneyEffectFactory
            .GetCoinRewardEffect(canvas)
            ?.Init(
                AwardIcon.Transform.Position,
                TargetPos.Position,
                RewardFlight.DefaultIcons,
                RewardFlight.Radius,
                RewardSprites.Award(rType),
                rThen
            );
    }

    private void NextQuest()
    {
        CanUpdate = FollowNext();
        if (CanUpdate)
            return;
        Canonclick = false;
        HasOpen = !HasOpen;
        QuestButton?.GameObject.SetActive(false);
        Slide(false, Hidden);
    }

    /// <summary>
    /// Completes a slide out. The panel is switched off only now so that it stays visible while it
    /// moves, and presses count again from here.
    /// </summary>
    private void Hidden()
    {
        Canonclick = true;
        OpenImage?.SetActive(true);
        CloseImage?.SetActive(false);
        MessagePanel?.GameObject.SetActive(false);
        QuestButton?.GameObject.SetActive(true);
    }

    public void OnclickButton()
    {
        if (!Canonclick)
            return;
        // Closed before the slide and reopened by its completion, so a second press cannot reverse
        // the strip halfway.
        Canonclick = false;
        HasOpen = !HasOpen;
        QuestButton?.GameObject.SetActive(false);
        if (HasOpen)
            Slide(
                true,
                () =>
                {
                    Canonclick = true;
                    OpenImage?.SetActive(false);
                    CloseImage?.SetActive(true);
                    QuestButton?.GameObject.SetActive(true);
                }
            );
        else
            Slide(false, Hidden);
    }

    private void Slide(bool rIn, Action rDone)
    {
        if (!MessagePanel.Exists())
        {
            rDone();
            return;
        }
        // Ends a slide still running on this panel, so that two tweens do not both write its X. A
        // slide in then restarts from HiddenX, while a slide out begins wherever the panel stands.
        Tweens.Kill(MessagePanel);
        if (rIn)
        {
            MessagePanel.GameObject.SetActive(true);
            MessagePanel.AnchoredPosition = new Vector2(HiddenX, MessagePanel.AnchoredPosition.Y);
        }
        var panel = MessagePanel;
        Tween
            .To(
                () => panel.AnchoredPosition.X,
                x => panel.AnchoredPosition = new Vector2(x, panel.AnchoredPosition.Y),
                rIn ? ShownX : HiddenX,
                rIn ? ShowSeconds : HideSeconds
            )
            .SetRealTime()
            .SetTarget(panel)
            .OnComplete(rDone);
    }

    /// <summary>The battle screen goes: unfinished level quests of this battle start from nothing next time.</summary>
    protected override void OnDestroy() => GameQuestControl.Instance?.ClearCurrLevelProgress();
}
