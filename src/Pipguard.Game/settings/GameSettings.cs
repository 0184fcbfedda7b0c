using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The device's settings, kept in the preferences only: they never travel in the save file or the cloud copy,
/// so a back-up taken on one machine does not turn another's sound up.
/// </summary>
public static class GameSettings
{
    public const string VibrationKey = "VibrationEnabled";
    public const string NotificationKey = "NotificationEnabled";

    /// <summary>Music starts silent on a new install; the settings screen is where it is turned up.</summary>
    public const float DefaultMusicVolume = SoundAgent.DefaultMusicVolume;
    public const float DefaultSoundVolume = SoundAgent.DefaultSoundVolume;

    public static float MusicVolume
    {
        get => Prefs.GetFloat(SoundAgent.MusicVolumeKey, DefaultMusicVolume);
        set
        {
            Prefs.SetFloat(SoundAgent.MusicVolumeKey, value);
            Prefs.Save();
        }
    }

    public static float SoundVolume
    {
        get => Prefs.GetFloat(SoundAgent.SoundVolumeKey, DefaultSoundVolume);
        set
        {
            Prefs.SetFloat(SoundAgent.SoundVolumeKey, value);
            Prefs.Save();
        }
    }

    public static bool VibrationEnabled
    {
        get => Prefs.GetInt(VibrationKey, 1) == 1;
        set => Prefs.SetInt(VibrationKey, value ? 1 : 0);
    }

    public static bool NotificationEnabled
    {
        get => Prefs.GetInt(NotificationKey, 1) == 1;
        set => Prefs.SetInt(NotificationKey, value ? 1 : 0);
    }
}
