namespace Pipguard.Engine.Rendering;

public enum LineTextureMode
{
    /// <summary>The sprite stretched once over the whole length.</summary>
    Stretch,

    /// <summary>The sprite repeated every tile length; with a dash gap, the end of each tile is left empty.</summary>
    Tile,
}
