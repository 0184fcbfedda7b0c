namespace Pipguard.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: a voice stays "playing" for its clip's length in real seconds, so game code
/// behaves the same in tests and on a machine without a sound device.
/// </summary>
public sealed class SilentAudioBackend : VoiceMixer
{
    protected override bool MakesSound => false;

    public override void Update(float realDelta) => Advance(realDelta);
}
