using System.Buffers.Binary;

namespace Pipguard.Engine.Content.Format;

/// <summary>
/// An audio entry: a 16-byte header (magic, channels, loop flag, sample rate, frame count; little-endian)
/// followed by interleaved 16-bit PCM. Sixteen bits keep bundles small; the zip deflates silence to nearly nothing.
/// </summary>
public static class AudioCodec
{
    private const uint Magic = 0x31554150; // "PAU1" read as little-endian
    private const int HeaderSize = 16;
    private const float PcmScale = 32767f;

    public static byte[] Encode(float[] samples, int channels, int sampleRate, bool loop)
    {
        if (channels <= 0 || channels > ushort.MaxValue || sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(channels), "An audio clip needs channels and a sample rate.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("An audio clip must hold whole frames.", nameof(samples));
        var bytes = new byte[HeaderSize + samples.Length * 2];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)channels);
        span[6] = loop ? (byte)1 : (byte)0;
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], samples.Length / channels);
        for (var i = 0; i < samples.Length; i++)
        {
            var v = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * PcmScale);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + i * 2)..], v);
        }
        return bytes;
    }

    public static AudioClip Decode(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic)
            throw new InvalidDataException($"Audio '{name}' has no valid header.");
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        var loop = bytes[6] != 0;
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]);
        var frames = BinaryPrimitives.ReadInt32LittleEndian(bytes[12..]);
        var count = (long)frames * channels;
        if (channels == 0 || sampleRate <= 0 || frames < 0 || bytes.Length != HeaderSize + count * 2)
            throw new InvalidDataException($"Audio '{name}' is truncated or its header is wrong.");
        var samples = new float[count];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(HeaderSize + i * 2)..]) / PcmScale;
        return new AudioClip(name, samples, channels, sampleRate, loop);
    }
}
