using Pipguard.Engine;

namespace Pipguard.Game.Tests.Modes;

internal static class ModeStage
{
    /// <summary>The day's reset already ran, so the counts stored before the start are the day's.</summary>
    public static void SignedInToday() => GameData.LastSignTime = Invariant.Text(Clock.Now);
}
