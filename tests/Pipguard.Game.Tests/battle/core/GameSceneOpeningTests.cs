/*
 * Opens the game scene by adding a GameManager to a bare view stage and checks what its first
 * frame brings up. Saved prefs, the guide index and the GameSceneHooks delegates are the inputs;
 * the panels drawn, the time scale and the scene loads are the results. The inputs for the opening
 * must be in place before the component is added.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Tests.Foundation.Views;

namespace Pipguard.Game.Tests.Battle;

public sealed class GameSceneOpeningTests
{
    /// <summary>
    /// Each panel that could open is registered, so one that opens wrongly shows up in the draw
    /// order.
    /// </summary>
    private static readonly string[] sPanels =
    [
        UIPanel.MainPanel,
        UIPanel.ContinuePanel,
        UIPanel.AfkAwardPanel,
        UIPanel.FailTipsPanel,
    ];

    /// <summary>
    /// guide index, "FinishGame", the work place holding a saved fruit (-1 none), offline prize due, "FailTips":
    /// the panels that open beside the main panel.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 1, false, 0, "ContinuePanel")]
    [InlineData(100, 0, 2, true, 1, "ContinuePanel FailTipsPanel")]
    [InlineData(100, 0, 3, false, 0, "")]
    [InlineData(100, 1, 0, true, 0, "AfkAwardPanel")]
    [InlineData(100, 1, -1, true, 1, "AfkAwardPanel FailTipsPanel")]
    [InlineData(80, 1, -1, false, 1, "FailTipsPanel")]
    [InlineData(42, 0, 0, false, 0, "ContinuePanel")]
    [InlineData(31, 0, 0, true, 1, "")]
    [InlineData(71, 0, 0, true, 1, "")]
    [InlineData(30, 0, 0, true, 1, "")]
    public void TheMainPanelOpensAndThenThePopupsDue(
        int rGuide,
        int rFinish,
        int rSavedPlace,
        bool rOfflineDue,
        int rFailTips,
        string rExpected
    )
    {
        using var stage = new ViewStage();
        foreach (var name in sPanels)
            stage.Panel(name);
        // The rows show the order of precedence. A continue offer keeps the offline award away
        // even when it is due, while the fail tips can join either one. A guide index of 30, 31 or
        // 71 holds back all three.
        GameData.GuideIndex = rGuide;
        Prefs.SetInt(GameManager.FinishGameKey, rFinish);
        // With -1 no key is written at all. Places 0, 1 and 2 bring the offer, but a fruit saved
        // at place 3 does not.
        if (rSavedPlace >= 0)
            Prefs.SetInt(Invariant.Format(GameManager.WorkPlaceFruitIdKey, rSavedPlace), 10001);
        Prefs.SetInt(GameManager.FailTipsKey, rFailTips);
        GameSceneHooks.IsOfflinePrizeDue = () => rOfflineDue;
        Time.TimeScale = 0f;

        new GameObject("GameManager").AddComponent<GameManager>();
        stage.Frame();

        // Splitting an empty string would give one empty name instead of none, so that case is
        // handled apart.
        var expected = rExpected.Length == 0 ? [] : rExpected.Split(' ');
        // The popups are sorted on both sides, so their order among themselves is not tested. The
        // main panel is put in front on both sides, which is why its presence needs the separate
        // check below.
        Assert.Equal(
            [UIPanel.MainPanel, .. expected.Order(StringComparer.Ordinal)],
            [UIPanel.MainPanel, .. stage.DrawOrder.Where(n => n != UIPanel.MainPanel).Order(StringComparer.Ordinal)]
        );
        Assert.Contains(UIPanel.MainPanel, stage.DrawOrder);
        Assert.Equal(1f, Time.TimeScale);
        var stamp = Prefs.GetString(GameManager.LastAutoOpenTimeKey);
        // The time of the last automatic opening is written only when the award panel opened, and
        // must then parse as a time.
        Assert.Equal(expected.Contains(UIPanel.AfkAwardPanel), stamp.Length > 0);
        if (stamp.Length > 0)
            Assert.True(Invariant.TryParseTime(stamp, out _));
    }

    [Fact]
    public void ABlockedNetworkSendsThePlayerBackToTheLaunchScene()
    {
        using var stage = new ViewStage();
        stage.Panel(UIPanel.MainPanel);
        var launches = 0;
        // Registers a launch scene that only counts how often it is loaded.
        stage.Host.World.Scenes.Register(GameManager.LaunchSceneIndex, "Launch", () => launches++);
        new GameObject("GameManager").AddComponent<GameManager>();
        stage.Frame();
        // An ordinary frame first shows that the load comes from the block and not from the
        // opening itself.
        Assert.Equal(0, launches);

        GameSceneHooks.IsPlayBlocked = () => true;
        stage.Frame();

        Assert.Equal(1, launches);
        Assert.True(stage.Logged("网络长时间中断"));
    }
}
