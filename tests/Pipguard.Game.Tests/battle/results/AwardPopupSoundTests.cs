/*
 * Opens the award panel from the lobby and polls the audio sources until the reward clip is heard
 * playing.
 */
using Pipguard.Engine.Audio;
using Pipguard.Game.Foundation;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Battle.Results;

public sealed class AwardPopupSoundTests
{
    [Fact]
    public void TheAwardPopupSoundsTheRewardClipAsItOpens()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        game.Host.FailOnErrorLog = false;
        game.Start();
        game.RunToLobby();
        // Taken from the game's own name table, so the test follows a renamed clip.
        var reward = AudioNames.ClipNames[(int)EAudioType.Award];

        UIManager.Instance!.OpenView(UIPanel.AwardPanel, PanelSortOrder.Popup, true, null);
        var heard = false;
        // The assignment is also the condition's result, so the run ends on the first hit; a clip
        // without frames does not count.
        game.RunUntil(
            () =>
                heard = game
                    .World.FindObjectsOfType<AudioSource>()
                    .Any(s => s.IsPlaying && s.Clip is { FrameCount: > 0 } clip && clip.Name == reward),
            2f
        );

        Assert.True(heard);
    }
}
