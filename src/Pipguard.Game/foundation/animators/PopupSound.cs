namespace Pipguard.Game.Foundation;

/// <summary>The popups' sound rule: a type number when one is set, else the named UI sound; silent without audio.</summary>
internal static class PopupSound
{
    public static void Play(EAudioType rType, int rIndex, int rPriority)
    {
        if (AudioManager.Instance is not { } audio)
            return;
        if (rIndex >= 0)
            audio.PlayAudio((EAudioType)rIndex, rPriority);
        else
            audio.PlayUIAudio(rType, rPriority);
    }
}
