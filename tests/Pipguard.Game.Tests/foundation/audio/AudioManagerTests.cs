using Pipguard.Engine;
using Pipguard.Engine.Audio;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Tests.Foundation.Audio;

public class AudioManagerTests : IDisposable
{
    private const int SampleRate = 8000;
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
        mLogRegistration.Dispose();
        mHost.Dispose();
    }

    private static AudioClip Clip(string name, float seconds, bool loop = false) =>
        new(name, new float[(int)(seconds * SampleRate)], 1, SampleRate, loop);

    /// <summary>A manager with a one-second tune for both musics and short effects, started by a frame.</summary>
    private AudioManager Manager(float loopDelay = 0f)
    {
        var go = new GameObject("AudioManager");
        go.SetActive(false);
        var manager = go.AddComponent<AudioManager>();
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
        Assert.Equal(0.9f * 0.8f, manager.EffectAgents![0].Source!.Volume, 4);
    }

    [Fact]
    public void QuickRepeatsAreDampedToAFloorAndRecoverAfterAQuietHalfSecond()
    {
        var manager = Manager();
        for (var i = 0; i < 5; i++)
            manager.PlayAudio(EAudioType.MonsterBeAttacked, 1);
        var volumes = manager.MonsterHitAgents!.Take(5).Select(a => a.Source!.Volume / 0.9f).ToArray();
        Assert.Equal([0.8f, 0.6f, 0.4f, 0.3f, 0.3f], volumes, new FloatNear());

        mHost.RunSeconds(0.6f);
        manager.PlayAudio(EAudioType.MonsterBeAttacked, 1);
        Assert.Equal(0.8f * 0.9f, manager.MonsterHitAgents![0].Source!.Volume, 4);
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
        mHost.Frame(6);
        var before = first.Time;

        manager.PlayAudio(EAudioType.MonsterBeAttacked, priority);

        Assert.Equal(takesOver, first.Time < before);
    }

    [Fact]
    public void ATuneIsNotCutShortWhenTheGameRunsAtDoubleSpeed()
    {
        var manager = Manager();
        var music = manager.CurrentBGMAgent!.Source!;
        Time.TimeScale = 2f;

        mHost.RunSeconds(0.8f);
        Assert.InRange(music.Time, 0.75f, 0.85f);

        mHost.RunSeconds(0.4f);
        Assert.True(music.IsPlaying);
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
        mHost.RunSeconds(0.2f);
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void MusicStoppedOrTurnedDownBetweenTwoRepetitionsStaysSo()
    {
        var manager = Manager(loopDelay: 0.5f);
        var music = manager.CurrentBGMAgent!;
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
        mHost.RunSeconds(1f);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void NamesPlayTheirSoundOnItsPoolAndMisfitsAreLogged()
    {
        var manager = Manager();
        mHost.FailOnErrorLog = false;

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

        public int GetHashCode(float value) => 0;
    }
}
