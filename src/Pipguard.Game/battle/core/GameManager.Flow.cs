using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

public sealed partial class GameManager
{
    /// <summary>The battle tune outranks the lobby's.</summary>
    public const int BattleMusicPriority = 3;

    /// <summary>Game seconds between the winning kill and the victory screen.</summary>
    public const float CompletePanelDelay = 1.5f;

    public const int GameSceneIndex = 1;

    private static IBattleSnapshot? Snapshot => World.Current?.GetService<IBattleSnapshot>();

    /// <summary>Starts a battle of <see cref="CurChooseGameType"/>; <paramref name="Reload"/> continues a saved one.</summary>
    public void GameStart(bool Reload)
    {
        mCurStatus = EGameStatus.Gaming;
        MonsterManager.Instance?.Init();
        var field = LevelManager.Instance;
        field?.Init();
        field?.ConstructionHome?.Init(Reload);
        GameQuestControl.Instance?.LoadCurrlevelValues();
        UIManager.Instance?.OpenViewAndCloseOther(UIPanel.GamingPanel, true, null);
        mGamingPanel = FindModule<IBattleScreen>(UIPanel.GamingPanel);
        AudioManager.Instance?.PlayBGM(EAudioType.BGM2, BattleMusicPriority);
        if (!Reload)
            Snapshot?.ForgetLastBattle();
        Snapshot?.StartSaveData();
        if (CurChooseGameType == GameType.None)
            Prefs.SetInt(FinishGameKey, 0);
        GameSceneHooks.CloseRewardFlights?.Invoke();
    }

    /// <summary>A card page is up: time stands still and the effect sounds are muted.</summary>
    public void GameChooseCard()
    {
        // A page asked for in the step in which the battle was lost or won would freeze the result screens.
        if (mCurStatus is EGameStatus.ChooseCard or EGameStatus.Fail or EGameStatus.Complete or EGameStatus.Settlement)
            return;
        mCurStatus = EGameStatus.ChooseCard;
        Time.TimeScale = 0f;
        AudioManager.Instance?.PauseSound();
    }

    /// <summary>A card was placed: time runs again and every placed actor recomputes its numbers.</summary>
    public void GameGaming()
    {
        if (mCurStatus == EGameStatus.Gaming)
            return;
        mCurStatus = EGameStatus.Gaming;
        Time.TimeScale = 1f;
        AudioManager.Instance?.ResumeSound();
        var field = LevelManager.Instance;
        if (field is null)
            return;
        foreach (var place in field.WorkPlaceDic.Values)
            place.WorkFruit?.RefreshData();
        // The last kill may have come while the page was up; nothing else would ask again.
        field.CheckComplete();
    }

    /// <summary>The home fell for the first time: the revive offer opens with time stopped.</summary>
    public void GameSettlement()
    {
        mCurStatus = EGameStatus.Settlement;
        World.Current?.GetService<IFruitDrag>()?.PickedFruitBack();
        UIManager.Instance?.OpenView(UIPanel.FailTimerPanel, true, null);
        Prefs.SetInt(FinishGameKey, 1);
        LastTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    /// <summary>The battle is lost: the defeat screen opens.</summary>
    public void GameFail()
    {
        if (
            mCurStatus
            is not (EGameStatus.Gaming or EGameStatus.Fail or EGameStatus.Settlement or EGameStatus.MazeDefenseGaming)
        )
            return;
        Prefs.SetInt(FinishGameKey, 1);
        Prefs.SetInt(FailTipsKey, 1);
        Snapshot?.StopSaveData();
        mCurStatus = EGameStatus.Fail;
        Time.TimeScale = 1f;
        var wave = LevelManager.Instance?.CurCreateWaveIndex ?? 0;
        Log.Info(Invariant.Format("本次游戏达到第{0}波", wave + 1));
        UIManager.Instance?.OpenViewAndCloseOther(UIPanel.GameFailPanel, true, null);
    }

    /// <summary>
    /// The battle is won: status Complete at once, the victory screen 1.5 game seconds later. False when the
    /// status refused it, so the caller raises no record for a win that did not happen.
    /// </summary>
    public bool GameComplete()
    {
        if (mCurStatus is not (EGameStatus.Gaming or EGameStatus.MazeDefenseGaming))
            return false;
        mCurStatus = EGameStatus.Complete;
        StartRoutine(DelayToDo(CompletePanelDelay, OpenCompletePanel));
        return true;
    }

    private void OpenCompletePanel()
    {
        Prefs.SetInt(FinishGameKey, 1);
        Snapshot?.StopSaveData();
        UIManager.Instance?.OpenViewAndCloseOther(UIPanel.GameCompletePanel, true, UIManager.Data(CurChooseGameType));
    }

    public void ContinueGame()
    {
        mCurStatus = EGameStatus.Gaming;
        Time.TimeScale = LastTimeScale;
    }

    /// <summary>Every battle ends here: the game scene loads afresh with all its managers.</summary>
    public void LoadSceneByLevel()
    {
        GameData.OpeningCartoon = false;
        World.Current?.Scenes.Load(GameSceneIndex);
    }

    public IEnumerator DelayToDo(float rTime, Action rAction)
    {
        yield return Wait.Seconds(rTime);
        rAction();
    }
}
