/*
 * Browses the quests of one level at a time, handles the level chest, fades the panel in and out
 * and works out its hint and red points. The browsed level, CurrLoadQuestLevel, counts from 0 and
 * may differ from GameData.CurGameLevel, which is the one the chest goes by. After a change of it
 * UpdateLevelQuest replaces the level rows in both LevelQuestUi and AllQuestUi, and OnUpdate
 * judges the hints from the rows in AllQuestUi. The chest reads its quests through mControl, which
 * OnStart sets; before that it sees an empty list.
 */
using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

// The level browser, the level chest, the panel's own fades, and its hint and red points.
public sealed partial class QuestPanel
{
    private void ShowLevelText()
    {
        if (CurrLevelText.Exists())
            CurrLevelText.Value = Invariant.Format("Level {0}", CurrLoadQuestLevel + 1);
    }

    public void UpdateLevelQuest()
    {
        ShowLevelText();
        foreach (var row in LevelQuestUi)
        {
            // BuildLevelRows puts each level row in both lists, so it must leave this one too, or
            // dead rows would pile up here with each change of level.
            AllQuestUi.Remove(row);
            if (row.Exists())
            {
                // Detached first, so the old row is out of the list's content before new ones are
                // added, whenever Destroy takes effect.
                row.Transform.SetParent(null);
                Destroy(row.GameObject);
            }
        }
        LevelQuestUi.Clear();
        // Row 0 of this table holds the daily chests' awards, so level index 2 reads row 3. A
        // level without a row gives no ids and an empty page.
        var levelRow = QuestData.Instance.GetLevelQuestValue(CurrLoadQuestLevel + 1);
        var quests = new List<QuestValue>();
        foreach (var id in levelRow?.Id ?? [])
            quests.AddRange(QuestData.Instance.questValues.Where(q => q.QuestId == id));
        BuildLevelRows(quests);
        foreach (var row in LevelQuestUi)
            row.UpdateUi();
    }

    public void OnclickLastQuestButton()
    {
        if (CurrLoadQuestLevel - 1 < 0)
            return;
        CurrLoadQuestLevel--;
        UpdateLevelQuest();
    }

    public void OnclickNextQuestButton()
    {
        // MaxGameLevel itself can still be browsed: if it is 3, index 2 moves on to 3, shown as
        // "Level 4", and stops there.
        if (GameData.MaxGameLevel < CurrLoadQuestLevel + 1)
            return;
        CurrLoadQuestLevel++;
        UpdateLevelQuest();
    }

    public void UpdateLevelQuestWithoutReload()
    {
        // Drops whatever level was being browsed and returns to the current one before the rows
        // are rebuilt.
        CurrLoadQuestLevel = GameData.CurGameLevel;
        UpdateLevelQuest();
        UpdatePanel();
    }

    /// <summary>
    /// Every quest of the chosen level is claimed. The list is loaded for the chosen level first: the lobby may
    /// show a cleared level whose quests differ from the newest one's.
    /// </summary>
    public bool LevelQuestChestState()
    {
        var quests = LoadChosenLevel();
        // All is true for an empty list, so the count check keeps a level without quests from
        // passing as complete.
        return quests.Count > 0 && quests.All(q => GameData.LevelQuestState(q.QuestId, GameData.CurGameLevel, false));
    }

    private List<QuestValue> LoadChosenLevel()
    {
        mControl?.LoadCurrlevelValues();
        return mControl?.GetQuests() ?? [];
    }

    public void OnclickLevelQuestButton()
    {
        var quests = LoadChosenLevel();
        if (quests.Count == 0)
            return;
        var chest = GameData.CurGameLevel + 1;
        var all = quests.All(q => GameData.LevelQuestState(q.QuestId, GameData.CurGameLevel, false));
        // With a quest still unclaimed or the chest already taken, the click only opens the panel
        // on its level tab.
        if (!all || GameData.LevelQuestAwardState(chest, false, false))
        {
            LevelButton?.SetSelect();
            ShowTab(2);
            PanelAppear();
            return;
        }
        // Marked as taken before the popup opens, so another click goes into the branch above and
        // cannot pay again.
        GameData.LevelQuestAwardState(chest, true, true);
        var row = QuestData.Instance.GetLevelQuestValue(chest);
        if (row is null)
            return;
        // An unreadable amount becomes 0 instead of being dropped, so the later amounts keep their
        // places beside the award types.
        var amounts = row.AwardAmount.Select(a => Invariant.TryParseFloat(a, out var v) ? v : 0f).ToArray();
        var view = UIManager.Instance?.OpenView(UIPanel.AwardPanel, AwardSortingLayer, true, null);
        view?.GameObject.GetComponent<ViewAwardPanel>()?.InitAwardMessage(row.AwarType, amounts, UpdatePanel, true);
    }

