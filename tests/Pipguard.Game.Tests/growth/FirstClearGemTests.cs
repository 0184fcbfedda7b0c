using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Progression;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Growth;

/// <summary>
/// The gem lessons after the third, fourth and fifth first clears point into the gem library, so each of those
/// wins must put a gem there: won through the shipped reward table and the victory screen's continue button.
/// </summary>
public sealed class FirstClearGemTests
{
    [Theory]
    [InlineData(2, 41)]
    [InlineData(3, 51)]
    [InlineData(4, 61)]
    public void TheFirstClearBeforeEachGemLessonLeavesAGemInTheLibrary(int rLevel, int rLesson)
    {
        using var game = new LaunchHost(cartoonSeen: true).Start();
        game.Host.FailOnErrorLog = false;
        game.RunToLobby();
        GameData.MaxGameLevel = rLevel;
        GameData.CurGameLevel = rLevel;
        var before = GemManager.Instance!.LibraryGems.Count;

        UIManager.Instance!.OpenView(
            UIPanel.GameCompletePanel,
            PanelSortOrder.Popup,
            true,
            UIManager.Data(GameType.None)
        );
        game.Run(0.5f);
        var screen = UIManager.Instance.GetViewModule<ViewGameCompletePanel>(UIPanel.GameCompletePanel)!;
        game.Host.Click(game.Host.ScreenPointOf(screen.mContinueBtn!.GameObject));
        game.RunToLobby();

        Assert.Equal(rLesson, GameData.GuideIndex);
        Assert.Equal(before + 1, GemManager.Instance!.LibraryGems.Count);
    }
}
