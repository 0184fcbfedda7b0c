/*
 * Checks how kills drive a battle through its waves, pages, saved progress and end, and also the
 * actors' speed factor and the trap grid. Most tests start from ThreeWaves and report deaths
 * through Kill, which calls LevelProgressGrow directly, so no monster has to be spawned or fought.
 * Effects are then read from the stage's game status, its recorded pages and the field's counters.
 */
using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Battle;

public sealed class LevelManagerTests
{
    /// <summary>
    /// Waves of 5, 8 and 4 put the wave ends at 5, 13 and 17 kills in total, the numbers the tests
    /// below count towards. The starting wave is set before Start, which reads it to resume.
    /// </summary>
    private static BattleStage ThreeWaves(int rStartWave = 0)
    {
        var stage = new BattleStage();
        stage.Field.CurCreateWaveIndex = rStartWave;
        stage.Start(BattleStage.Wave(5), BattleStage.Wave(8), BattleStage.Wave(4));
        return stage;
    }

    private static void Kill(BattleStage rStage, int rCount, int rId = 1001)
    {
        for (var i = 0; i < rCount; i++)
            rStage.Field.LevelProgressGrow(rId);
    }

    [Fact]
    public void KillsEndWavesOpenPagesAndTheLastSummonedMonsterEndsTheBattle()
    {
        using var stage = ThreeWaves();
        Kill(stage, 4);
        Assert.Empty(stage.Screen.Pages);
        Kill(stage, 1);
        Assert.Equal(["skill"], stage.Screen.Pages);
        Kill(stage, 8);
        Assert.Equal(["skill", "skill"], stage.Screen.Pages);

        var summoned = TestMonster.Template(4001).GetComponent<TestMonster>()!;
        stage.Field.AllDerivativeMonster.Add(summoned);
        Kill(stage, 4);
        // All 17 kills are in, but a summoned monster is still listed, so the battle goes on until
        // the list is empty and CheckComplete runs.
        Assert.Equal(EGameStatus.Gaming, stage.Game.CurStatus);

        stage.Field.AllDerivativeMonster.Clear();
        stage.Field.CheckComplete();
        Assert.Equal(EGameStatus.Complete, stage.Game.CurStatus);
        // The last wave opens no page, so the count stays at the two from the earlier waves.
        Assert.Equal(2, stage.Screen.Pages.Count);
    }

    /// <summary>Kills before the elite, the pages it opens: mid-wave, the end of a middle wave, the end of the last.</summary>
    [Theory]
    [InlineData(0, "element")]
    [InlineData(4, "element skill")]
    [InlineData(16, "")]
    public void AnEliteKillAddsTheElementPageExceptOnTheLastWave(int rKillsBefore, string rLastPages)
    {
        using var stage = ThreeWaves();
        Kill(stage, rKillsBefore);
        var before = stage.Screen.Pages.Count;
        // Id 2001 is the elite. After 4 kills it is the fifth, so it also ends the first wave and
        // the element page comes before the skill page. After 16 it is the last kill of the battle
        // and opens nothing.
        Kill(stage, 1, 2001);
        string[] expected = rLastPages.Length == 0 ? [] : rLastPages.Split(' ');
        Assert.Equal(expected, stage.Screen.Pages.Skip(before));
    }

    [Fact]
    public void EachFinishedWaveClosesAStretchOfTheBattleRecord()
    {
        using var stage = ThreeWaves();
        var record = new GameObject("SDKEventControl").AddComponent<Pipguard.Game.Rewards.SDKEventControl>();
        record.OnclickRefresh();
        Kill(stage, 4);
        // Four kills leave the first wave unfinished, so the count from OnclickRefresh stands; the
        // fifth ends the wave and sets it back to zero.
        Assert.Equal(1, record.RefreshTimes);
        Kill(stage, 1);
        Assert.Equal(0, record.RefreshTimes);
    }

    /// <summary>
    /// A saved wave of 9 is clamped to the last index, 2, and progress starts at 5 + 8 = 13. A
    /// saved wave of 1 starts at 5.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 13)]
    [InlineData(9, 2, 13)]
    [InlineData(1, 1, 5)]
    public void AContinuedBattleStartsWithTheKillsOfTheWavesBefore(int rSaved, int rWave, int rProgress)
    {
        using var stage = ThreeWaves(rSaved);
        Assert.Equal(rWave, stage.Field.CurCreateWaveIndex);
        Assert.Equal(rProgress, stage.Field.ProgressCount);
    }