    public void PanelAppear()
    {
        if (!Panel.Exists() || Panel.GameObject.ActiveSelf)
            return;
        Tweens.Kill(Panel);
        // Rows and slider are refreshed while the panel is still hidden, so it fades in with
        // current values.
        UpdatePanel();
        Panel.GameObject.SetActive(true);
        Panel.Alpha = 0f;
        Tween.To(() => Panel.Alpha, a => Panel.Alpha = a, 1f, AppearSeconds).SetRealTime().SetTarget(Panel);
        LobbyPopupHooks.OnOpenMonsterInfoPanel?.Invoke();
    }

    public void PanelDisappear()
    {
        if (!Panel.Exists())
            return;
        Tweens.Kill(Panel);
        CurrLoadQuestLevel = GameData.CurGameLevel;
        UpdateLevelQuest();
        // The object is switched off only when the fade ends; killing this tween also drops that
        // step, so whoever kills it decides the panel's state.
        Tween
            .To(() => Panel.Alpha, a => Panel.Alpha = a, 0f, DisappearSeconds)
            .SetRealTime()
            .SetTarget(Panel)
            .OnComplete(() => Panel.GameObject.SetActive(false));
        LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
    }

    /// <summary>The reward flight of a claim: daily points fly to the bar, the rest to the purse.</summary>
    public void AwardEffect(string rType, Transform rFrom, Action? rAction)
    {
        var target = rType == nameof(AwardType.DailyProgress) ? StarPos : AwardPos;
        if (!target.Exists() || MoneyEffectFactory.FindCanvas() is not { } canvas)
        {
            // With no target or canvas there is no flight to wait for, so the callback runs at
            // once.
            rAction?.Invoke();
            return;
        }
        MoneyEffectFactory
            .GetCoinRewardEffect(canvas)
            ?.Init(
                rFrom.Position,
                target.Position,
                RewardFlight.DefaultIcons,
                RewardFlight.Radius,
                RewardSprites.Award(rType),
                rAction
            );
    }

    /// <summary>Builds the rows and chests again from the stored state, keeping the panel shown or hidden.</summary>
    public void ReloadPanel() => BuildRows(true);

    public void SetPanelStateDelayed(bool rActive) => StartRoutine(PanelStateLater(rActive));

    private IEnumerator PanelStateLater(bool rActive)
    {
        // The wait gives the panel time to be destroyed, hence the check after it.
        yield return null;
        if (Panel.Exists())
            Panel.GameObject.SetActive(rActive);
    }

    protected override void OnUpdate()
    {
        // A midnight passed while the lobby stands: take the new day in now, not at the next quest event.
        if (GameData.DailyQuestPanelUpdateState(false, 0))
            UpdateDailySlider(false);
        UpdateHintState();
        UpdateRedPoint();
    }

    /// <summary>
    /// Whole steps of 20 points, at most 5, against the chests opened: 45 points give 2, so a chest
    /// is due while the index is 0 or 1; 120 points give 6, cut to 5.
    /// </summary>
    private bool ChestDue =>
        GameData.DailyAwardIndex < Math.Clamp((int)GameData.DailyQuestProgress / PointsPerChest, 0, ChestCount);

    private bool Claimable(string rType) =>
        AllQuestUi.Any(r => r.Exists() && r.questValue?.QuestType == rType && r.Canonclick());

    public void UpdateHintState() =>
        ButtonHint?.SetActive(
            ChestDue || Claimable(nameof(QuestType.DailyQuest)) || Claimable(nameof(QuestType.LevelQuest))
        );

    public void UpdateRedPoint()
    {
        // Each slot has its own length check, so a shorter array in the settings is allowed.
        if (RedPoint.Length > 0)
            RedPoint[0]?.SetActive(Claimable(nameof(QuestType.DailyQuest)) || ChestDue);
        if (RedPoint.Length > 1)
            RedPoint[1]?.SetActive(false);
        if (RedPoint.Length > 2)
            RedPoint[2]?.SetActive(Claimable(nameof(QuestType.LevelQuest)));
    }
}
