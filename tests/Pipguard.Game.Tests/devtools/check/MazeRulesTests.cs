/*
 * Checks the rules for maze layouts on grids drawn as text, which Grid turns into the table's flat
 * array of signs.
 */
using Pipguard.DevTools.Commands;

namespace Pipguard.Game.Tests.DevTools.Check;

public sealed class MazeRulesTests
{
    /// <summary>Ten rows of seven signs split by '/', top row first as they look, in the table's bottom-first order.</summary>
    private static string[] Grid(string rTopFirst) =>
        [.. rTopFirst.Split('/').Reverse().SelectMany(row => row.Select(c => c == '.' ? "" : c.ToString()))];

    /// <summary>
    /// In turn: a good layout, one without T, one with a second O, one cut in two by a full row of
    /// S, and one with O directly above T.
    /// </summary>
    [Theory]
    [InlineData("...O.../......./......./......./......./......./......./......./......./...T...", null)]
    [InlineData("...O.../......./......./......./......./......./......./......./......./.......", "exactly one")]
    [InlineData("...O..O/......./......./......./......./......./......./......./......./...T...", "exactly one")]
    [InlineData("...O.../......./......./......./SSSSSSS/......./......./......./......./...T...", "no way")]
    [InlineData("......./......./......./......./......./......./......./......./...O.../...T...", "beside the home")]
    public void A_layout_needs_one_entry_one_home_and_a_way_of_more_than_a_step(string rGrid, string? rProblem)
    {
        var problems = MazeRules.GridProblems("grid", Grid(rGrid)).ToList();
        if (rProblem is null)
            Assert.Empty(problems);
        else
            Assert.Contains(rProblem, Assert.Single(problems));
    }
}
