/*
 * Works the settings panel through the lobby with clicks and drags, then checks that a change
 * reaches the controls, the static GameSettings, the audio agents and the stored preferences. Open
 * and Close move between lobby and panel, Part looks up a component under the panel's centre, and
 * DragSlider and StoredOnDisk change a volume and read back what was saved. Part, DragSlider and
 * Close need the panel found at its path, so tests call Open first.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Settings;

public sealed class SettingsTests
{
    private const string Center = "SettingPanel/Center/";

    private static T Part<T>(LobbyStage rStage, string rPath)
        where T : Component => rStage.Find(Center + rPath)!.GetComponent<T>()!;

    private static void Open(LobbyStage rStage)
    {
        rStage.ClickOn("BeginPanel/SettingButton");
        rStage.Host.RunSeconds(0.3f);
    }

    private static void Close(LobbyStage rStage)
    {
        rStage.ClickOn(Center + "Close");
        rStage.Host.RunSeconds(0.3f);
    }

    /// <summary>
    /// Moves horizontally by rBy from the slider's screen point; the tests pass 2000 either way,
    /// far enough to end at exactly 1 or 0. The two frames let the change take effect before the
    /// asserts.
    /// </summary>
    private static void DragSlider(LobbyStage rStage, string rRow, float rBy)
    {
        var from = rStage.Host.ScreenPointOf(rStage.Find(Center + rRow + "/Slider")!);
        rStage.Host.Drag(from, from + new Vector2(rBy, 0f));
        rStage.Host.Frame(2);
    }

    /// <summary>
    /// Opens a store of its own over the host's files, so the value comes from what was written.
    /// The fallback of -1 lies outside the 0 to 1 volumes, so a missing key cannot pass for a
    /// stored 0.
    /// </summary>
    private static float StoredOnDisk(LobbyStage rStage, string rKey) =>
        PreferencesStore.Open(rStage.Host.Files, "/data").GetFloat(rKey, -1f);

    [Fact]
    public void Volumes_take_effect_at_once_and_are_kept_across_a_reopening()
    {
        using var stage = new LobbyStage();
        Open(stage);
        var music = Part<Slider>(stage, "Music/Slider");
        Assert.Equal(0f, music.Value);
        Assert.Equal(0.9f, Part<Slider>(stage, "Sound/Slider").Value);

        DragSlider(stage, "Music", 2000f);
        Assert.Equal(1f, music.Value);
        Assert.All(AudioManager.Instance!.MusicAgents!, a => Assert.Equal(1f, a.BaseVolume));
        Assert.Equal(1f, StoredOnDisk(stage, SoundAgent.MusicVolumeKey));

        DragSlider(stage, "Sound", -2000f);
        Assert.All(AudioManager.Instance.EffectAgents!, a => Assert.Equal(0f, a.BaseVolume));
        Assert.Equal(0f, StoredOnDisk(stage, SoundAgent.SoundVolumeKey));

        Close(stage);
        Open(stage);
        Assert.Equal(1f, Part<Slider>(stage, "Music/Slider").Value);
        Assert.Equal(0f, Part<Slider>(stage, "Sound/Slider").Value);
    }

    [Fact]
    public void A_plain_click_that_sets_the_music_to_nothing_stops_it_and_the_label_comes_back()
    {
        // Starts from 0.6 because music is 0 by default, which would leave the drag nothing to
        // bring down.
        using var stage = new LobbyStage(rSaved: () => GameSettings.MusicVolume = 0.6f);
        Open(stage);
        DragSlider(stage, "Music", -2000f);
        Assert.Equal(0f, GameSettings.MusicVolume);
        Assert.All(AudioManager.Instance!.MusicAgents!, a => Assert.Equal(0f, a.BaseVolume));
        Assert.Equal("0%", Part<Text>(stage, "Music/Label").Value);
        // The percentage takes the label's place only for a time; after 1.1 s the usual text must
        // be back.
        stage.Host.RunSeconds(1.1f);
        Assert.Equal(ViewSettingPanel.MusicLabel, Part<Text>(stage, "Music/Label").Value);
    }

    [Fact]
    public void A_plain_click_on_the_track_after_the_music_was_stopped_turns_it_up_again()
    {
        using var stage = new LobbyStage(rSaved: () => GameSettings.MusicVolume = 0.6f);
        Open(stage);
        DragSlider(stage, "Music", -2000f);
        Assert.All(AudioManager.Instance!.MusicAgents!, a => Assert.Equal(0f, a.BaseVolume));
        stage.ClickOn(Center + "Music/Slider");
        stage.Host.Frame(2);
        var volume = GameSettings.MusicVolume;
        // The volume depends on where the click lands, so any value above zero will do, but agents
        // and disk must hold that same number.
        Assert.True(volume > 0f);
        Assert.All(AudioManager.Instance.MusicAgents!, a => Assert.Equal(volume, a.BaseVolume));
        Assert.Equal(volume, StoredOnDisk(stage, SoundAgent.MusicVolumeKey));
    }

    [Fact]
    public void A_switch_flips_with_its_knob_and_stays_off_after_reopening()
    {
        using var stage = new LobbyStage();
        Open(stage);
        var label = Part<CustomToggle>(stage, "Vibration/Switch").stateText!;
        Assert.Equal("ON", label.Value);
        stage.ClickOn(Center + "Vibration/Switch");
        stage.Host.Frame();
        Assert.False(GameSettings.VibrationEnabled);
        // The setting flips at once while the text still reads ON; it turns to OFF within the next
        // 0.3 s.
        Assert.Equal("ON", label.Value);
        stage.Host.RunSeconds(0.3f);
        Assert.Equal("OFF", label.Value);

        Close(stage);
        Open(stage);
        Assert.False(Part<Toggle>(stage, "Vibration/Switch").IsOn);
        var knob = Part<RectTransform>(stage, "Vibration/Switch/Slider");
        Assert.Equal(70.5f, knob.AnchoredPosition.X);
        // Notification has a setting of its own, which the vibration switch must not touch.
        Assert.True(GameSettings.NotificationEnabled);
    }

    /// <summary>
    /// Only 0.125 tells the rounding apart: 12.5 goes to the even 12, where rounding half up would
    /// give 13.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.5f, "50%")]
    [InlineData(0.9f, "90%")]
    [InlineData(1f, "100%")]
    public void Percent_labels_round_half_to_even(float rValue, string rText) =>
        Assert.Equal(rText, ViewSettingPanel.PercentText(rValue));
}
