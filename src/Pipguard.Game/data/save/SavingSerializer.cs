using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

/// <summary>
/// The compact binary layout of <see cref="SavingHelper"/>: the letters GFS, then a count and 4-byte
/// little-endian integers, then a count and the floats rounded to 4-byte integers. Counts are written seven bits
/// a byte, low bits first, with the top bit marking that another byte follows.
/// </summary>
public static class SavingSerializer
{
    private static readonly byte[] Header = [0x47, 0x46, 0x53];

    /// <summary>An int never needs more than five seven-bit groups.</summary>
    private const int MaxCountBytes = 5;

    public static void Serialize(BinaryWriter rWriter, int[] rIntValues, float[] rFloatValues)
    {
        rWriter.Write(Header);
        Write7BitEncodedInt(rWriter, rIntValues.Length);
        foreach (var value in rIntValues)
            rWriter.Write(value);
        Write7BitEncodedInt(rWriter, rFloatValues.Length);
        foreach (var value in rFloatValues)
            rWriter.Write((int)MathF.Round(value, MidpointRounding.ToEven));
    }

    /// <summary>Reads a whole file's arrays; false (and a log line) when the header is not ours.</summary>
    public static bool Deserialize(BinaryReader rReader, out int[] rIntValues, out float[] rFloatValues)
    {
        rIntValues = [];
        rFloatValues = [];
        if (!rReader.ReadBytes(Header.Length).AsSpan().SequenceEqual(Header))
        {
            Log.Error("Header is invalid");
            return false;
        }
        rIntValues = new int[Read7BitEncodedInt(rReader)];
        for (var i = 0; i < rIntValues.Length; i++)
            rIntValues[i] = rReader.ReadInt32();
        rFloatValues = new float[Read7BitEncodedInt(rReader)];
        for (var i = 0; i < rFloatValues.Length; i++)
            rFloatValues[i] = rReader.ReadInt32();
        return true;
    }

    public static void Write7BitEncodedInt(BinaryWriter rWriter, int rValue)
    {
        var rest = (uint)rValue;
        while (rest >= 0x80)
        {
            rWriter.Write((byte)(rest | 0x80));
            rest >>= 7;
        }
        rWriter.Write((byte)rest);
    }

    /// <summary>A fifth byte that still asks for more is logged and what was read so far is returned.</summary>
    public static int Read7BitEncodedInt(BinaryReader rReader)
    {
        var value = 0;
        for (var i = 0; i < MaxCountBytes; i++)
        {
            var b = rReader.ReadByte();
            value |= (b & 0x7F) << (7 * i);
            if ((b & 0x80) == 0)
                return value;
        }
        Log.Error("7 Bit Encoded int is invalid");
        return value;
    }
}
