using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

public sealed partial class GameManager
{
    public const string FinishGameKey = "FinishGame";
    public const string FailTipsKey = "FailTips";
    public const string FailNeedTipsKey = "FailNeedTips";
    public const string LastAutoOpenTimeKey = "LastAutoOpenTime";

    /// <summary>The snapshot key of the fruit on a work place; a saved battle has one on a place below this count.</summary>
    public const string WorkPlaceFruitIdKey = "WorkPlacesFruit_{0}Id";
    public const int ContinuablePlaceCount = 3;

    public const int MainPanelSortingLayer = 1;
    public const int ContinuePanelSortingLayer = 10;
    public const int FailTipsPanelSortingLayer = 11;

    /// <summary>
    /// The game scene's opening, once per load: time, tables, the interface root and the main panel, then the
    /// popups due unless the tutorial is about to lead. The desktop window already draws at
    /// <see cref="TargetFrameRate"/> and owns no screen-sleep timer, so neither needs setting here.
    /// </summary>
    private void OpenGameScene()
    {
        Time.TimeScale = 1f;
        GameSceneHooks.IndexEquipment?.Invoke();
        GameSceneHooks.IndexGems?.Invoke();
        GameSceneHooks.IndexFields?.Invoke();

        var root = World.Current?.Find(UIRootName);
        if (root is null)
        {
            Log.Error(LogPrefix + "场景中没有 " + UIRootName);
            return;
        }
        UIManager.Init(root.Transform);
        var ui = UIManager.Instance;
        if (ui is null)
            return;
        ui.OpenView(UIPanel.MainPanel, MainPanelSortingLayer, true, null);

        if (!CanPopupDialog)
            return;
        if (HasUnfinishedBattle())
            ui.OpenView(UIPanel.ContinuePanel, ContinuePanelSortingLayer, true, null);
        else if (GameSceneHooks.IsOfflinePrizeDue?.Invoke() == true)
        {
            ui.OpenView(UIPanel.AfkAwardPanel, true, null);
            // One fixed invariant form, so a change of the machine's locale cannot make the stamp unreadable.
            Prefs.SetString(LastAutoOpenTimeKey, Invariant.Text(Clock.Now));
        }
        if (Prefs.GetInt(FailNeedTipsKey, 1) == 1 && Prefs.GetInt(FailTipsKey) == 1)
            ui.OpenView(UIPanel.FailTipsPanel, FailTipsPanelSortingLayer, true, null);
    }

    /// <summary>A normal battle was left unfinished with a fruit on one of the first work places.</summary>
    public static bool HasUnfinishedBattle()
    {
        if (Prefs.GetInt(FinishGameKey, 1) != 0)
            return false;
        for (var i = 0; i < ContinuablePlaceCount; i++)
        {
            if (Prefs.GetInt(Invariant.Format(WorkPlaceFruitIdKey, i)) != 0)
                return true;
        }
        return false;
    }
}
