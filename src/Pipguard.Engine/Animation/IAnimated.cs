namespace Pipguard.Engine.Animation;

/// <summary>Something the animation system advances each frame.</summary>
internal interface IAnimated
{
    int AnimationSlot { get; set; }

    void Advance(float scaledDelta, float unscaledDelta);
}
