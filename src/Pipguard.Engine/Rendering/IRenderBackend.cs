namespace Pipguard.Engine.Rendering;

/// <summary>What turns a frame's draw lists into pixels: the window host, or nothing in tests.</summary>
public interface IRenderBackend
{
    /// <summary>Draws the lists in order; render-texture lists come before the window's.</summary>
    void Render(IReadOnlyList<DrawList> lists);
}
