/*
 * Checks how AudioManager hands sounds to its pools of agents, sets their volume and repeats its
 * music. The constructor starts a headless host and a log sink, and Manager then builds a manager
 * on silent clips whose lengths are known. Tests ask for sounds, advance the host and read volume,
 * position and playing state from the agents. One test replaces the mixer's backend with a
 * recorder and compares the voices it heard frame by frame.
 */
using Pipguard.Engine;
using Pipguard.Engine.Audio;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Tests.Foundation.Audio;

public class AudioManagerTests : IDisposable
{
    private const int SampleRate = 8000;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so pools, clock and log start
    /// afresh every time.
    /// </summary>
    private readonly HeadlessHost mHost = new();
    private readonly MemoryLogSink mLog = new();
    private readonly IDisposable mLogRegistration;

    public AudioManagerTests()
    {
        mLogRegistration = Log.AddSink(mLog);
        mHost.Frame();
    }

    public void Dispose()
    {
        // The sink was added to the shared Log, so it has to be taken out again or it would go on
        // collecting after the test.
        mLogRegistration.Dispose();
        mHost.Dispose();
    }

    /// <summary>
    /// The samples are all zero, so only length and name matter: 0.3 seconds makes 2400 mono
    /// samples at this rate.
    /// </summary>
    private static AudioClip Clip(string name, float seconds, bool loop = false) =>
        new(name, new float[(int)(seconds * SampleRate)], 1, SampleRate, loop);

    /// <summary>A manager with a one-second tune for both musics and short effects, started by a frame.</summary>
    private AudioManager Manager(float loopDelay = 0f)
    {
        var go = new GameObject("AudioManager");
        // Kept inactive until the clips and the agent template are set, because the manager builds
        // its pools from them once it starts.
        go.SetActive(false);
        var manager = go.AddComponent<AudioManager>();
        // The order of the list matters: a clip's index is the number of its EAudioType, which the
        // test with a late clip uses to make a type of its own.
        manager.allAudioClips = Enum.GetValues<EAudioType>()
            .Select(t => AudioManager.IsMusicType(t) ? Clip(t + "_tune", 1f, loop: true) : Clip(t.ToString(), 0.3f))
            .ToList<AudioClip?>();
        var template = GameObject.NewTemplate("Agent");
        template.AddComponent<AudioSource>();
        template.AddComponent<SoundAgent>().loopDelaySeconds = loopDelay;
        manager.mSoundAgentTemplate = template;
        go.SetActive(true);
        mHost.Frame();
        return manager;
    }

    [Fact]
    public void AFreshInstallStartsTheLobbyMusicSilentAndPlaysEffectsAtTheirDefault()
    {
        var manager = Manager();
        var music = manager.CurrentBGMAgent!;
        Assert.True(music.IsPlaying);
        Assert.Equal(0f, music.Source!.Volume);

        manager.PlayAudio(EAudioType.PickUpFruit, 1);
        // 0.9 is the default effect volume and 0.8 the factor for a sound not played just before,
        // which gives 0.72.
        Assert.Equal(0.9f * 0.8f, manager.EffectAgents![0].Source!.Volume, 4);
    }

    [Fact]
    public void QuickRepeatsAreDampedToAFloorAndRecoverAfterAQuietHalfSecond()
    {
        var manager = Manager();
        for (var i = 0; i < 5; i++)
            manager.PlayAudio(EAudioType.MonsterBeAttacked, 1);
        // Dividing by the default volume of 0.9 leaves the damping alone: it falls by 0.2 per
        // quick repeat, and the fourth, which would be 0.2, is held at 0.3.
        var volumes = manager.MonsterHitAgents!.Take(5).Select(a => a.Source!.Volume / 0.9f).ToArray();
        Assert.Equal([0.8f, 0.6f, 0.4f, 0.3f, 0.3f], volumes, new FloatNear());

        // Longer than both the half second of quiet and the 0.3 second clips, so the damping is
        // forgotten and agent 0 is free to be used again.
        mHost.RunSeconds(0.6f);
        manager.PlayAudio(EAudioType.MonsterBeAttacked, 1);
        Assert.Equal(0.8f * 0.9f, manager.MonsterHitAgents![0].Source!.Volume, 4);
    }

