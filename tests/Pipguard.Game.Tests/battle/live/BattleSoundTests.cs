/*
 * Listens to a live battle of level 1 by polling. While the game runs, the names of the playing
 * clips pile up in a set, until the field has counted a kill and the death clip has been heard.
 * The asserts then read what was gathered.
 */
using Pipguard.Engine;
using Pipguard.Engine.Audio;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Monsters;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Battle.Live;

public sealed class BattleSoundTests
{
    [Fact]
    public void AMonsterShotDownInALiveBattleSoundsItsHitsAndThenItsOwnDeathClip()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        game.Host.FailOnErrorLog = false;
        var field = LiveBattle.StartWithWatermelon(game);

        var heard = new HashSet<string>();
        var deathVoices = 0;
        game.RunUntil(
            () =>
            {
                // A hit clip may be over before the death clip starts, so names are collected on
                // each poll instead of once at the end.
                foreach (var source in game.World.FindObjectsOfType<AudioSource>())
                    if (source.IsPlaying && source.Clip is { } clip)
                        heard.Add(clip.Name);
                if (field.ProgressCount == 0 || !heard.Contains(BaseMonster.DeathClip))
                    return false;
                // Read in the same poll that ends the run, while the death clip is playing; a
                // backend of another type leaves 0 and fails the assert.
                deathVoices = AudioSystem.Current.Backend is SilentAudioBackend silent ? silent.VoiceCount : 0;
                return true;
            },
            60f
        );

        Assert.Contains("hit_monster", heard);
        Assert.Contains(BaseMonster.DeathClip, heard);
        Assert.True(deathVoices > 0, "the silent backend held no voice as the death sounded");
        // The clips are baked content, not empty stand-ins.
        var death = game.World.FindObjectsOfType<AudioSource>().First(s => s.Clip?.Name == BaseMonster.DeathClip);
        Assert.True(death.Clip!.FrameCount > 0);
    }
}
