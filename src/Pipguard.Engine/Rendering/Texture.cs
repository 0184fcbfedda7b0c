namespace Pipguard.Engine.Rendering;

/// <summary>
/// RGBA8 pixels with straight alpha. Memory row 0 is the top row, as the atlas pages are stored and uploaded,
/// while GetPixel and SetPixel count y from the bottom row, as game code does. A page from a bundle inflates
/// its pixels the first time they are asked for: a run without a renderer never needs most of them. Once the
/// renderer holds a copy it may give such pixels back (<see cref="ReleasePixels"/>); they are read from the
/// bundle again if asked for later, so a page costs its memory once, not twice. A page that can also be read as
/// a stream (<see cref="OpenStoredPixels"/>) need not be held whole even while it is copied to the GPU.
/// </summary>
public sealed class Texture
{
    private const int BytesPerPixel = 4;

    private readonly Func<byte[]>? mLoad;
    private readonly Func<Stream>? mOpen;
    private readonly Lock mGate = new();
    private byte[]? mPixels;

    public Texture(string name, int width, int height)
        : this(name, width, height, new byte[checked(width * height * BytesPerPixel)]) { }

    public Texture(string name, int width, int height, byte[] pixels)
        : this(name, width, height, pixels, null)
    {
        if (pixels.Length != width * height * BytesPerPixel)
            throw new ArgumentException(SizeError(name, width, height, pixels.Length), nameof(pixels));
    }

    /// <summary>A texture whose pixels <paramref name="load"/> makes when first needed, from any thread.</summary>
    public Texture(string name, int width, int height, Func<byte[]> load)
        : this(name, width, height, null, load) { }

    /// <summary>
    /// A texture whose pixels <paramref name="load"/> makes when first needed, and which <paramref name="open"/>
    /// can also hand out as a stream of the same bytes, row 0 first, from any thread.
    /// </summary>
    public Texture(string name, int width, int height, Func<byte[]> load, Func<Stream> open)
        : this(name, width, height, null, load) => mOpen = open;

    private Texture(string name, int width, int height, byte[]? pixels, Func<byte[]>? load)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' must have a positive size.");
        Name = name;
        Width = width;
        Height = height;
        mPixels = pixels;
        mLoad = load;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The raw pixels; after editing them, call <see cref="Apply"/> so the renderer uploads them again.</summary>
    public byte[] Pixels
    {
        get
        {
            var pixels = Volatile.Read(ref mPixels) ?? Load();
            if (pixels.Length != Width * Height * BytesPerPixel)
                throw new InvalidDataException(SizeError(Name, Width, Height, pixels.Length));
            return pixels;
        }
    }

    /// <summary>The pixels are in memory (given, or loaded by a first use).</summary>
    public bool IsLoaded => Volatile.Read(ref mPixels) is not null;

    /// <summary>
    /// The pixels can be made again as they were: they come from a loader and nobody has changed them through
    /// <see cref="Apply"/>. Pixels handed in, or edited, are the only copy there is.
    /// </summary>
    public bool CanReleasePixels => mLoad is not null && Version == 0;

    /// <summary>Bumped by <see cref="Apply"/>; the renderer compares it with what it last uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Bilinear filtering when true, nearest texel when false.</summary>
    public bool Smooth { get; set; } = true;

    public void Apply() => Version++;

    /// <summary>
    /// Lets go of pixels that can be made again, once a copy lives elsewhere (the GPU); the next use of
    /// <see cref="Pixels"/> loads them afresh. False, keeping them, for pixels that are the only copy.
    /// </summary>
    public bool ReleasePixels()
    {
        if (!CanReleasePixels)
            return false;
        lock (mGate)
            mPixels = null;
        return true;
    }

    /// <summary>
    /// The stored pixels as a stream (<see cref="Width"/> * 4 bytes a row, row 0 first) when they are not in
    /// memory and are still as stored, so that an uploader can copy them in bands without the texture ever
    /// holding them whole; null otherwise, and <see cref="Pixels"/> is the way to them. The caller disposes it.
    /// </summary>
    public Stream? OpenStoredPixels() => mOpen is not null && CanReleasePixels && !IsLoaded ? mOpen() : null;

    private byte[] Load()
    {
        lock (mGate)
            return mPixels ??= mLoad!();
    }

    public Color GetPixel(int x, int y)
    {
        var i = IndexOf(x, y);
        var pixels = Pixels;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = IndexOf(x, y);
        var (r, g, b, a) = color.ToBytes();
        var pixels = Pixels;
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = a;
    }

    public void Fill(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        var pixels = Pixels;
        for (var i = 0; i < pixels.Length; i += BytesPerPixel)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
    }

    private static string SizeError(string name, int width, int height, int bytes) =>
        $"Texture '{name}' of {width}x{height} needs {width * height * BytesPerPixel} bytes, got {bytes}.";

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
