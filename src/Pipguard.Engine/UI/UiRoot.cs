using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>Builds the root of an interface tree: a canvas the size of the screen at the world origin.</summary>
public static class UiRoot
{
    /// <summary>World units per canvas pixel are fixed by the canvas pass, which draws 96 pixels to a unit.</summary>
    public const float CanvasPixelsPerUnit = Camera.CanvasHeight / (2f * Camera.StandardSize);

    public static readonly Vector2 CanvasSize = new(Camera.CanvasWidth, Camera.CanvasHeight);

    public static Canvas Create(string name, int sortOrder = 0)
    {
        var go = UiFactory.Create(name);
        var rt = UiFactory.Rect(go);
        rt.SizeDelta = CanvasSize;
        rt.LocalScale = new Vector3(1f / CanvasPixelsPerUnit, 1f / CanvasPixelsPerUnit, 1f);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A pointer position (canvas pixels, origin bottom-left) as a world point of the canvas pass.</summary>
    public static Vector3 ScreenToWorld(Vector2 screen) =>
        new(
            (screen.X - Camera.CanvasWidth * 0.5f) / CanvasPixelsPerUnit,
            (screen.Y - Camera.CanvasHeight * 0.5f) / CanvasPixelsPerUnit,
            0f
        );

    public static Vector2 WorldToScreen(Vector3 world) =>
        new(
            world.X * CanvasPixelsPerUnit + Camera.CanvasWidth * 0.5f,
            world.Y * CanvasPixelsPerUnit + Camera.CanvasHeight * 0.5f
        );
}
