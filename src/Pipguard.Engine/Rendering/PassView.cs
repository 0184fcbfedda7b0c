using System.Numerics;

namespace Pipguard.Engine.Rendering;

/// <summary>The projection, opacity and clip of a pass at one moment: two equal views place every quad alike.</summary>
internal readonly record struct PassView(
    Vector3 Center,
    float PixelsPerUnit,
    float HalfWidth,
    float HalfHeight,
    float Alpha,
    Rect? Clip
);
