using Pipguard.DevTools.Shots;

namespace Pipguard.Game.Tests.DevTools.Shots;

public sealed class ShotSceneTests
{
    /// <summary>`shot` finds scenes by name, ignoring case; two scenes of one name stop the whole command.</summary>
    [Fact]
    public void EverySceneHasItsOwnName()
    {
        var repeated = ShotScenes
            .All.GroupBy(s => s.Name, StringComparer.OrdinalIgnoreCase)
            .Where(g => g.Count() > 1)
            .Select(g => g.Key);
        Assert.Empty(repeated);
    }
}
