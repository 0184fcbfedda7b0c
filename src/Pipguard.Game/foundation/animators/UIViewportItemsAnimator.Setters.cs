/*
 * Lets panels configure the animator from code. Setters for timing, look and direction just store
 * a value, which counts from the next time the animation code reads it. Those that decide which
 * children become items also call RefreshItems, but the include list and the target level do so
 * only while their switch is on, since the value has no effect otherwise.
 */
using System.Numerics;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Foundation;

/// <summary>Wiring for panels; the list-shaping setters collect the items afresh.</summary>
public sealed partial class UIViewportItemsAnimator
{
    public void SetAnimationType(AnimationType type) => animationType = type;

    public void SetSlideDirection(SlideDirection direction) => slideDirection = direction;

    public void SetDuration(float animDuration, float bounceDur)
    {
        animationDuration = animDuration;
        bounceDuration = bounceDur;
    }

    public void SetEnableBounce(bool enable) => enableBounce = enable;

    /// <summary>
    /// Both ends are held to 0..1, so 1.5 is stored as 1.
    /// </summary>
    public void SetFadeParameters(float start, float target)
    {
        startAlpha = Math.Clamp(start, 0f, 1f);
        targetAlpha = Math.Clamp(target, 0f, 1f);
    }

    /// <summary>
    /// The target reaches just the items with no saved scale; the others grow back to their saved
    /// one.
    /// </summary>
    public void SetScaleParameters(Vector3 start, Vector3 target)
    {
        startScale = start;
        targetScale = target;
    }

    public void SetDelay(float initial, float item)
    {
        initialDelay = initial;
        itemDelay = item;
    }

    public void SetReverseItemOrder(bool reverse) => reverseItemOrder = reverse;

    public void SetEnableDebugLogs(bool enable) => enableDebugLogs = enable;

    public void SetFadeColorMode(FadeColorMode mode) => fadeColorMode = mode;

    /// <summary>
    /// Also switches the mode, because TintOf uses fadeColor in Custom mode alone.
    /// </summary>
    public void SetCustomFadeColor(Color color)
    {
        fadeColor = color;
        fadeColorMode = FadeColorMode.Custom;
    }

    public void SetIsContent(bool content)
    {
        isContent = content;
        RefreshItems();
    }

    public void SetFilterChildrenByType(bool filter)
    {
        filterChildrenByType = filter;
        RefreshItems();
    }

    public void SetChildTypesToInclude(string types)
    {
        childTypesToInclude = types;
        if (filterChildrenByType)
            RefreshItems();
    }

    public void SetChildNamesToExclude(string names)
    {
        childNamesToExclude = names;
        RefreshItems();
    }

    /// <summary>
    /// Extends the comma-separated list: "Slot" plus "Icon" gives "Slot,Icon". A type with a comma
    /// in it counts as two entries.
    /// </summary>
    public void AddChildTypeToInclude(string type)
    {
        childTypesToInclude = string.IsNullOrEmpty(childTypesToInclude) ? type : childTypesToInclude + "," + type;
        if (filterChildrenByType)
            RefreshItems();
    }

    public void AddChildNameToExclude(string name)
    {
        childNamesToExclude = string.IsNullOrEmpty(childNamesToExclude) ? name : childNamesToExclude + "," + name;
        RefreshItems();
    }

    public void SetSupportMultiLevel(bool support)
    {
        supportMultiLevel = support;
        RefreshItems();
    }

    public void SetTargetLevelName(string name)
    {
        targetLevelName = name;
        if (supportMultiLevel)
            RefreshItems();
    }
}
