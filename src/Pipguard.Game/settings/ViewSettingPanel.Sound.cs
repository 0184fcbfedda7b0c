using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

public sealed partial class ViewSettingPanel
{
    private void WireSliders()
    {
        if (mMusicSlider.Exists())
        {
            mMusicSlider.Value = GameSettings.MusicVolume;
            mMusicSlider.OnValueChanged.AddListener(OnMusicVolumeChanged);
            var relay = RelayOn(mMusicSlider);
            relay.Dragging += () => SetText(mMusicText, PercentText(mMusicSlider.Value));
            relay.Released += _ => OnMusicReleased();
        }
        if (mSoundSlider.Exists())
        {
            mSoundSlider.Value = GameSettings.SoundVolume;
            mSoundSlider.OnValueChanged.AddListener(OnSoundVolumeChanged);
            var relay = RelayOn(mSoundSlider);
            relay.Dragging += () => SetText(mSoundText, PercentText(mSoundSlider.Value));
            // A plain click is the click's own test; only a drag's release plays the release test.
            relay.Released += dragged =>
            {
                if (dragged)
                    OnSoundReleased();
            };
            relay.Clicked += OnSoundClicked;
        }
    }

    private void WireSwitches()
    {
        if (mVibrationToggle.Exists())
        {
            mVibrationToggle.SetIsOnWithoutNotify(GameSettings.VibrationEnabled);
            mVibrationToggle.OnValueChanged.AddListener(OnVibrationToggleChanged);
            mVibrationCustomToggle?.SetToggleState(GameSettings.VibrationEnabled, false);
        }
        if (mNotificationToggle.Exists())
        {
            mNotificationToggle.SetIsOnWithoutNotify(GameSettings.NotificationEnabled);
            mNotificationToggle.OnValueChanged.AddListener(OnNotificationToggleChanged);
            mNotificationCustomToggle?.SetToggleState(GameSettings.NotificationEnabled, false);
        }
    }

    private static SliderPressRelay RelayOn(Slider rSlider) =>
        rSlider.GetComponent<SliderPressRelay>() ?? rSlider.GameObject.AddComponent<SliderPressRelay>();

    /// <summary>Stores at once; asks the agents at most every tenth of a second, as that walks the whole pool.</summary>
    public void OnMusicVolumeChanged(float value) =>
        Guarded(() =>
        {
            Prefs.SetFloat(SoundAgent.MusicVolumeKey, value);
            if (Time.GameTime - lastMusicUpdateTime < updateInterval)
                return;
            Audio?.SetMusicVolume(value);
            lastMusicUpdateTime = Time.GameTime;
        });

    public void OnSoundVolumeChanged(float value) =>
        Guarded(() =>
        {
            Prefs.SetFloat(SoundAgent.SoundVolumeKey, value);
            if (Time.GameTime - lastSoundUpdateTime < updateInterval)
                return;
            Audio?.SetSoundVolume(value);
            lastSoundUpdateTime = Time.GameTime;
        });

    public void OnVibrationToggleChanged(bool isOn) =>
        Guarded(() =>
        {
            GameSettings.VibrationEnabled = isOn;
            mVibrationCustomToggle?.SetToggleState(isOn, true);
        });

    public void OnNotificationToggleChanged(bool isOn) =>
        Guarded(() =>
        {
            GameSettings.NotificationEnabled = isOn;
            mNotificationCustomToggle?.SetToggleState(isOn, true);
        });

    /// <summary>
    /// Letting go of the music: the last value applies (it may have fallen between two applications while
    /// dragging), then the music plays as a test, or stops at 0.
    /// </summary>
    private void OnMusicReleased()
    {
        Prefs.Save();
        var volume = GameSettings.MusicVolume;
        Audio?.SetMusicVolume(volume);
        if (volume <= 0f)
        {
            Audio?.StopBGM();
            StartRoutine(RestoreTextAfterDelay(mMusicText, MusicLabel, LabelRestoreSeconds));
            return;
        }
        if (Audio is not { } audio || audio.allAudioClips.Count == 0)
            return;
        EAudioType[] music = [EAudioType.BGM, EAudioType.BGM2];
        var first = music.Where(t => (int)t < audio.allAudioClips.Count && audio.allAudioClips[(int)t] is not null);
        if (!first.Any())
            return;
        try
        {
            audio.StopBGM();
            audio.PlayBGM(first.First(), AudioManager.LobbyMusicPriority);
        }
        catch (Exception)
        {
            audio.PlayBGM(EAudioType.BGM, AudioManager.LobbyMusicPriority);
        }
        StartRoutine(RestoreTextAfterDelay(mMusicText, MusicLabel, LabelRestoreSeconds));
    }

    /// <summary>
    /// Letting go of the sound: the value is applied whatever it is, as the drag's last change may have fallen
    /// inside the pause between two applications and a slider let go at 0 must silence the effects.
    /// </summary>
    private void OnSoundReleased()
    {
        Prefs.Save();
        Audio?.SetSoundVolume(GameSettings.SoundVolume);
        if (GameSettings.SoundVolume > 0f)
            StartRoutine(PlayTestSound());
        StartRoutine(RestoreTextAfterDelay(mSoundText, SoundLabel, LabelRestoreSeconds));
    }

    private void OnSoundClicked()
    {
        if (GameSettings.SoundVolume <= 0f)
            return;
        Audio?.SetSoundVolume(GameSettings.SoundVolume);
        StartRoutine(PlayTestSound());
        if (!mSoundText.Exists() || !mSoundSlider.Exists())
            return;
        mSoundText.Value = PercentText(mSoundSlider.Value);
        StartRoutine(RestoreTextAfterDelay(mSoundText, SoundLabel, LabelRestoreSeconds));
    }

    public IEnumerator RestoreTextAfterDelay(Text? text, string textToRestore, float delaySeconds)
    {
        if (!text.Exists())
            yield break;
        yield return Wait.Seconds(delaySeconds);
        if (text.Exists())
            text.Value = textToRestore;
    }

    /// <summary>One frame later, so the volume just applied is the one the test is heard at.</summary>
    private static IEnumerator PlayTestSound()
    {
        yield return null;
        AudioManager.Instance?.PlayUIAudio(EAudioType.WatermelonAttack, 1);
    }

    /// <summary>The first effect sound the clip table holds; kept for a test button no screen carries yet.</summary>
    public static IEnumerator PlayTestSoundDelayed()
    {
        yield return null;
        try
        {
            if (AudioManager.Instance is not { } audio || audio.allAudioClips.Count == 0)
                yield break;
            var pick = Enum.GetValues<EAudioType>()
                .Where(t => !AudioManager.IsMusicType(t) && (int)t < audio.allAudioClips.Count)
                .DefaultIfEmpty(EAudioType.PickUpFruit)
                .First();
            audio.PlayAudio(pick, 1);
        }
        catch (Exception)
        {
            // A test sound is never worth an error.
        }
    }
}
