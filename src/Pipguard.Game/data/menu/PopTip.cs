using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Data;

/// <summary>A small tip that pops up on its trigger, stays a moment and shrinks away.</summary>
public sealed class PopTip : Component
{
    public const string OpenTrigger = "Open";
    public const float PopSeconds = 0.2f;
    public const float HoldSeconds = 1.5f;

    protected override void OnCreate() => Transform.LocalScale = Vector3.Zero;

    public void SetTrigger(string rName)
    {
        if (rName != OpenTrigger)
            return;
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Transform.Scale(1f, PopSeconds).SetEase(Ease.OutBack);
        Transform.Scale(0f, PopSeconds).SetDelay(PopSeconds + HoldSeconds).SetEase(Ease.InBack);
    }
}
