namespace Pipguard.Baker.Art;

/// <summary>A straight-alpha RGBA8 image, top row first, for trimming and packing at bake time.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[]? pixels = null)
    {
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException($"{width}x{height} needs {width * height * 4} bytes, got {Pixels.Length}.");
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public byte AlphaAt(int x, int y) => Pixels[(y * Width + x) * 4 + 3];

    /// <summary>The smallest rectangle holding every pixel with alpha, or null when the image is empty.</summary>
    public (int X, int Y, int Width, int Height)? OpaqueBounds()
    {
        int x0 = Width,
            y0 = Height,
            x1 = -1,
            y1 = -1;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            if (AlphaAt(x, y) == 0)
                continue;
            x0 = Math.Min(x0, x);
            x1 = Math.Max(x1, x);
            y0 = Math.Min(y0, y);
            y1 = Math.Max(y1, y);
        }
        return x1 < 0 ? null : (x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    public RgbaImage Crop(int x, int y, int width, int height)
    {
        var result = new RgbaImage(width, height);
        for (var row = 0; row < height; row++)
            Array.Copy(Pixels, ((y + row) * Width + x) * 4, result.Pixels, row * width * 4, width * 4);
        return result;
    }

    /// <summary>
    /// Gives fully transparent pixels the colour of an opaque neighbour (alpha stays 0), a few rings deep, so
    /// filtering at an edge blends towards the sprite's own colour instead of black.
    /// </summary>
    public void BleedColour(int rings)
    {
        var known = new bool[Width * Height];
        for (var i = 0; i < known.Length; i++)
            known[i] = Pixels[i * 4 + 3] != 0;
        for (var ring = 0; ring < rings; ring++)
        {
            var next = (bool[])known.Clone();
            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var i = y * Width + x;
                if (known[i])
                    continue;
                int r = 0,
                    g = 0,
                    b = 0,
                    n = 0;
                for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx,
                        ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || !known[ny * Width + nx])
                        continue;
                    var j = (ny * Width + nx) * 4;
                    r += Pixels[j];
                    g += Pixels[j + 1];
                    b += Pixels[j + 2];
                    n++;
                }
                if (n == 0)
                    continue;
                Pixels[i * 4] = (byte)(r / n);
                Pixels[i * 4 + 1] = (byte)(g / n);
                Pixels[i * 4 + 2] = (byte)(b / n);
                next[i] = true;
            }
            known = next;
        }
    }

    /// <summary>Copies this image into a page at (x, y) and repeats its edge pixels <paramref name="extrude"/> deep around it.</summary>
    public void BlitExtruded(byte[] page, int pageWidth, int pageHeight, int x, int y, int extrude)
    {
        for (var py = y - extrude; py < y + Height + extrude; py++)
        {
            if (py < 0 || py >= pageHeight)
                continue;
            var sy = Math.Clamp(py - y, 0, Height - 1);
            for (var px = x - extrude; px < x + Width + extrude; px++)
            {
                if (px < 0 || px >= pageWidth)
                    continue;
                var sx = Math.Clamp(px - x, 0, Width - 1);
                Array.Copy(Pixels, (sy * Width + sx) * 4, page, (py * pageWidth + px) * 4, 4);
            }
        }
    }
}
