using System.CommandLine;
using Pipguard.DevTools.Commands;

namespace Pipguard.DevTools;

/// <summary>
/// The developer commands. Each uses a throw-away data folder, takes --seed, exits non-zero on failure and
/// prints its figures last.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var seed = new Option<int>("--seed")
        {
            Description = "seed of the random streams",
            DefaultValueFactory = _ => 1,
        };
        var root = new RootCommand("Pipguard developer commands");

        var check = new Command(
            "check",
            "load all content, report every broken reference or table rule, instantiate every template"
        );
        check.Options.Add(seed);
        check.SetAction(r => CheckCommand.Run(r.GetValue(seed)));
        root.Subcommands.Add(check);

        var names = new Argument<string[]>("name")
        {
            Description = "what to shoot: a scene, panel or 'all'",
            Arity = ArgumentArity.OneOrMore,
        };
        var outDir = new Option<string>("--out")
        {
            Description = "folder for the PNGs",
            DefaultValueFactory = _ => "shots",
        };
        var shot = new Command("shot", "PNGs through the real renderer");
        shot.Arguments.Add(names);
        shot.Options.Add(outDir);
        shot.Options.Add(seed);
        shot.SetAction(r => ShotCommand.Run(r.GetValue(names) ?? [], r.GetValue(outDir)!, r.GetValue(seed)));
        root.Subcommands.Add(shot);

        var bench = new Command("bench", "step and frame cost, allocations, start-up and memory on fixed scenes");
        bench.Options.Add(seed);
        bench.SetAction(r => BenchCommand.Run(r.GetValue(seed)));
        root.Subcommands.Add(bench);

        return root.Parse(args).Invoke();
    }
}
