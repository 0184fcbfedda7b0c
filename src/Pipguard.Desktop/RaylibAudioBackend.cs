using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Pipguard.Desktop;

/// <summary>
/// The sound device: one float stereo stream that the device thread fills from the engine's mixer, so voices
/// loop without a seam and the mix does not depend on the frame rate.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : VoiceMixer
{
    private const int SampleRate = 48000;
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    /// <summary>Frames per device buffer: about 21 ms, short enough that a tap sounds at once.</summary>
    private const int BufferFrames = 1024;

    private static RaylibAudioBackend? sActive;
    private AudioStream mStream;
    private bool mOpen;

    private RaylibAudioBackend() { }

    /// <summary>Opens the device, or returns null when the machine has none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var backend = new RaylibAudioBackend { mStream = Raylib.LoadAudioStream(SampleRate, BitsPerSample, Channels) };
        if (!Raylib.IsAudioStreamValid(backend.mStream))
        {
            Raylib.CloseAudioDevice();
            return null;
        }
        backend.mOpen = true;
        sActive = backend;
        Raylib.SetAudioStreamCallback(backend.mStream, &Fill);
        Raylib.PlayAudioStream(backend.mStream);
        return backend;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * Channels);
        try
        {
            if (sActive is { } active)
                active.Render(output, Channels, SampleRate);
            else
                output.Clear();
        }
        catch (Exception)
        {
            // The device thread must never see an exception; a broken buffer plays as silence.
            output.Clear();
        }
    }

    public override void Dispose()
    {
        if (mOpen)
        {
            mOpen = false;
            sActive = null;
            Raylib.StopAudioStream(mStream);
            Raylib.UnloadAudioStream(mStream);
            Raylib.CloseAudioDevice();
        }
        base.Dispose();
    }
}
