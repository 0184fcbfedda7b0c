using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

public sealed partial class LevelManager
{
    /// <summary>The card pages the field asks the battle screen for.</summary>
    public enum ECardPage
    {
        Element,
        Skill,
    }

    private readonly List<ECardPage> mOwedPages = [];

    /// <summary>One kill of a monster that was not summoned.</summary>
    public void LevelProgressGrow(int rMonsterID)
    {
        if (mWaveMonsterAmounts is not { Length: > 0 } amounts)
        {
            Log.Warning("Wave monster amounts not initialized");
            return;
        }
        var n = amounts.Length;
        mProgressCount++;
        if (GameManager.Instance is not null && Screen is { } screen)
        {
            if (mCurWaveIndex < n)
            {
                var done = mProgressCount - (mCurWaveIndex > 0 ? CurWaveAllMonster(mCurWaveIndex - 1) : 0);
                screen.RefreshProgress(done / (float)amounts[mCurWaveIndex], mCurWaveIndex, n);
            }
            else
                Log.Warning("mCurWaveIndex 超出边界: " + Engine.Invariant.Text(mCurWaveIndex));
        }
        var isElite = MonsterKinds.IsElite(rMonsterID);
        if (mProgressCount < CurWaveAllMonster(mCurWaveIndex))
        {
            if (isElite)
                RequestPage(ECardPage.Element);
            return;
        }
        RecordWaveComplete();
        mCurWaveIndex++;
        if (GameManager.Instance is null)
            return;
        if (mCurWaveIndex >= n)
        {
            clearDataMonster = true;
            CheckComplete();
            return;
        }
        if (Screen is null)
            return;
        if (isElite)
            RequestPage(ECardPage.Element);
        RequestPage(ECardPage.Skill);
        Screen?.RefreshProgress(0f, Math.Min(mCurWaveIndex, n - 1), n);
    }

    /// <summary>Closes the wave's stretch of the battle record; a failure there never holds the wave back.</summary>
    private static void RecordWaveComplete()
    {
        try
        {
            SDKEventControl.Instance?.RecordEvent(WaveCompleteRecord);
        }
        catch (Exception e)
        {
            Log.Warning("[LevelManager] wave_complete: " + e.Message);
        }
    }

    public const string WaveCompleteRecord = "wave_complete";

    /// <summary>
    /// Ends the battle once the kills have passed the last wave and no summoned monster is left. Runs again each
    /// time the battle returns to play, since the last kill may land while a page or the revive offer is up.
    /// </summary>
    public void CheckComplete()
    {
        if (!clearDataMonster || AllDerivativeMonster.Count > 0)
            return;
        var manager = GameManager.Instance;
        if (manager is null || !manager.GameComplete())
            return;
        switch (manager.CurChooseGameType)
        {
            case GameType.EndLess:
                GameData.EndLessData = ModeRecord.NextLevel(GameData.EndLessData);
                break;
            case GameType.WeaponMaster:
                GameData.WeaponMasterData = ModeRecord.NextLevel(GameData.WeaponMasterData);
                break;
            case GameType.BossRush:
                GameData.BossRushData = ModeRecord.NextLevel(GameData.BossRushData);
                break;
        }
    }

    /// <summary>
    /// A page after a kill. None opens once the battle is lost or won; while the revive offer is up the page is
    /// owed and opens after the revive.
    /// </summary>
    private void RequestPage(ECardPage rPage)
    {
        switch (GameManager.Instance?.CurStatus)
        {
            case EGameStatus.Fail or EGameStatus.Complete:
                return;
            case EGameStatus.Settlement:
                mOwedPages.Add(rPage);
                return;
        }
        OpenPage(rPage);
    }

    /// <summary>Opens the pages owed while the revive offer was up, in the order they were earned.</summary>
    public void OpenOwedPages()
    {
        var owed = mOwedPages.ToArray();
        mOwedPages.Clear();
        foreach (var page in owed)
            OpenPage(page);
    }

    private static void OpenPage(ECardPage rPage)
    {
        if (Screen is not { } screen)
            return;
        if (rPage == ECardPage.Element)
            screen.OpenElementUpgradePage();
        else
            screen.OpenUpgradePage();
    }
}