    [Fact]
    public void EachSoundIsDampedOnItsOwnAlsoOneListedAfterTheStart()
    {
        var manager = Manager();
        for (var i = 0; i < 3; i++)
            manager.PlayAudio(EAudioType.MonsterBeAttacked, 1);
        manager.PlayAudio(EAudioType.PickUpFruit, 1);
        Assert.Equal(0.8f * 0.9f, manager.EffectAgents![0].Source!.Volume, 4);

        manager.allAudioClips.Add(Clip("late", 0.3f));
        // The added clip has no named enum member, so its type is made from its index in the list.
        var late = (EAudioType)(manager.allAudioClips.Count - 1);
        manager.PlayAudio(late, 1);
        manager.PlayAudio(late, 1);
        // Agent 0 holds the fruit sound and agent 1 the first late clip, so the second late clip
        // is on agent 2, damped once to 0.6.
        Assert.Equal(0.6f * 0.9f, manager.EffectAgents[2].Source!.Volume, 4);
        mHost.RunSeconds(0.6f);
        manager.PlayAudio(late, 1);
        Assert.Equal(0.8f * 0.9f, manager.EffectAgents[0].Source!.Volume, 4);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void AFullPoolGivesItsFirstAgentToAPriorityRequestAndDropsTheRest(int priority, bool takesOver)
    {
        var manager = Manager();
        for (var i = 0; i < manager.mBeAttackedSoundAgentAmount; i++)
            manager.PlayAudio(EAudioType.MonsterBeAttacked, 1);
        var first = manager.MonsterHitAgents![0].Source!;
        // Lets the first agent's position move above zero. A takeover restarts it at 0, while a
        // dropped request leaves it exactly at the value read next.
        mHost.Frame(6);
        var before = first.Time;

        manager.PlayAudio(EAudioType.MonsterBeAttacked, priority);

        Assert.Equal(takesOver, first.Time < before);
    }

    /// <summary>
    /// The hit pool remembers which of its agents it found playing; an agent that goes quiet behind its back must
    /// be the one the next hit takes, not the first of a full pool.
    /// </summary>
    [Theory]
    [InlineData("stopped")]
    [InlineData("paused")]
    [InlineData("switched off")]
    [InlineData("restarted on an empty clip")]
    public void AHitTakesTheAgentThatWentQuietBehindThePoolsBack(string way)
    {
        var manager = Manager();
        var agents = manager.MonsterHitAgents!;
        for (var i = 0; i < agents.Count; i++)
            manager.PlayAudio(EAudioType.MonsterBeAttacked, 1);
        mHost.Frame(3);
        // With every agent busy this hit restarts the first one, which proves that the pool counts
        // itself full before one agent is silenced.
        manager.PlayAudio(EAudioType.MonsterBeAttacked, 1);
        Assert.Equal(0f, agents[0].Source!.Time);
        const int quiet = 6;
        var source = agents[quiet].Source!;

        switch (way)
        {
            case "stopped":
                source.Stop();
                break;
            case "paused":
                source.Pause();
                break;
            case "switched off":
                // The hit that follows has to bring the switched-off agent back, since it is
                // expected to be playing afterwards.
                agents[quiet].GameObject.SetActive(false);
                break;
            case "restarted on an empty clip":
                source.Clip = new AudioClip("empty", [], 1, SampleRate, loop: false);
                source.Play();
                break;
        }
        // This frame also moves agent 0 off position 0, so that a wrong restart of it would show
        // in the last check.
        mHost.Frame();
        manager.PlayAudio(EAudioType.MonsterBeAttacked, 1);

        Assert.True(agents[quiet].IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.All(agents.Where(a => a != agents[quiet]), a => Assert.True(a.IsPlaying && a.Source!.Time > 0f));
    }

    [Fact]
    public void ATuneIsNotCutShortWhenTheGameRunsAtDoubleSpeed()
    {
        var manager = Manager();
        var music = manager.CurrentBGMAgent!.Source!;
        Time.TimeScale = 2f;

        mHost.RunSeconds(0.8f);
        // At double speed a clip's length of game time is over after 0.5 real seconds. A restart
        // at that moment would put the position near 0.3 instead of 0.8.
        Assert.InRange(music.Time, 0.75f, 0.85f);

        mHost.RunSeconds(0.4f);
        Assert.True(music.IsPlaying);
        // 1.2 real seconds in, the one-second tune has ended and begun again, so it stands about
        // 0.2 into its second round.
        Assert.InRange(music.Time, 0.1f, 0.3f);
    }

    [Fact]
    public void WhileTimeStandsStillTheTuneWaitsForItsNextRepetition()
    {
        var manager = Manager();
        var music = manager.CurrentBGMAgent!;
        Time.TimeScale = 0f;
        mHost.RunSeconds(1.5f);
        Assert.False(music.IsPlaying);

        // The wait is a clip's length of game time, of which none passed while time stood still.
        Time.TimeScale = 1f;
        mHost.RunSeconds(0.9f);
        Assert.False(music.IsPlaying);
        // Brings the game time since the clock went on to about 1.1 seconds, just past the
        // one-second wait.
        mHost.RunSeconds(0.2f);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void MusicStoppedOrTurnedDownBetweenTwoRepetitionsStaysSo()
    {
        var manager = Manager(loopDelay: 0.5f);
        var music = manager.CurrentBGMAgent!;
        // The tune ends at 1 second and the delay of 0.5 puts the next start at about 1.5, so 1.2
        // falls into the gap.
        mHost.RunSeconds(1.2f);
        Assert.False(music.IsPlaying);

        Prefs.SetFloat(SoundAgent.MusicVolumeKey, 0.4f);
        manager.SetMusicVolume(0.4f);
        mHost.RunSeconds(0.5f);
        Assert.True(music.IsPlaying);
        Assert.Equal(0.4f, music.Source!.Volume);

        mHost.RunSeconds(1.2f);
        Assert.False(music.IsPlaying);
        manager.StopBGM();
        // The third start was due at about 3.0. At 3.9 that round would still be sounding, so
        // silence here means that StopBGM cancelled the pending repetition.
        mHost.RunSeconds(1f);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void NamesPlayTheirSoundOnItsPoolAndMisfitsAreLogged()
    {
        var manager = Manager();
        // The wrong PlayBGM call below logs an error on purpose, which would otherwise fail the
        // host.
        mHost.FailOnErrorLog = false;

        // The longer BGM2 must win over the BGM it contains. The pool follows the type found in
        // the name, and the flag only decides whether the music loops.
        manager.PlayAudio("Boss_BGM2_loop", 3, isMusicClip: false);
        Assert.Contains(
            manager.MusicAgents!,
            a => a.IsPlaying && a.Source!.Clip!.Name == EAudioType.BGM2 + "_tune" && !a.Source.Loop
        );

        manager.PlayAudio("x_MonsterBeAttacked", 1, isMusicClip: true);
        Assert.True(manager.MonsterHitAgents![0].IsPlaying);

        manager.PlayBGM(EAudioType.PickUpFruit, 2);
        Assert.Contains(mLog.Of(LogLevel.Error), e => e.Message == "尝试播放非音乐类型: PickUpFruit");
    }

    /// <summary>
    /// A storm of monster hits, as the mixer hears it frame by frame: ten agents fill, the first one is restarted
    /// by every hit after that, a request of no priority is dropped, a saved volume changed behind the manager's
    /// back reaches the next hit, and retuning and muting reach the sounding voices a frame later.
    /// </summary>
    [Fact]
    public void ABurstOfHitsStartsRestartsAndCutsVoicesAsRecorded()
    {
        var recorder = new RecordingBackend();
        // Has to come before Manager, so that the start of the lobby music is heard as voice 1.
        mHost.World.Service<AudioSystem>().UseBackend(recorder);
        var manager = Manager();
        void Hits(int count, int priority = 1)
        {
            for (var i = 0; i < count; i++)
                manager.PlayAudio(EAudioType.MonsterBeAttacked, priority);
        }

        // Ten hits fill the pool as voices 2 to 11. The last two restart the first agent, so voice
        // 2 gives way to 12 and 12 to 13.
        Hits(12);
        manager.PlayAudio(EAudioType.PickUpFruit, 1);
        mHost.Frame();
        Hits(4);
        Hits(1, priority: 0);
        // Only the stored setting changes here, yet the next hits start at 0.15, the floor of 0.3
        // times 0.5, while voices already sounding keep their volume.
        Prefs.SetFloat(SoundAgent.SoundVolumeKey, 0.5f);
        Hits(2);
        mHost.Frame();
        manager.SetSoundVolume(0.5f);
        manager.PauseSound();
        mHost.Frame();
        manager.ResumeSound();
        Hits(1);
        mHost.Frame(2);
        mHost.RunSeconds(0.6f);
        Hits(3);
        mHost.Frame();

        // In the record, + starts a voice with its clip name and volume, - ends one and v sets a
        // new volume. The number after the bar counts the voices sounding, such as 12 for the
        // music, ten hits and the fruit sound.
        Assert.Equal(
            """
            master 1| 0
            +1 BGM_tune 0 1 +2 MonsterBeAttacked 0.71999997 1 +3 MonsterBeAttacked 0.54 1 +4 MonsterBeAttacked 0.36 1 +5 MonsterBeAttacked 0.27 1 +6 MonsterBeAttacked 0.27 1 +7 MonsterBeAttacked 0.27 1 +8 MonsterBeAttacked 0.27 1 +9 MonsterBeAttacked 0.27 1 +10 MonsterBeAttacked 0.27 1 +11 MonsterBeAttacked 0.27 1 -2 +12 MonsterBeAttacked 0.27 1 -12 +13 MonsterBeAttacked 0.27 1 +14 PickUpFruit 0.71999997 1| 12
            -13 +15 MonsterBeAttacked 0.27 1 -15 +16 MonsterBeAttacked 0.27 1 -16 +17 MonsterBeAttacked 0.27 1 -17 +18 MonsterBeAttacked 0.27 1 -18 +19 MonsterBeAttacked 0.15 1 -19 +20 MonsterBeAttacked 0.15 1| 12
            | 12
            v14=0 v20=0.5 v3=0.5 v4=0.5 v5=0.5 v6=0.5 v7=0.5 v8=0.5 v9=0.5 v10=0.5 v11=0.5 -20 +21 MonsterBeAttacked 0.15 1| 12
            v14=0.5| 12
            | 12 x12
            | 2 x3
            | 1 x21
            +22 MonsterBeAttacked 0.4 1 +23 MonsterBeAttacked 0.3 1 +24 MonsterBeAttacked 0.20000002 1| 4
            """,
            recorder.Heard()
        );
    }

    /// <summary>
    /// Where several names fit, the longest is expected, as with Sfx_BGM2. Chinese names map to the
    /// same types, and an unknown or empty text gives null, not a default sound.
    /// </summary>
    [Theory]
    [InlineData("Sfx_BGM2", EAudioType.BGM2)]
    [InlineData("BGM", EAudioType.BGM)]
    [InlineData("LemonAttack_big", EAudioType.LemonAttack)]
    [InlineData("柠檬攻击", EAudioType.LemonAttack)]
    [InlineData("强化音效", EAudioType.Intensify)]
    [InlineData("Award", null)]
    [InlineData("", null)]
    public void NameTextsMapToTheirSound(string name, EAudioType? expected) =>
        Assert.Equal(expected, AudioManager.TryGetAudioTypeFromName(name));

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must therefore share a hash, which only a
        /// constant ensures.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
