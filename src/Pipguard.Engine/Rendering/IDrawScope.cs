namespace Pipguard.Engine.Rendering;

/// <summary>
/// A component that changes how its object's subtree is drawn inside a canvas: opacity groups and clipping
/// masks. Enter runs before the object's own renderers, Exit after its last descendant.
/// </summary>
public interface IDrawScope
{
    void EnterScope(RenderContext context);

    void ExitScope(RenderContext context);
}
