/*
 * Holds the recipes in the repository's content/audio folder to the game's sound rules. One test
 * compares the folder with a fixed list of names; the other renders each YAML file through
 * SoundSynth and checks level, length, channels and edges. The "music_" prefix of the file name
 * decides whether a clip is judged as a stereo loop or as a short mono effect.
 */
using Pipguard.Baker.Audio;

namespace Pipguard.Engine.Tests.Baker.Audio;

public class ShippedSoundsTests
{
    /// <summary>The largest sample-to-sample step allowed where a loop wraps round: well under any audible click.</summary>
    public const float SeamBound = 0.02f;

    // An effect starts and ends this close to silence, so it cannot click on or off.
    private const float EdgeBound = 0.01f;

    private static readonly string[] Expected =
    [
        "ui_click",
        "ui_open",
        "ui_close",
        "ui_error",
        "coin",
        "diamond",
        "reward_fly",
        "card_flip",
        "card_pick",
        "place",
        "merge",
        "level_up",
        "shoot_seed",
        "shoot_pit",
        "shoot_spark",
        "shoot_grape",
        "shoot_petal",
        "beam",
        "explode",
        "freeze",
        "burn",
        "poison",
        "zap",
        "heal",
        "hit_monster",
        "hit_home",
        "monster_die",
        "boss_roar",
        "boss_die",
        "wave_start",
        "victory",
        "defeat",
        "revive",
        "chest_open",
        "wheel_tick",
        "sign_in",
        "music_lobby",
        "music_battle",
    ];

    /// <summary>
    /// Yields bare file names, so a recipe added to the folder becomes a test case without any edit
    /// here.
    /// </summary>
    public static TheoryData<string> Files() =>
        new(Directory.GetFiles(AudioFolder(), "*.yaml").Select(Path.GetFileName)!);

    [Fact]
    public void Every_sound_the_game_plays_has_a_recipe()
    {
        var present = Directory.GetFiles(AudioFolder(), "*.yaml").Select(Path.GetFileNameWithoutExtension);

        // The check runs one way: a listed name without a file fails, while a file missing from
        // the list passes.
        Assert.Empty(Expected.Except(present));
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void Shipped_recipe_renders_clean(string file)
    {
        var clip = SoundSynth.Render(File.ReadAllText(Path.Combine(AudioFolder(), file)), file);
        var samples = clip.Samples;

        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
        var peak = samples.Max(Math.Abs);
        Assert.True(peak <= Mastering.Ceiling, $"peak {peak} is above -1 dBFS");

        if (file.StartsWith("music_", StringComparison.Ordinal))
        {
            Assert.True(clip.Loop);
            Assert.Equal(2, clip.Channels);
            Assert.InRange(clip.Duration, 30, 60);
            for (var c = 0; c < clip.Channels; c++)
            {
                // Samples are interleaved, so the last frame starts one channel count before the
                // end. With 6 stereo samples, channel 1 compares index 1 with index 5.
                var jump = Math.Abs(samples[c] - samples[samples.Length - clip.Channels + c]);
                Assert.True(jump < SeamBound, $"channel {c} jumps {jump} at the seam");
            }
        }
        else
        {
            Assert.False(clip.Loop);
            Assert.Equal(1, clip.Channels);
            Assert.InRange(clip.Duration, 0.05, 0.6);
            Assert.InRange(samples[0], -EdgeBound, EdgeBound);
            Assert.InRange(samples[^1], -EdgeBound, EdgeBound);
        }
    }

    private static string AudioFolder()
    {
        // Climbs from the test binaries until a folder holds Pipguard.slnx, so the result does not
        // depend on the working directory or build configuration.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Pipguard.slnx")))
                return Path.Combine(dir.FullName, "content", "audio");
        throw new DirectoryNotFoundException("the repository root is not above the test binaries");
    }
}
