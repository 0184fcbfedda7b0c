/*
 * Checks which statuses let the game manager accept defeat, a card page or victory, and what each
 * accepted change does to the time scale and the saved flags. Each test puts the status in
 * directly on a BattleStage without starting waves, then calls one transition.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Battle;

public sealed class GameManagerTests
{
    [Theory]
    [InlineData(EGameStatus.Gaming, true)]
    [InlineData(EGameStatus.Settlement, true)]
    [InlineData(EGameStatus.Fail, true)]
    [InlineData(EGameStatus.MazeDefenseGaming, true)]
    [InlineData(EGameStatus.None, false)]
    [InlineData(EGameStatus.ChooseCard, false)]
    [InlineData(EGameStatus.Complete, false)]
    [InlineData(EGameStatus.MazeDefenseGamePrepare, false)]
    public void DefeatActsOnlyFromTheStatusesThatCanLose(EGameStatus rFrom, bool rActs)
    {
        using var stage = new BattleStage();
        stage.Game.CurStatus = rFrom;
        // Time starts stopped so both outcomes show: an accepted defeat sets the scale back to 1,
        // a refused one leaves it at 0.
        Time.TimeScale = 0f;
        stage.Game.GameFail();
        Assert.Equal(rActs ? EGameStatus.Fail : rFrom, stage.Game.CurStatus);
        Assert.Equal(rActs ? 1f : 0f, Time.TimeScale);
        Assert.Equal(rActs ? 1 : 0, Prefs.GetInt(GameManager.FailTipsKey));
    }

    [Theory]
    [InlineData(EGameStatus.Gaming, true)]
    [InlineData(EGameStatus.Settlement, false)]
    [InlineData(EGameStatus.Fail, false)]
    [InlineData(EGameStatus.Complete, false)]
    public void ACardPageStopsTimeOnlyWhileTheBattleRuns(EGameStatus rFrom, bool rOpens)
    {
        using var stage = new BattleStage();
        stage.Game.CurStatus = rFrom;
        // The reverse of the defeat test: time starts running, and only an opened card page brings
        // it to 0.
        Time.TimeScale = 1f;
        stage.Game.GameChooseCard();
        Assert.Equal(rOpens ? EGameStatus.ChooseCard : rFrom, stage.Game.CurStatus);
        Assert.Equal(rOpens ? 0f : 1f, Time.TimeScale);
    }

    [Fact]
    public void VictoryIsAcceptedOnceAndItsSecondHalfWaitsOneAndAHalfGameSeconds()
    {
        using var stage = new BattleStage();
        stage.Game.CurStatus = EGameStatus.Gaming;
        // Cleared first, so the 1 read at the end can only have come from this victory.
        Prefs.SetInt(GameManager.FinishGameKey, 0);

        Assert.True(stage.Game.GameComplete());
        // The first call has already moved the status to Complete, so the second is turned down.
        Assert.False(stage.Game.GameComplete());
        Assert.Equal(EGameStatus.Complete, stage.Game.CurStatus);
        // 1.4 seconds is 70 frames and the next 0.2 adds 10, so the flag must change between
        // frames 70 and 80, around the 75 that make 1.5 seconds.
        stage.RunSeconds(1.4f);
        Assert.Equal(0, Prefs.GetInt(GameManager.FinishGameKey));
        stage.RunSeconds(0.2f);
        Assert.Equal(1, Prefs.GetInt(GameManager.FinishGameKey));
    }
}
