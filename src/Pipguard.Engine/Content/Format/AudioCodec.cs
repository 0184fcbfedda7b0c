using System.Buffers.Binary;

namespace Pipguard.Engine.Content.Format;

/// <summary>
/// An audio entry: a 16-byte header (magic, channels, loop flag, sample rate, frame count; little-endian)
/// followed by interleaved 16-bit PCM. Sixteen bits keep bundles small; the zip deflates silence to nearly nothing.
/// </summary>
public static class AudioCodec
{
    private const uint Magic = 0x31554150; // "PAU1" read as little-endian
    public const int HeaderSize = 16;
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

    /// <summary>Decodes a whole entry at once.</summary>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> bytes)
    {
        var header = ReadHeader(name, bytes, bytes.Length);
        var samples = DecodeSamples(name, header, bytes);
        return new AudioClip(name, samples, header.Channels, header.SampleRate, header.Loop);
    }

    /// <summary>
    /// Reads the shape of an entry from its first <see cref="HeaderSize"/> bytes and checks it against the
    /// entry's full length, so a damaged entry fails when its bundle opens, not when it first plays.
    /// </summary>
    public static AudioHeader ReadHeader(string name, ReadOnlySpan<byte> start, long entryLength)
    {
        if (start.Length < HeaderSize || BinaryPrimitives.ReadUInt32LittleEndian(start) != Magic)
            throw new InvalidDataException($"Audio '{name}' has no valid header.");
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(start[4..]);
        var loop = start[6] != 0;
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(start[8..]);
        var frames = BinaryPrimitives.ReadInt32LittleEndian(start[12..]);
        if (channels == 0 || sampleRate <= 0 || frames < 0 || entryLength != HeaderSize + (long)frames * channels * 2)
            throw new InvalidDataException($"Audio '{name}' is truncated or its header is wrong.");
        return new AudioHeader(channels, sampleRate, frames, loop);
    }

    /// <summary>The samples of a whole entry whose header was read as <paramref name="header"/>.</summary>
    public static float[] DecodeSamples(string name, AudioHeader header, ReadOnlySpan<byte> bytes)
    {
        var count = (long)header.FrameCount * header.Channels;
        if (bytes.Length != HeaderSize + count * 2)
            throw new InvalidDataException($"Audio '{name}' is truncated or its header is wrong.");
        var samples = new float[count];
        var pcm = bytes[HeaderSize..];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * 2)..]) / PcmScale;
        return samples;
    }
}
