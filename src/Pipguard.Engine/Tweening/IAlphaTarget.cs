namespace Pipguard.Engine.Tweening;

/// <summary>Anything that can be faded as a whole: groups of widgets, screen curtains.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
