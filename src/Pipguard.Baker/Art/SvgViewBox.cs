/*
 * Holds a drawing's visible rectangle in SVG units and derives its centre.
 */
using System.Numerics;

namespace Pipguard.Baker.Art;

public readonly record struct SvgViewBox(float X, float Y, float Width, float Height)
{
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
}
