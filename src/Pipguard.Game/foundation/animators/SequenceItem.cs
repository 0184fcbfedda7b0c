using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Foundation;

/// <summary>One entry of an item sequence: what moves, how, and how long after the entry before it.</summary>
public sealed class SequenceItem
{
    public GameObject? target;
    public UIAnimationManager.AnimationType animationType = UIAnimationManager.AnimationType.Scale;

    /// <summary>Wait before this entry; 0 or less takes the sequence's default.</summary>
    public float delay;
    public float duration = 0.3f;
    public Ease ease = Ease.OutQuad;
    public Vector2 positionOffset;
    public float startScale = 0.8f;
    public float overshootScale = 1.05f;
    public float startAlpha;
}
