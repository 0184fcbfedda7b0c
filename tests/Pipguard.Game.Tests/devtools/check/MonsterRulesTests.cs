/*
 * Checks two monster rules on small made-up data. One finds monsters that neither a wave nor a
 * chain of summons brings into play, the other finds monsters that strike by clip though their
 * attack clip raises no event their model answers. For the second, Family builds an animation
 * controller from JSON and a Look joins it with the names the model answers.
 */
using Pipguard.DevTools.Commands;
using Pipguard.Engine.Animation;

namespace Pipguard.Game.Tests.DevTools.Check;

public sealed class MonsterRulesTests
{
    [Fact]
    public void AMonsterNoWaveNamesAndNoMetMonsterBringsIsReported()
    {
        // 3001 brings 1004, which brings 4001, so the search has to follow summons for more than
        // one step.
        var summons = new Dictionary<int, int[]>
        {
            [3001] = [1004],
            [1004] = [4001],
            [3099] = [1050],
        };
        // The arguments are the known monsters, those the waves name (1001 twice, as waves may
        // repeat one), and the lookup of summons, which gives an empty list for a monster that
        // summons nothing.
        var problems = MonsterRules
            .Unreached(
                [1001, 3001, 1004, 4001, 3099, 1050],
                [1001, 3001, 1001],
                id => summons.GetValueOrDefault(id, [])
            )
            .ToList();

        // 4001 is met through a monster that is itself only summoned; 1050's summoner is never met.
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("monster 3099"));
        Assert.Contains(problems, p => p.Contains("monster 1050"));
    }

    /// <summary>A family of two states, walking and the attack the trigger starts, whose attack clip raises these events.</summary>
    private static AnimatorController Family(string rEvents, string rTrigger = "Attack")
    {
        // With two dollar signs only double braces insert a value, so the single braces stay JSON.
        // The events go in as raw JSON, and empty text leaves an empty list.
        var json = $$"""
            {
              "clips": {
                "walk": { "length": 1, "loop": true, "tracks": {} },
                "attack": { "length": 0.6, "tracks": {}, "events": [{{rEvents}}] }
              },
              "controller": {
                "parameters": { "{{rTrigger}}": "trigger" },
                "default": "walk",
                "any": [{ "to": "attack", "when": ["{{rTrigger}}"] }],
                "states": {
                  "walk": { "clip": "walk" },
                  "attack": { "clip": "attack", "then": "walk" }
                }
              }
            }
            """;
        return AnimationLibrary.Read([("anim/pest", json)]).Controller("pest")!;
    }

    /// <summary>
    /// An answered event passes, even when it isn't called Attack. No event, an unanswered one, or
    /// a clip that only the trigger Strike starts is reported. The last case raises nothing either
    /// but doesn't strike by clip, so the rule leaves it alone.
    /// </summary>
    [Theory]
    [InlineData("[0.3, \"Attack\"]", "Attack", "Attack", true, false)]
    [InlineData("[0.3, \"Shoot\"]", "Attack", "Attack Shoot", true, false)]
    [InlineData("", "Attack", "Attack", true, true)]
    [InlineData("[0.3, \"Shoot\"]", "Attack", "Attack", true, true)]
    [InlineData("[0.3, \"Attack\"]", "Strike", "Attack", true, true)]
    [InlineData("", "Attack", "Attack", false, false)]
    public void AClipStrikerWhoseAttackClipRaisesNothingItsModelAnswersIsReported(
        string rEvents,
        string rTrigger,
        string rAnswers,
        bool rByClip,
        bool rReported
    )
    {
        var look = new MonsterRules.Look(1001, rByClip, Family(rEvents, rTrigger), rAnswers.Split(' '));
        Assert.Equal(rReported, MonsterRules.SilentAttacks([look]).Any());
    }

    [Fact]
    public void AClipStrikerWithNoClipsAtAllIsReported()
    {
        // A null controller counts as silent too, and must not make the rule throw.
        Assert.Single(MonsterRules.SilentAttacks([new MonsterRules.Look(1001, true, null, [])]));
    }
}