    [Fact]
    public void ALastKillWhileAPageIsUpEndsTheBattleWhenPlayResumes()
    {
        using var stage = ThreeWaves(2);
        stage.Game.CurStatus = EGameStatus.ChooseCard;
        Kill(stage, 4);
        // The kills count while the page is up, but completion waits for GameGaming so that the
        // page is not cut off.
        Assert.Equal(EGameStatus.ChooseCard, stage.Game.CurStatus);

        stage.Game.GameGaming();

        Assert.Equal(EGameStatus.Complete, stage.Game.CurStatus);
    }

    [Fact]
    public void PagesEarnedDuringTheReviveOfferOpenAfterTheReviveAndNoneAfterTheEnd()
    {
        using var stage = ThreeWaves();
        stage.Game.GameSettlement();
        Kill(stage, 5);
        // The fifth kill ends the first wave during the revive offer, so its page is held back
        // until Rebirth.
        Assert.Empty(stage.Screen.Pages);

        stage.Home.Rebirth();
        Assert.Equal(["skill"], stage.Screen.Pages);
        Assert.Equal(EGameStatus.Gaming, stage.Game.CurStatus);

        stage.Game.GameFail();
        Kill(stage, 8);
        Assert.Equal(["skill"], stage.Screen.Pages);
    }

    /// <summary>
    /// Only an endless win taken during play moves the record from 3-4 to 4-1. Once the status is
    /// Fail, the same four kills change nothing, and neither does a win in another mode.
    /// </summary>
    [Theory]
    [InlineData(GameType.EndLess, true, "4-1")]
    [InlineData(GameType.EndLess, false, "3-4")]
    [InlineData(GameType.None, true, "3-4")]
    public void AWonModeRaisesItsRecordOnlyWhenTheWinIsAccepted(GameType rMode, bool rInPlay, string rExpected)
    {
        using var stage = ThreeWaves(2);
        stage.Game.CurChooseGameType = rMode;
        GameData.EndLessData = "3-4";
        if (!rInPlay)
            stage.Game.CurStatus = EGameStatus.Fail;
        Kill(stage, 4);
        Assert.Equal(rExpected, GameData.EndLessData);
    }

    /// <summary>
    /// Each speed-up multiplies the factor by one minus its value: two of 0.5 give 0.25. One of 1
    /// would give 0 and three of 0.9 would give 0.001, so both stop at 0.01.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.5f, 0.5f }, 0.25f)]
    [InlineData(new[] { 1f }, 0.01f)]
    [InlineData(new[] { 0.9f, 0.9f, 0.9f }, 0.01f)]
    public void SpeedUpsCompoundDownToAFloor(float[] rSpeeds, float rExpected)
    {
        using var stage = ThreeWaves();
        foreach (var s in rSpeeds)
            stage.Field.ActorAddSpeed(s);
        Assert.Equal(rExpected, stage.Field.ActorAddSpeedValue, 5);
        stage.Field.ActorResetSpeed();
        Assert.Equal(1f, stage.Field.ActorAddSpeedValue);
    }

    [Fact]
    public void TheTrapGridVisitsEveryCellOnceBeforeReshuffling()
    {
        using var stage = ThreeWaves();
        var cells = Enumerable
            .Range(0, 77)
            .Select(_ => stage.Field.GetSpawnPos())
            .Select(p => (MathF.Round(p.X), MathF.Round(p.Y)))
            .ToList();
        // Seven columns by eleven rows make 77 cells. Rounding brings each position back to its
        // cell, so 77 distinct results mean none was repeated before the grid ran out.
        Assert.Equal(77, cells.Distinct().Count());
        Assert.All(cells, c => Assert.InRange(c.Item1, -3f, 3f));
        Assert.All(cells, c => Assert.InRange(c.Item2, -4f, 6f));
        var next = stage.Field.GetSpawnPos();
        Assert.InRange(next.X, -3.5f, 3.5f);
    }
}
