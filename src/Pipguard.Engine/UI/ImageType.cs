namespace Pipguard.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle (or fitted, keeping its shape).</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>Part of the sprite shown, cut along a direction or swept around a centre.</summary>
    Filled,

    /// <summary>The sprite repeated at its own size.</summary>
    Tiled,
}
