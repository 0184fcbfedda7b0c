using Raylib_cs;

namespace Pipguard.Desktop;

/// <summary>Pictures of a frame through the real renderer, at any size, without showing them.</summary>
public static unsafe class Screenshot
{
    private const int BytesPerPixel = 4;

    /// <summary>Renders the lists into an offscreen picture of the given size; RGBA, top row first.</summary>
    public static byte[] Capture(RaylibRenderBackend renderer, IReadOnlyList<DrawList> lists, int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            renderer.Render(lists, new InputLetterbox(width, height), target);
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                // The target's rows are stored bottom up.
                Raylib.ImageFlipVertical(ref image);
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var pixels = new byte[width * height * BytesPerPixel];
                new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
                return pixels;
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Writes RGBA pixels, top row first, as a PNG file.</summary>
    public static void SavePng(byte[] rgba, int width, int height, string path)
    {
        if (rgba.Length != width * height * BytesPerPixel)
            throw new ArgumentException(
                $"{width}x{height} needs {width * height * BytesPerPixel} bytes.",
                nameof(rgba)
            );
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null)
            Directory.CreateDirectory(directory);
        fixed (byte* data = rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            if (!Raylib.ExportImage(image, path))
                throw new IOException($"Could not write '{path}'.");
        }
    }
}
