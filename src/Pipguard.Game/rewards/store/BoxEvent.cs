using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Rewards;

/// <summary>
/// A chest visual of the draw overlay. Opening it wobbles and bursts the chest on real time; its two moments, the
/// lid opening and the end, switch the particle groups, and the end runs the kept action once. The moments come
/// from the motion itself, so no missing clip event can leave the overlay waiting.
/// </summary>
public sealed class BoxEvent : Component
{
    public const string StateParameter = "State";
    public const float WobbleSeconds = 0.45f;
    public const float BurstSeconds = 0.35f;
    public const float WobbleDegrees = 9f;
    public const float BurstScale = 1.18f;

    [Setting]
    public GameObject[] OpenParticle = [];

    [Setting]
    public GameObject[] NormalParticle = [];

    [Setting]
    public GameObject[] EndParticle = [];

    [Setting]
    public Animator? animator;

    private Action? mAction;

    public bool IsOpening => mAction is not null;

    public void Open(Action rAction)
    {
        if (animator.Exists() && animator.HasParameter(StateParameter))
            animator.SetInteger(StateParameter, 1);
        Switch(NormalParticle, OpenParticle, EndParticle);
        mAction = rAction;
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        Tween
            .Sequence()
            .Append(Transform.ShakeRotation(new Vector3(0f, 0f, WobbleDegrees), WobbleSeconds))
            .AppendCallback(OpenEvent)
            .Append(Transform.Scale(BurstScale, BurstSeconds * 0.5f).SetEase(Ease.OutQuad))
            .Append(Transform.Scale(1f, BurstSeconds * 0.5f).SetEase(Ease.OutBack))
            .AppendCallback(AnimationEvent)
            .SetRealTime()
            .SetTarget(this);
    }

    public void OpenEvent() => Switch(OpenParticle, NormalParticle, EndParticle);

    public void AnimationEvent()
    {
        Switch(EndParticle, NormalParticle, OpenParticle);
        var action = mAction;
        mAction = null;
        action?.Invoke();
    }

    /// <summary>Skips to the end at once; the kept action still runs exactly once.</summary>
    public void Finish()
    {
        Tweens.Kill(this);
        Transform.LocalScale = Vector3.One;
        Transform.LocalRotation = Quaternion.Identity;
        if (mAction is not null)
            AnimationEvent();
    }

    private static void Switch(GameObject[] rOn, GameObject[] rOff1, GameObject[] rOff2)
    {
        foreach (var g in rOff1)
            g?.SetActive(false);
        foreach (var g in rOff2)
            g?.SetActive(false);
        foreach (var g in rOn)
            g?.SetActive(true);
    }
}
