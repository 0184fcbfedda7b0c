namespace Pipguard.Baker.Bundles;

/// <summary>A finished texture page: RGBA8, straight alpha, top row first.</summary>
public sealed record PageImage(int Width, int Height, byte[] Pixels, bool Smooth = true);
