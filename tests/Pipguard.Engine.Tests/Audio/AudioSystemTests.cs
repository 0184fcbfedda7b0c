/*
 * Checks voices at three levels: an AudioSource on a game object, the AudioSystem that caps and
 * tracks voices, and the VoiceMixer that makes the samples. Play hands out an id that later calls
 * use to ask about, pause or stop that voice, and 0 stands for no voice. Time moves either through
 * world frames or, with a mixer held by the test, through Advance and Render. Short clips of one
 * constant level at a low sample rate keep the expected times and sums easy to work out by hand.
 */
namespace Pipguard.Engine.Tests.Audio;

public sealed class AudioSystemTests
{
    /// <summary>
    /// At 1000 samples a second, one sample is one millisecond, so a clip of 0.25 s has 250
    /// samples.
    /// </summary>
    private const int Rate = 1000;

    /// <summary>
    /// All samples share one level, so the mixed output shows which voices sound by their sum
    /// alone. Zero seconds gives a clip without samples.
    /// </summary>
    private static AudioClip Clip(float seconds, bool loop = false, float level = 0.5f) =>
        new("tone", Enumerable.Repeat(level, (int)(seconds * Rate)).ToArray(), 1, Rate, loop);

    [Fact]
    public void A_silent_voice_plays_for_its_clip_length_in_real_time_whatever_the_time_scale()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var audio = AudioSystem.Install(world);
        // Game time stands still from here on, so the voice can move only by the real length of
        // each frame.
        world.Time.TimeScale = 0f;
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.Clip = Clip(0.25f);

