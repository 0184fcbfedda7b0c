using System.Numerics;

namespace Pipguard.Game.Foundation;

/// <summary>Which parts of an entrance play, shared by the panel slide-in and the list entry.</summary>
public enum AnimationType
{
    SlideIn = 0,
    FadeIn = 1,
    ScaleIn = 2,
    SlideAndFade = 3,
    SlideAndScale = 4,
    FadeAndScale = 5,
    All = 6,
}

/// <summary>The side or corner an entrance slides in from.</summary>
public enum SlideDirection
{
    FromLeft = 0,
    FromRight = 1,
    FromTop = 2,
    FromBottom = 3,
    FromTopLeft = 4,
    FromTopRight = 5,
    FromBottomLeft = 6,
    FromBottomRight = 7,
}

public static class SlideDirections
{
    /// <summary>
    /// Where a slide from this side starts, given the lines just beyond each edge: a side keeps the rest place's
    /// other coordinate, a corner takes both lines.
    /// </summary>
    public static Vector2 StartBeside(
        this SlideDirection rDirection,
        Vector2 rTarget,
        float rLeft,
        float rRight,
        float rTop,
        float rBottom
    ) =>
        rDirection switch
        {
            SlideDirection.FromLeft => new Vector2(rLeft, rTarget.Y),
            SlideDirection.FromRight => new Vector2(rRight, rTarget.Y),
            SlideDirection.FromTop => new Vector2(rTarget.X, rTop),
            SlideDirection.FromBottom => new Vector2(rTarget.X, rBottom),
            SlideDirection.FromTopLeft => new Vector2(rLeft, rTop),
            SlideDirection.FromTopRight => new Vector2(rRight, rTop),
            SlideDirection.FromBottomLeft => new Vector2(rLeft, rBottom),
            SlideDirection.FromBottomRight => new Vector2(rRight, rBottom),
            _ => rTarget,
        };
}
