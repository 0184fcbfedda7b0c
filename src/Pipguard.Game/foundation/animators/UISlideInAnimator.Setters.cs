/*
 * Stores animation settings from code into the same public fields that StartPosition,
 * OvershootPoint and the play methods read. Bounce amounts, elasticity and alphas are clamped on
 * the way in, while durations, distances, delays and scales are taken as given. A sequence already
 * built keeps the durations and targets it was built with.
 */
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>Wiring for templates and panels: each setter only stores; the next play uses it.</summary>
public sealed partial class UISlideInAnimator
{
    private const float MinBounceScaleFactor = 0.01f;

    public void SetAnimationType(AnimationType type) => animationType = type;

    public void SetSlideDirection(SlideDirection direction) => slideDirection = direction;

    /// <summary>
    /// Turns the custom start on as well, after which slideDirection no longer decides where the
    /// slide begins; no setter here turns it off.
    /// </summary>
    public void SetCustomStartPosition(Vector2 position)
    {
        customStartPosition = position;
        useCustomStartPosition = true;
    }

    public void SetDuration(float mainDur, float bounceDur)
    {
        mainDuration = mainDur;
        bounceDuration = bounceDur;
    }

    public void SetBounceAmount(float amount) => bounceAmount = Math.Clamp(amount, 0f, 1f);

    /// <summary>
    /// The factor is a multiplier in OvershootPoint, and its floor of 0.01 keeps it from cancelling
    /// the overshoot: a 1000-unit slide with amount 0.1 still passes its place by 1000 * 0.1 * 0.01
    /// = 1 unit.
    /// </summary>
    public void SetBounceScaleFactor(float scaleFactor) =>
        bounceScaleFactor = Math.Clamp(scaleFactor, MinBounceScaleFactor, 1f);

    public void SetFixedBounceDistance(bool useFixed) => useFixedBounceDistance = useFixed;

    /// <summary>
    /// Has no effect on the overshoot until useFixedBounceDistance is on, through the bool overload
    /// or SetBounceParameters.
    /// </summary>
    public void SetFixedBounceDistance(float distance) => fixedBounceDistance = distance;

    public void SetBounceParameters(float amount, float scaleFactor, bool useFixed, float fixedDistance)
    {
        SetBounceAmount(amount);
        SetBounceScaleFactor(scaleFactor);
        useFixedBounceDistance = useFixed;
        fixedBounceDistance = fixedDistance;
    }

    public void SetBounceElasticity(float elasticity) => bounceElasticity = Math.Clamp(elasticity, 0f, 1f);

    public void SetFadeParameters(float start, float target)
    {
        startAlpha = Math.Clamp(start, 0f, 1f);
        targetAlpha = Math.Clamp(target, 0f, 1f);
    }

    public void SetScaleParameters(Vector3 start, Vector3 target)
    {
        startScale = start;
        targetScale = target;
    }

    public void SetDelay(float initial, float children)
    {
        initialDelay = initial;
        childrenDelay = children;
    }

    public void SetDelayedPlay(bool useDelayed, float delayTime)
    {
        useDelayedPlay = useDelayed;
        delayedPlayTime = delayTime;
    }

    public void SetChildAnimationType(ChildAnimationType type) => childAnimationType = type;

    /// <summary>
    /// Also arms the trigger. A null receiver or an empty method name is accepted here and makes
    /// OnSequenceComplete send nothing.
    /// </summary>
    public void SetCompleteEvent(GameObject? receiver, string method)
    {
        eventReceiver = receiver;
        methodName = method;
        triggerEventOnComplete = true;
    }
}