        source.Play();
        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Length);
        // Four frames make 0.2 s of the 0.25 s clip, so the voice must still sound.
        for (var i = 0; i < 4; i++)
            world.RunFrame(0.05f);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 3);
        // Two frames take the total to 0.3 s, clearly past the end, so the result doesn't hang on
        // rounding at exactly 0.25 s.
        world.RunFrame(0.05f);
        world.RunFrame(0.05f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.LiveVoiceCount);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void Pause_holds_the_place_loops_go_on_and_switching_the_object_off_stops_its_voice()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var audio = AudioSystem.Install(world);
        var go = new GameObject("music");
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip(0.1f, loop: true);
        source.Play();
        world.RunFrame(0.04f);
        world.RunFrame(0.04f);

        source.Pause();
        Assert.False(source.IsPlaying);
        world.RunFrame(0.1f);
        source.UnPause();
        // Two frames of 0.04 s came before the pause, which makes 0.08 s.
        Assert.Equal(0.08f, source.Time, 3);
        // These two frames last twice the clip's length, which would have ended a one-shot.
        world.RunFrame(0.1f);
        world.RunFrame(0.1f);
        Assert.True(source.IsPlaying);

        go.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.LiveVoiceCount);
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void No_more_than_the_voice_cap_sound_at_once_and_the_oldest_one_shot_gives_way_but_loops_do_not()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var audio = AudioSystem.Install(world);
        // The tune starts first and is the oldest voice, so it would be the first to go if age
        // alone decided.
        var tune = audio.Play(Clip(1f, loop: true), 1f, 1f, loop: true);
        var shots = new List<int>();
        for (var i = 0; i < AudioSystem.MaxVoices + 5; i++)
            shots.Add(audio.Play(Clip(1f), 1f, 1f, loop: false));

        // The tune and MaxVoices + 5 shots are six more than fit, so the six oldest shots are cut
        // and the tune stays.
        Assert.Equal(AudioSystem.MaxVoices, audio.LiveVoiceCount);
        Assert.Equal(AudioSystem.MaxVoices, audio.Backend.VoiceCount);
        Assert.True(audio.IsPlaying(tune));
        Assert.All(shots[..5], s => Assert.False(audio.IsPlaying(s)));
        Assert.All(shots[6..], s => Assert.True(audio.IsPlaying(s)));

        // Together with the tune, these loops fill every place, each one pushing out a shot that
        // was left.
        for (var i = 1; i < AudioSystem.MaxVoices; i++)
            Assert.NotEqual(0, audio.Play(Clip(1f, true), 1f, 1f, loop: true));
        // With loops in all the places nothing may give way, so the new voice is refused and its
        // id is 0.
        Assert.Equal(0, audio.Play(Clip(1f, true), 1f, 1f, loop: true));
        Assert.Equal(AudioSystem.MaxVoices, audio.LiveVoiceCount);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// A source that has seen its voice playing answers from memory until some voice goes quiet; each way a voice
    /// goes quiet behind the source's back must make it ask again, while a source whose voice goes on still plays.
    /// </summary>
    [Theory]
    [InlineData("ran to its end, moved on by the game", true)]
    [InlineData("ran to its end in the device's mix", true)]
    [InlineData("gave way to a newer voice", true)]
    [InlineData("restarted on an empty clip", true)]
    [InlineData("paused", true)]
    [InlineData("went with its backend", false)]
    public void A_source_that_saw_its_voice_playing_hears_of_every_way_it_went_quiet(string way, bool otherPlays)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        // The test keeps the mixer to itself, so it can end voices without going through the
        // source or the audio system.
        var mixer = new VoiceMixer();
        var audio = AudioSystem.Install(world, mixer);
        AudioSource Source(float seconds)
        {
            var source = new GameObject("speaker").AddComponent<AudioSource>();
            source.Clip = Clip(seconds);
            source.Play();
            // This read matters: it gives the source a positive answer to remember, which the rest
            // of the test then tries to catch out of date.
            Assert.True(source.IsPlaying);
            return source;
        }
        var quiet = Source(0.1f);
        var other = Source(1f);
        // Both are read again after the second voice started, so each source holds a fresh answer
        // when one goes quiet.
        Assert.True(quiet.IsPlaying && other.IsPlaying);

        switch (way)
        {
            case "ran to its end, moved on by the game":
                // 0.2 s outlasts the quiet clip of 0.1 s but not the other one of 1 s.
                mixer.Advance(0.2f);
                break;
            case "ran to its end in the device's mix":
                // 200 frames of two channels at 1000 a second are again 0.2 s, this time passed by
                // mixing.
                mixer.Render(new float[2 * 200], 2, Rate);
                break;
            case "gave way to a newer voice":
                // Two voices are already sounding, so starting at 2 brings the total to one above
                // the cap, and just the oldest, the quiet one, gives way.
                for (var i = 2; i < AudioSystem.MaxVoices + 1; i++)
                    audio.Play(Clip(1f), 1f, 1f, loop: false);
                break;
            case "restarted on an empty clip":
                // The source did start something, but a clip without samples must not count as
                // playing.
                quiet.Clip = Clip(0f);
                quiet.Play();
                break;
            case "paused":
                quiet.Pause();
                break;
            case "went with its backend":
                // The new backend knows none of the old voices, so both sources fall silent; this
                // is the one case that expects it of the other source too.
                audio.UseBackend(new SilentAudioBackend());
                break;
        }

        Assert.False(quiet.IsPlaying);
        Assert.Equal(otherPlays, other.IsPlaying);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// The counts in this test fit a cap of 45, which gives 23 short voices and 22 long ones;
    /// another cap needs other numbers here.
    /// </summary>
    [Fact]
    public void Voices_that_ended_or_were_stopped_free_their_room_and_only_the_oldest_live_one_shots_give_way()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var audio = AudioSystem.Install(world);
        var shortOnes = new List<int>();
        var longOnes = new List<int>();
        for (var i = 0; i < AudioSystem.MaxVoices; i++)
            (i % 2 == 0 ? shortOnes : longOnes).Add(audio.Play(Clip(i % 2 == 0 ? 0.1f : 1f), 1f, 1f, loop: false));
        world.RunFrame(0.02f);
        // 0.22 s have now passed, which ends the 0.1 s voices and leaves the 1 s ones sounding.
        world.RunFrame(0.2f);
        // Stopped out of the order they started, so the ones left are looked up among gaps.
        foreach (var i in new[] { 9, 2, 15 })
            audio.Stop(longOnes[i]);
        var stopped = new[] { longOnes[9], longOnes[2], longOnes[15] };

        // ToList starts the voices now; without it they would start later, and again on each pass
        // over the sequence.
        var later = Enumerable.Range(0, 26).Select(_ => audio.Play(Clip(1f), 1f, 1f, loop: false)).ToList();

        // 19 long ones and 26 later ones fill the cap without cutting anything; two more cut the two oldest.
        Assert.All(longOnes.Except(stopped), v => Assert.True(audio.IsPlaying(v)));
        Assert.All(later, v => Assert.True(audio.IsPlaying(v)));
        later.Add(audio.Play(Clip(1f), 1f, 1f, loop: false));
        later.Add(audio.Play(Clip(1f), 1f, 1f, loop: false));
        Assert.All(shortOnes.Concat(stopped), v => Assert.False(audio.IsPlaying(v)));
        Assert.False(audio.IsPlaying(longOnes[0]));
        Assert.False(audio.IsPlaying(longOnes[1]));
        // Except keeps the order, and the first two long voices were not among the stopped, so
        // Skip(2) drops exactly the two that gave way.
        Assert.All(longOnes.Except(stopped).Skip(2).Concat(later), v => Assert.True(audio.IsPlaying(v)));
        Assert.Equal(AudioSystem.MaxVoices, audio.LiveVoiceCount);
        Assert.Equal(AudioSystem.MaxVoices, audio.Backend.VoiceCount);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// The flag chooses between Restart, which swaps the voice in a single call, and Stop followed
    /// by Play. Both must leave the old id dead.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_id_names_only_its_own_voice_after_its_record_is_reused_and_long_after_it_started(bool together)
    {
        using var mixer = new VoiceMixer();
        // At full master volume the levels below add up without scaling.
        mixer.MasterVolume = 1f;
        var tune = mixer.Play(Clip(1f, loop: true, level: 0.25f), 1f, 1f, loop: true);
        var restarted = 0;
        var stale = new List<int>();
        // A hail of restarts, far more than the latest ids that are found at once.
        for (var i = 0; i < 5000; i++)
        {
            var clip = Clip(1f, level: 0.125f);
            // Each id is put aside before it is replaced, so the list holds all the ids but the
            // one now sounding.
            if (restarted != 0)
                stale.Add(restarted);
            if (restarted != 0 && !together)
                mixer.Stop(restarted);
            restarted = together
                ? mixer.Restart(restarted, clip, 1f, 1f, loop: false)
                : mixer.Play(clip, 1f, 1f, loop: false);
        }
        // Stopped ones in the middle of the list, while later ones go on.
        var early = mixer.Play(Clip(1f), 1f, 1f, loop: false);
        var later = mixer.Play(Clip(1f, level: 0.25f), 1f, 1f, loop: false);
        mixer.Stop(early);
        stale.Add(early);

        // A stale id changes nothing, though its record now sounds under a newer id.
        foreach (var id in new[] { stale[0], stale[^2], early })
        {
            mixer.SetVolume(id, 0f);
            mixer.Pause(id);
            mixer.Stop(id);
        }
        var output = new float[4];
        mixer.Render(output, 1, Rate);

        // The tune, the last restart and the later voice add up to 0.625. Had a stale id muted,
        // paused or stopped one of them, the sum would be lower.
        Assert.Equal(0.25f + 0.125f + 0.25f, output[0], 5);
        Assert.Equal(3, mixer.VoiceCount);
        Assert.True(mixer.IsPlaying(tune));
        // Nothing was mixed during the restarts, so the tune has moved by just the four samples
        // rendered here.
        Assert.Equal(4f / Rate, mixer.GetTime(tune), 6);
        Assert.True(mixer.IsPlaying(restarted) && mixer.IsPlaying(later));
        Assert.DoesNotContain(stale, mixer.IsPlaying);
        mixer.Stop(tune);
        Assert.False(mixer.IsPlaying(tune));
        Assert.Equal(2, mixer.VoiceCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_stopped_voice_never_reads_as_sounding_while_the_device_thread_mixes(bool together)
    {
        using var mixer = new VoiceMixer();
        // The clip has 10 samples and each render below covers 32 frames, so voices also end on
        // the device thread while this thread replaces them.
        var clip = Clip(0.01f);
        using var done = new CancellationTokenSource();
        var device = Task.Run(() =>
        {
            var buffer = new float[64];
            while (!done.IsCancellationRequested)
                mixer.Render(buffer, 2, Rate);
        });
        var previous = 0;
        var wrong = 0;
        for (var i = 0; i < 20000; i++)
        {
            if (previous != 0 && !together)
                mixer.Stop(previous);
            var voice = together
                ? mixer.Restart(previous, clip, 1f, 1f, loop: false)
                : mixer.Play(clip, 1f, 1f, loop: false);
            // Misses are counted and checked after the loop, so a failure can't leave the test
            // while the device task is still mixing.
            if (previous != 0 && mixer.IsPlaying(previous))
                wrong++;
            previous = voice;
        }
        await done.CancelAsync();
        // Waiting for the task lets its last render finish before the mixer is disposed, and
        // brings out any exception thrown on that thread.
        await device;

        Assert.Equal(0, wrong);
    }

    [Theory]
    // A loop wraps without a gap; a one-shot ends and leaves silence; double pitch skips every other sample.
    [InlineData(true, 1f, new[] { 0f, 0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 0.5f })]
    [InlineData(false, 1f, new[] { 0f, 0.5f, 1f, 0.5f, 0f, 0f, 0f, 0f })]
    [InlineData(true, 2f, new[] { 0f, 1f, 0f, 1f, 0f, 1f, 0f, 1f })]
    public void The_mixer_steps_through_clips_by_pitch_and_wraps_loops_seamlessly(
        bool loop,
        float pitch,
        float[] expected
    )
    {
        using var mixer = new VoiceMixer();
        var wave = new AudioClip("tri", [0f, 0.5f, 1f, 0.5f], 1, Rate, loop);
        mixer.MasterVolume = 1f;
        // Playing at half volume keeps the peak at 0.5, and halving these values is exact in
        // floats, so the output can be compared without a tolerance.
        var voice = mixer.Play(wave, 0.5f, pitch, loop);
        // Two floats for each expected sample, because the channels are interleaved: left on even
        // indexes, right on odd ones.
        var output = new float[expected.Length * 2];

        mixer.Render(output, channels: 2, sampleRate: Rate);

        var left = output.Where((_, i) => i % 2 == 0).ToArray();
        var right = output.Where((_, i) => i % 2 == 1).ToArray();
        var halved = expected.Select(e => e * 0.5f).ToArray();
        Assert.Equal(halved, left);
        Assert.Equal(left, right);
        // Eight frames are twice the clip's length at normal pitch, so a one-shot has ended and a
        // loop goes on.
        Assert.Equal(loop, mixer.IsPlaying(voice));
    }

    [Fact]
    public void A_clip_decodes_once_when_a_sounding_mixer_plays_it_and_never_in_a_silent_one()
    {
        var decodes = 0;
        var clip = new AudioClip(
            "tune",
            1,
            Rate,
            4,
            loop: true,
            () =>
            {
                decodes++;
                return [0f, 0.5f, 1f, 0.5f];
            }
        );
        // The copy is made before anything is decoded, so the two clips must share the decoding
        // itself and not just its finished result.
        var once = clip.WithLoop(false);

        using (var silent = new SilentAudioBackend())
        {
            var voice = silent.Play(once, 1f, 1f, loop: false);
            silent.Update(0.002f);
            Assert.True(silent.IsPlaying(voice));
            Assert.Equal(0.002f, silent.GetTime(voice), 4);
        }
        // The length comes from the given count of 4 samples, so it is known while the number of
        // decodes is still 0.
        Assert.Equal((0, 4f / Rate), (decodes, once.Length));

        using var mixer = new VoiceMixer();
        mixer.Play(clip, 1f, 1f, loop: true);
        mixer.Play(once, 1f, 1f, loop: false);
        // Two clips were played, but the second finds the samples the first had decoded.
        Assert.Equal(1, decodes);
        Assert.Same(clip.Samples, once.Samples);
    }

    [Fact]
    public void A_loud_mix_is_bent_under_full_scale_instead_of_clipping()
    {
        using var mixer = new VoiceMixer();
        // Four voices at 0.9 add up to 3.6 before any master volume, far above full scale.
        for (var i = 0; i < 4; i++)
            mixer.Play(Clip(0.1f, level: 0.9f), 1f, 1f, loop: false);
        var output = new float[16];

        mixer.Render(output, 1, Rate);

        // The lower bound matters too: the mix must stay close to full scale and not just be
        // turned down.
        Assert.All(output, s => Assert.InRange(s, 0.95f, 1f));
    }
}
