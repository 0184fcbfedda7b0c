namespace Pipguard.Desktop;

/// <summary>Hears how long each frame of the window took, and says when to stop; for measuring the real loop.</summary>
public interface IFrameTiming
{
    /// <summary>
    /// One frame: <paramref name="gameMs"/> from its start to its draw lists (input, game, lists),
    /// <paramref name="workMs"/> to the picture handed to the display (the drawing and the swap as well),
    /// <paramref name="frameMs"/> from its start to the next frame's; <paramref name="uploads"/> is how many pictures
    /// the renderer has made on the GPU from scratch so far, so a stretch that uploads none is known to be smooth.
    /// </summary>
    void Took(double gameMs, double workMs, double frameMs, int uploads);

    bool Done { get; }
}
