/*
 * Checks, row by row, how the lesson index and the highest level decide whether guiding is needed,
 * whether popups may show and whether a given step is live.
 */
using Pipguard.Engine.Hosting;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Tutorial;

public sealed class GuideStepTests
{
    /// <summary>
    /// The two rows for 61 differ only in level: at 5 the step is live, at 4 it is not, though
    /// guiding is needed in both.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 25, true, true)]
    [InlineData(42, 3, 42, false, true)]
    [InlineData(61, 5, 61, true, true)]
    [InlineData(61, 4, 61, true, false)]
    [InlineData(81, 7, 81, false, true)]
    [InlineData(2, 9, 2, true, true)]
    [InlineData(31, 2, 31, true, true)]
    [InlineData(40, 3, 41, false, false)]
    public void A_step_is_due_and_live_only_in_its_lesson(
        int rIndex,
        int rMaxLevel,
        int rStep,
        bool rNeedsGuide,
        bool rLive
    )
    {
        using var host = new HeadlessHost();
        GameData.MaxGameLevel = rMaxLevel;
        var guide = new GameObject("Guide").AddComponent<GuideManager>();
        guide.GuideIndex = rIndex;
        Assert.Equal(rNeedsGuide, guide.IsNeedToGuide);
        Assert.Equal(!rNeedsGuide, GameManager.CanPopupAt(rIndex));
        Assert.Equal(rLive, guide.JudgeGuide(rStep));
    }
}
