/*
 * Builds the developer tool's command line and turns one invocation into an exit code. Main
 * creates the subcommands with their options and actions, while kill, harness and play come from
 * builder methods that return a finished Command. No command runs while the tree is built: the
 * actions are lambdas, and Invoke calls the chosen one after the arguments have parsed. An action
 * reads its values through the same option objects that were added to its command, which is why
 * the seed option is made once in Main and handed to the builders.
 */
using System.CommandLine;
using System.Diagnostics;
using Pipguard.DevTools.Commands;
using Pipguard.DevTools.Play;
using Pipguard.DevTools.Robustness;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.DevTools;

/// <summary>
/// The developer commands. Each uses a throw-away data folder, takes --seed, exits non-zero on failure and
/// prints its figures last.
/// </summary>
public static class Program
{
    /// <summary>
    /// Returns the chosen action's int as the exit code, or a non-zero code when the arguments
    /// don't parse, in which case no command's action runs. Profiling starts first so that the
    /// compiling done for the command tree and the parser is recorded too.
    /// </summary>
    public static int Main(string[] args)
    {
        // A command spends much of its short life compiling code it ran last time too: the runtime records which
        // methods it compiled, per command, beside the executable, and on the next run compiles them ahead on the
        // other cores. Without a writable folder it records nothing and the run is merely as slow as the first.
        System.Runtime.ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
        // The name comes from the raw first argument, because nothing is parsed yet: "play --level
        // 3" uses play.jitprofile, and a start without arguments uses none.jitprofile. The root
        // folder must be set before this call, since the name is resolved against it.
        System.Runtime.ProfileOptimization.StartProfile((args.FirstOrDefault() ?? "none") + ".jitprofile");
        // Added to single commands and not to the root, so it is accepted only after a command
        // that lists it: "check --seed 7" parses, "--seed 7 check" does not. Left out, it gives 1,
        // so two plain runs use the same seed.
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

        // At least one name is required, so a bare "shot" is a parse error and never reaches the
        // action; several names may follow in one call.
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
        // The default is built from ShotCommand's own width and height and so follows them. The
        // text is handed on unparsed, which leaves splitting it at the "x" to ShotCommand.
        var size = new Option<string>("--size")
        {
            Description = "picture size WIDTHxHEIGHT; a wide one such as 1600x900 shows the letterboxed window",
            DefaultValueFactory = _ => $"{ShotCommand.Width}x{ShotCommand.Height}",
        };
        var shot = new Command("shot", "PNGs through the real renderer");
        shot.Arguments.Add(names);
        shot.Options.Add(outDir);
        shot.Options.Add(seed);
        shot.Options.Add(size);
        shot.SetAction(r =>
            ShotCommand.Run(r.GetValue(names) ?? [], r.GetValue(outDir)!, r.GetValue(seed), r.GetValue(size)!)
        );
        root.Subcommands.Add(shot);

        var bench = new Command("bench", "step and frame cost, allocations, start-up and memory on fixed scenes");
        var battleOnly = new Option<bool>("--battle-only") { Description = "measure only the heaviest battle" };
        var windowOnly = new Option<bool>("--window-only")
        {
            Description = "measure only a mid-campaign battle in the real window",
        };
        bench.Options.Add(seed);
        bench.Options.Add(battleOnly);
        bench.Options.Add(windowOnly);
        // The window switch is tested first, so with both switches given only the window battle is
        // measured and --battle-only has no effect.
        bench.SetAction(r =>
            r.GetValue(windowOnly)
                ? BenchCommand.RunWindowBattle(r.GetValue(seed))
                : BenchCommand.Run(r.GetValue(seed), r.GetValue(battleOnly))
        );
        root.Subcommands.Add(bench);

        // The seed is not added here, so "workbook --seed 3" is a parse error.
        var workbook = new Command("workbook", "write the spreadsheet test into a throw-away folder and read it back");
        workbook.SetAction(_ => Prototype.WorkbookCommand.Run());
        root.Subcommands.Add(workbook);

        var record = new Command("record", "the game in the real window with the screen-recording hand cursor");
        record.Options.Add(seed);
        record.SetAction(r => Prototype.PrototypeWindow.Record(r.GetValue(seed)));
        root.Subcommands.Add(record);

        var character = new Command("character", "the touch-moved test character in the real window");
        character.Options.Add(seed);
        character.SetAction(r => Prototype.PrototypeWindow.Character(r.GetValue(seed)));
        root.Subcommands.Add(character);

        root.Subcommands.Add(PlayCommandLine(seed));
        root.Subcommands.Add(HarnessCommandLine(seed));

        // This is game time, not waiting time: at the 1/60 s frames the description names, the
        // default of 5 minutes is 5 x 60 x 60 = 18,000 frames.
        var minutes = new Option<float>("--minutes")
        {
            Description = "game minutes to play on the injected clock (frames of 1/60 s, run as fast as they go)",
            DefaultValueFactory = _ => 5f,
        };
        // The play command has its own option of this name. Names need to be unique only within
        // one command, and each action must read the object that was added to its own command.
        var save = new Option<MonkeySave>("--save")
        {
            Description = "the save to start from: new or advanced",
            DefaultValueFactory = _ => MonkeySave.New,
        };
        var monkey = new Command("monkey", "random pointer input, clock jumps and restarts");
        monkey.Options.Add(minutes);
        monkey.Options.Add(seed);
        monkey.Options.Add(save);
        monkey.SetAction(r => MonkeyCommand.Run(r.GetValue(minutes), r.GetValue(seed), r.GetValue(save)));
        root.Subcommands.Add(monkey);

        root.Subcommands.Add(KillCommandLine(seed));
        var battles = new Option<int>("--battles") { Description = "battles to play", DefaultValueFactory = _ => 100 };
        var soak = new Command("soak", "memory and live objects at the start of battle after battle");
        soak.Options.Add(battles);
        soak.Options.Add(seed);
        // The figures are printed before the exit code is chosen, so a failed soak still shows
        // what it measured.
        soak.SetAction(r =>
        {
            var run = new BattleSoak(r.GetValue(seed));
            run.Run(r.GetValue(battles));
            Console.WriteLine(run.Figures());
            return run.Failure is null ? 0 : 1;
        });
        root.Subcommands.Add(soak);
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// Builds the kill command and, beneath it, the command that runs the game to be killed. Both
    /// list the same data and seed objects, so either action can read them, whichever of the two
    /// commands was called.
    /// </summary>
    private static Command KillCommandLine(Option<int> rSeed)
    {
        // The default is one fixed path under the temp folder, not a new one for each run, so two
        // runs at the same time share it unless each is given its own --data.
        var data = new Option<string>("--data")
        {
            Description = "the data folder the game saves in",
            DefaultValueFactory = _ => Path.Combine(Path.GetTempPath(), "pipguard-kill"),
        };
        var kills = new Option<int>("--kills")
        {
            Description = "how many times to kill the game",
            DefaultValueFactory = _ => 200,
        };
        var kill = new Command("kill", "kill the game's process at random moments and compare the saved progress");
        kill.Options.Add(data);
        kill.Options.Add(kills);
        kill.Options.Add(rSeed);
        // The exit code is 0 only when the test counted no failures; the figures are printed
        // either way.
        kill.SetAction(r =>
        {
            var test = new KillTest(r.GetValue(data)!, r.GetValue(rSeed));
            test.Run(r.GetValue(kills));
            Console.WriteLine(test.Figures());
            return test.Failures == 0 ? 0 : 1;
        });
        // Hidden only keeps it out of the help text; it still runs when called as "kill
        // kill-target".
        var target = new Command("kill-target", "the game on a data folder, earning coins until it is killed")
        {
            Hidden = true,
        };
        target.Options.Add(data);
        target.Options.Add(rSeed);
        target.SetAction(r => KillTarget.Run(r.GetValue(data)!, r.GetValue(rSeed)));
        kill.Subcommands.Add(target);
        return kill;
    }

    /// <summary>
    /// Builds the harness command. An option takes part only if it is made here, added in the list
    /// below and copied into HarnessOptions by the action, so a new one needs all three.
    /// </summary>
    private static Command HarnessCommandLine(Option<int> rSeed)
    {
        // Nullable without a default, so leaving it out gives null, which differs from any number
        // typed. The fruit and card options work the same way.
        var level = new Option<int?>("--level") { Description = "start this level (from 1) with its waves" };
        var monster = new Option<int>("--monster")
        {
            Description = "without --level: the target monster's id, with 1,000,000,000 HP and no waves",
            DefaultValueFactory = _ => Harness.HarnessOptions.DefaultMonster,
        };
        var standing = new Option<bool>("--standing")
        {
            Description = "the target stands still and plays its attack every 2 s once low on the field",
        };
        var fruit = new Option<int?>("--fruit") { Description = "put the actor of this fruit row on the middle place" };
        var card = new Option<ECardType?>("--card")
        {
            Description = "then offer a test card on all three slots: FruitCard, EquipmentCard or GemCard",
        };
        var cardFruit = new Option<EFruitType>("--card-fruit")
        {
            Description = "the fruit of a fruit test card",
            DefaultValueFactory = _ => EFruitType.Watermelon,
        };
        var equipment = new Option<int>("--equipment")
        {
            Description = "the equipment of an equipment test card",
            DefaultValueFactory = _ => 1001,
        };
        var equipmentLevel = new Option<int>("--equipment-level")
        {
            Description = "its level, written to the harness's save",
            DefaultValueFactory = _ => 5,
        };
        var gem = new Option<string>("--gem") { Description = "the gem id of a gem test card" };
        var gemRarity = new Option<ERarityLevel>("--gem-rarity")
        {
            Description = "its rarity",
            DefaultValueFactory = _ => ERarityLevel.Epic,
        };
        // Without a default factory an omitted option gives 0.
        var home = new Option<int>("--home") { Description = "the work home to fight with" };
        var seconds = new Option<float>("--seconds")
        {
            Description = "game seconds to run after the set-up (without a window)",
            DefaultValueFactory = _ => 8f,
        };
        var window = new Option<bool>("--window") { Description = "play the harness by hand in the real window" };
        var command = new Command(
            "harness",
            "start a level, a target monster, a fruit actor or a test card on a data folder of its own"
        );
        // The array is typed as the base Option so that options of different value types can be
        // added in one loop. One left out of it would be refused on the command line as unknown.
        foreach (
            var option in new Option[]
            {
                level,
                monster,
                standing,
                fruit,
                card,
                cardFruit,
                equipment,
                equipmentLevel,
                gem,
                gemRarity,
                home,
                seconds,
                window,
                rSeed,
            }
        )
            command.Options.Add(option);
        command.SetAction(r =>
        {
            // An omitted gem arrives as null and is turned into an empty string here, so the
            // options never carry null for it.
            var options = new Harness.HarnessOptions
            {
                Level = r.GetValue(level),
                Monster = r.GetValue(monster),
                StandingMonster = r.GetValue(standing),
                Fruit = r.GetValue(fruit),
                Card = r.GetValue(card),
                CardFruit = r.GetValue(cardFruit),
                Equipment = r.GetValue(equipment),
                EquipmentLevel = r.GetValue(equipmentLevel),
                Gem = r.GetValue(gem) ?? "",
                GemRarity = r.GetValue(gemRarity),
                Home = r.GetValue(home),
                Seconds = r.GetValue(seconds),
                Seed = r.GetValue(rSeed),
            };
            // One set of options serves both ways to run, and either returns the exit code. Only
            // the windowless run is meant to stop by --seconds.
            return r.GetValue(window) ? Harness.HarnessWindow.Run(options) : new Harness.HarnessRun(options).Run();
        });
        return command;
    }

    /// <summary>
    /// Builds the play command for single battles and campaigns alike. The campaign options are
    /// parsed and passed on even without --campaign, so no combination is refused here.
    /// </summary>
    private static Command PlayCommandLine(Option<int> rSeed)
    {
        var level = new Option<int>("--level")
        {
            Description = "the level, counted from 1",
            DefaultValueFactory = _ => 1,
        };
        var mode = new Option<GameType>("--mode")
        {
            Description = "the game mode: None, BossRush, WeaponMaster, EndLess or MazeDefense",
            DefaultValueFactory = _ => GameType.None,
        };
        var save = new Option<MonkeySave>("--save")
        {
            Description =
                "the save to start from: New, Advanced (levelled heroes and gear, coins and keys) or Strong (everything at its top level)",
            DefaultValueFactory = _ => MonkeySave.New,
        };
        // It has no default factory because the 0 an omitted int gives is already the value that
        // keeps the save's layout.
        var mazeMap = new Option<int>("--maze-map")
        {
            Description = "with --mode MazeDefense: the maze layout to play, counted from 1 (0 keeps the save's)",
        };
        var window = new Option<bool>("--window") { Description = "play in the real window at normal speed" };
        var fast = new Option<bool>("--fast") { Description = "the player turns the battle to double speed" };
        var campaign = new Option<bool>("--campaign") { Description = "play on from a new save, level after level" };
        var battles = new Option<int>("--battles")
        {
            Description = "battles a campaign plays",
            DefaultValueFactory = _ => PlayOptions.DefaultCampaignBattles,
        };
        var noUpgrades = new Option<bool>("--no-upgrades")
        {
            Description = "the campaign player never spends its earnings on upgrades",
        };
        // Both this and --battles bound a campaign, one by the level won and the other by the
        // number of battles.
        var toLevel = new Option<int>("--to")
        {
            Description = "the level whose victory ends a campaign",
            DefaultValueFactory = _ => PlayOptions.LastLevel,
        };
        var revive = new Option<ReviveChoice>("--revive")
        {
            Description = "at the revive offer: Video (fight on) or Decline",
            DefaultValueFactory = _ => ReviveChoice.Video,
        };
        var deadEnd = new Option<float>("--dead-end")
        {
            Description = "seconds without progress that count as a dead end",
            DefaultValueFactory = _ => PlayOptions.DefaultDeadEndSeconds,
        };
        var play = new Command("play", "one battle by the automatic player, windowless or in the window");
        // As in the harness, an option must be in this list to be accepted and in the initializer
        // below to have an effect.
        foreach (
            var option in new Option[]
            {
                level,
                mode,
                mazeMap,
                save,
                rSeed,
                window,
                fast,
                campaign,
                battles,
                noUpgrades,
                toLevel,
                revive,
                deadEnd,
            }
        )
            play.Options.Add(option);
        // The window switch travels beside the options, not inside them. WallSince is the start of
        // the process, not of this action, so time measured from it includes loading the runtime
        // and parsing; it is converted because StartTime is local time.
        play.SetAction(r =>
            PlayCommand.Run(
                new PlayOptions
                {
                    Level = r.GetValue(level),
                    Mode = r.GetValue(mode),
                    MazeMap = r.GetValue(mazeMap),
                    Save = r.GetValue(save),
                    Seed = r.GetValue(rSeed),
                    Fast = r.GetValue(fast),
                    Campaign = r.GetValue(campaign),
                    Battles = r.GetValue(battles),
                    NoUpgrades = r.GetValue(noUpgrades),
                    ToLevel = r.GetValue(toLevel),
                    Revive = r.GetValue(revive),
                    DeadEndSeconds = r.GetValue(deadEnd),
                    WallSince = Process.GetCurrentProcess().StartTime.ToUniversalTime(),
                },
                r.GetValue(window)
            )
        );
        return play;
    }
}
