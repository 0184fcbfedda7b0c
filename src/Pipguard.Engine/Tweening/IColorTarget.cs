namespace Pipguard.Engine.Tweening;

/// <summary>Anything with a tint a tween can change: sprites, labels, panels.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
