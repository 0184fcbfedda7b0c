/*
 * Lights the lobby's progress prize red point and moves the tutorial's hand to the button its step
 * is about. OnOpenView calls both methods, and neither keeps state of its own: the point is worked
 * out anew from the prize table and GameData.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

// The progress prizes' red point and the tutorial's hand on the lobby.
public sealed partial class ViewBeginPanel
{
    /// <summary>Lit when some prize of the road is reached and not yet taken.</summary>
    public void JudgeProgressPrizeRedPoint()
    {
        // Until the tables are loaded there are no rows, so the point goes dark.
        var rows = MenuTables.Current?.ProgressPrizeExcelData.PrizeInfos ?? [];
        var due = false;
        foreach (var row in rows)
        {
            // A condition "3-10" needs MaxGameLevel of at least 2 and a best wave of at least 10
            // on level index 2, since the table counts levels from 1.
            var parts = row.UnLockCondition.Split('-');
            if (parts.Length < 2)
                continue;
            var level = PartOrOne(parts[0], "无法解析关卡数据: ");
            var wave = PartOrOne(parts[1], "无法解析波次数据: ");
            if (
                GameData.MaxGameLevel >= level - 1
                && GameData.GetTargetLevelMaxGameWave(level - 1) >= wave
                && !GameData.ProgressPrize(0, row.Index, false, false)
            )
            {
                due = true;
                break;
            }
        }
        if (mProgressPrizeRedPoint.Exists())
            mProgressPrizeRedPoint.SetActive(due);
    }

    public void ShowGuide()
    {
        // The step moves to 28 before the hand shows, because OnClickPlayBtn reacts to 28.
        if (MenuGuide.GuideIndex == 27)
        {
            MenuGuide.GuideIndex = 28;
            MenuGuide.ShowGuide(mPlayBtn?.Transform as Engine.UI.RectTransform, 0f, 0f);
        }
        else if (MenuGuide.JudgeGuide(31))
            MenuGuide.ShowGuide(mProgressPrizeBtn?.Transform as Engine.UI.RectTransform, 0f, 50f);
        else if (MenuGuide.JudgeGuide(71))
            MenuGuide.ShowGuide(mBossRushBtn?.Transform as Engine.UI.RectTransform, 0f, 0f);
    }

    private static int PartOrOne(string rPart, string rError)
    {
        if (Invariant.TryParseInt(rPart, out var value))
            return value;
        Log.Error(rError + rPart);
        return 1;
    }
}
