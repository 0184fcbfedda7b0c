/*
 * Supplies the level-specific parts of a quest row: Initvalue fixes the level and its target, and
 * the overridden properties read progress and claim for that same level. It must run before the
 * row is used, since CurrLevel selects the stored values.
 */
using Pipguard.Engine;
using Pipguard.Game.Data;

namespace Pipguard.Game.Rewards;

/// <summary>A level quest row: its target from the level's row, its progress and claim kept for that level.</summary>
public sealed class LevelQuest : QuestUi
{
    public float requiretimes;
    public int CurrLevel;

    public override void Initvalue(QuestValue rValue, QuestPanel rPanel, int rLevel)
    {
        // The level and target are set before the base call because the overridden properties read
        // them.
        CurrLevel = rLevel;
        var row = QuestData.Instance.GetLevelQuestValue(rLevel + 1);
        var at = row is null ? -1 : Array.IndexOf(row.Id, rValue.QuestId);
        // A quest missing from the row gives -1, raised to 0, so it takes the first count; no row
        // or no counts gives 0.
        requiretimes = row is not null && row.Requiretimes.Length > 0 ? row.Requiretimes[Math.Max(0, at)] : 0f;
        base.Initvalue(rValue, rPanel, rLevel);
    }

    protected override float Progress =>
        questValue is null ? 0f : GameData.QuestProgress(CurrLevel, questValue.QuestId);

    protected override float Target => requiretimes;

    /// <summary>A level's counts are written out whole, never shortened to thousands.</summary>
    protected override string ProgressLine(float rProgress, float rTarget) =>
        Invariant.Format("{0}/{1}", Invariant.Text(rProgress), Invariant.Text(rTarget));

    protected override bool Claimed =>
        questValue is not null && GameData.LevelQuestState(questValue.QuestId, CurrLevel, false);

    public override void OnclickAwardButton()
    {
        if (questValue is not { } quest || Claimed || !CanclickAward)
            return;
        Pay(quest);
        // The claim is stored before ShowRow so that the redraw and the next press both see it.
        GameData.LevelQuestState(quest.QuestId, CurrLevel, true);
        ShowRow();
        Panel?.AwardEffect(quest.AwardType, AwardIcon.Exists() ? AwardIcon.Transform : Transform, null);
        QuestEvents.Send(EventType.Event_22, 1);
    }
}
