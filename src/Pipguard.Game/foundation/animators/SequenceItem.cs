using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Foundation;

/// <summary>
/// One entry of an item sequence: what moves, how, and how long after the entry before it. Its fields are
/// settings so that a panel made from a template gets entries pointing at its own objects.
/// </summary>
public sealed class SequenceItem
{
    [Setting]
    public GameObject? target;

    [Setting]
    public UIAnimationManager.AnimationType animationType = UIAnimationManager.AnimationType.Scale;

    /// <summary>Wait before this entry; 0 or less takes the sequence's default.</summary>
    [Setting]
    public float delay;

    [Setting]
    public float duration = 0.3f;

    [Setting]
    public Ease ease = Ease.OutQuad;

    [Setting]
    public Vector2 positionOffset;

    [Setting]
    public float startScale = 0.8f;

    [Setting]
    public float overshootScale = 1.05f;

    [Setting]
    public float startAlpha;
}
