namespace Pipguard.Engine.Rendering;

/// <summary>
/// RGBA8 pixels with straight alpha. Memory row 0 is the top row, as the atlas pages are stored and uploaded,
/// while GetPixel and SetPixel count y from the bottom row, as game code does.
/// </summary>
public sealed class Texture
{
    private const int BytesPerPixel = 4;

    public Texture(string name, int width, int height)
        : this(name, width, height, new byte[checked(width * height * BytesPerPixel)]) { }

    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' must have a positive size.");
        if (pixels.Length != width * height * BytesPerPixel)
            throw new ArgumentException(
                $"Texture '{name}' of {width}x{height} needs {width * height * BytesPerPixel} bytes, got {pixels.Length}.",
                nameof(pixels)
            );
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The raw pixels; after editing them, call <see cref="Apply"/> so the renderer uploads them again.</summary>
    public byte[] Pixels { get; }

    /// <summary>Bumped by <see cref="Apply"/>; the renderer compares it with what it last uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Bilinear filtering when true, nearest texel when false.</summary>
    public bool Smooth { get; set; } = true;

    public void Apply() => Version++;

    public Color GetPixel(int x, int y)
    {
        var i = IndexOf(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = IndexOf(x, y);
        var (r, g, b, a) = color.ToBytes();
        Pixels[i] = r;
        Pixels[i + 1] = g;
        Pixels[i + 2] = b;
        Pixels[i + 3] = a;
    }

    public void Fill(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        for (var i = 0; i < Pixels.Length; i += BytesPerPixel)
        {
            Pixels[i] = r;
            Pixels[i + 1] = g;
            Pixels[i + 2] = b;
            Pixels[i + 3] = a;
        }
    }

    private int IndexOf(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(
                nameof(x),
                $"({x}, {y}) is outside texture '{Name}' ({Width}x{Height})."
            );
        var row = Height - 1 - y;
        return (row * Width + x) * BytesPerPixel;
    }
}
