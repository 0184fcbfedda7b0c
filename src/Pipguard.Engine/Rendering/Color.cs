/*
 * Holds a colour as four floats and converts it to and from hex text, bytes, a packed uint and a
 * vector. Hex input goes through TryParseHex, which FromHex wraps to throw instead of returning
 * false. Output as bytes, hex or uint goes through ToByte, where rounding and clamping happen. The
 * arithmetic clamps no channel, so a result may leave 0..1 until it is turned into bytes.
 */
using System.Globalization;
using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>A straight-alpha colour with float channels in 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>The outline colour every sticker of the game shares.</summary>
    public static readonly Color Plum = FromHex("#2E1A3C");

    /// <summary>Panel background of the widget kit.</summary>
    public static readonly Color Cream = FromHex("#FFF6E0");

    public Color WithAlpha(float a) => new(R, G, B, a);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA"; the '#' is optional.</summary>
    public static Color FromHex(string hex)
    {
        if (!TryParseHex(hex, out var color))
            throw new FormatException($"Not a colour: '{hex}'");
        return color;
    }

    /// <summary>
    /// On failure the result is transparent black. A null string reads as empty and so fails too.
    /// </summary>
    public static bool TryParseHex(string hex, out Color color)
    {
        color = default;
        var s = hex.AsSpan().Trim();
        if (s.Length > 0 && s[0] == '#')
            s = s[1..];
        if (s.Length == 3)
        {
            // Each digit is doubled and the six-digit text parsed in a second call: "F80" becomes
            // "FF8800".
            Span<char> wide = stackalloc char[6];
            for (var i = 0; i < 3; i++)
                wide[2 * i] = wide[2 * i + 1] = s[i];
            return TryParseHex(new string(wide), out color);
        }
        if (s.Length != 6 && s.Length != 8)
            return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits carry no alpha, so an opaque one is appended: 2E1A3C becomes 2E1A3CFF, the
        // same layout as eight digits.
        if (s.Length == 6)
            v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public string ToHex()
    {
        var (r, g, b, a) = ToBytes();
        return string.Create(CultureInfo.InvariantCulture, $"#{r:X2}{g:X2}{b:X2}{a:X2}");
    }

    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>The colour packed as 0xAABBGGRR, the byte order of an RGBA8 texture read as a little-endian uint.</summary>
    public uint ToRgba32()
    {
        // Opaque red gives 0xFF0000FF.
        var (r, g, b, a) = ToBytes();
        return (uint)(r | (g << 8) | (b << 16) | (a << 24));
    }

    public Vector4 ToVector4() => new(R, G, B, A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A t outside 0..1 extrapolates: from 0 to 1 at t 1.5 gives 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Scales alpha too; WithAlpha changes opacity alone.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    /// <summary>
    /// Clamping follows rounding, so 1.2 becomes 306 and then 255 instead of wrapping round.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
