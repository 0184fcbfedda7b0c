using System.Numerics;
using System.Runtime.InteropServices;

namespace Pipguard.Engine.Rendering;

/// <summary>One corner of a quad: target pixels with y down, texture coordinates with v down, packed RGBA.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vertex(Vector2 position, Vector2 uv, uint color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;

    /// <summary>0xAABBGGRR, see <see cref="Color.ToRgba32"/>.</summary>
    public uint Color = color;
}
