/*
 * Plays the entrance of a list of UI items, each starting a little after the one before.
 * PlaySequence clears the last play and runs RunSequence as a routine, which first moves the items
 * to their start state through Prepare and then hands them one by one to PlayItemAnimation. The
 * routine only starts items; the movement itself lives in the tweens kept in mItemTweens, so
 * ending a play takes both StopSequence and StopItems. Sliding items share mRestPositions, which
 * Prepare fills and the other two read.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Brings a list of items in one after another (grow, fade, or slide in from a side) each time it is enabled.
/// Runs on game time. Each item's resting place is taken once, before it is first moved away, so a replay or
/// a stop midway never leaves an item drifted; stopped, every item stands at rest.
/// </summary>
public sealed class UIAnimationManager : Component
{
    /// <summary>
    /// StopItems tests the four slides as one range, 2 to 5, so their numbers must stay adjacent,
    /// with MoveFromLeft lowest and MoveFromBottom highest.
    /// </summary>
    public enum AnimationType
    {
        Scale = 0,
        FadeIn = 1,
        MoveFromLeft = 2,
        MoveFromRight = 3,
        MoveFromTop = 4,
        MoveFromBottom = 5,
        Custom = 6,
    }

    [Setting]
    public bool playOnEnable = true;

    [Setting]
    public List<SequenceItem> sequenceItems = [];

    [Setting]
    public float defaultDelay = 0.1f;

    /// <summary>The settle back from the overshoot takes this share of the grow.</summary>
    private const float ScaleReturnShare = 0.5f;

    /// <summary>
    /// Stands for the routine that starts the items; RunSequence clears it after the last start,
    /// while tweens may still be running.
    /// </summary>
    private Routine? currentSequence;
    /// <summary>
    /// Filled on an item's first Prepare and kept from then on, so later plays reuse that place
    /// rather than reading one changed by a tween.
    /// </summary>
    private readonly Dictionary<SequenceItem, Vector2> mRestPositions = [];
    private readonly List<Tween> mItemTweens = [];

    protected override void OnEnable()
    {
        if (playOnEnable)
            PlaySequence();
    }

    protected override void OnDisable()
    {
        StopSequence();
        StopItems();
    }

    protected override void OnDestroy() => StopItems();

    public void PlaySequence()
    {
        StopSequence();
        StopItems();
        currentSequence = StartRoutine(RunSequence());
    }

    /// <summary>
    /// Keeps further items from starting but leaves running tweens alone and moves nothing; items
    /// not yet started stay in their start state until StopItems runs.
    /// </summary>
    public void StopSequence()
    {
        if (currentSequence is not null)
            StopRoutine(currentSequence);
        currentSequence = null;
    }

    /// <summary>Ends the item tweens and puts every item where a finished play leaves it.</summary>
    private void StopItems()
    {
        foreach (var tween in mItemTweens)
            if (tween.IsActive)
                tween.Kill();
        mItemTweens.Clear();
        // Rest means scale one and alpha one for the grow and fade kinds, whatever the item had
        // before; the slides go back to a recorded value.
        foreach (var item in sequenceItems)
        {
            if (!item.target.Exists())
                continue;
            switch (item.animationType)
            {
                case AnimationType.Scale when item.target.GetComponent<RectTransform>().Exists():
                    item.target.Transform.LocalScale = Vector3.One;
                    break;
                case AnimationType.FadeIn when item.target.GetComponent<CanvasGroup>() is { } group:
                    group.Alpha = 1f;
                    break;
                case >= AnimationType.MoveFromLeft
                and <= AnimationType.MoveFromBottom
                    when item.target.GetComponent<RectTransform>() is { } rect
                        && mRestPositions.TryGetValue(item, out var rest):
                    rect.AnchoredPosition = rest;
                    break;
            }
        }
    }

    private IEnumerator RunSequence()
    {
        // The items go to their start state before the first wait; otherwise a later item would
        // show at rest, then jump away when its turn came.
        foreach (var item in sequenceItems)
            Prepare(item);
        for (var i = 0; i < sequenceItems.Count; i++)
        {
            var item = sequenceItems[i];
            if (!item.target.Exists())
                continue;
            // With three items, no delays of their own and a default of 0.1, the starts come at
            // about 0, 0.1 and 0.2 seconds. The first item does not wait, even if it has a delay.
            var wait = item.delay > 0f ? item.delay : defaultDelay;
            if (wait > 0f && i > 0)
                yield return Wait.Seconds(wait);
            PlayItemAnimation(item);
        }
        currentSequence = null;
    }

    private void Prepare(SequenceItem rItem)
    {
        var target = rItem.target;
        if (!target.Exists())
            return;
        var rect = target.GetComponent<RectTransform>();
        switch (rItem.animationType)
        {
            case AnimationType.Scale:
                if (rect.Exists())
                    target.Transform.LocalScale = Vector3.One * rItem.startScale;
                break;
            case AnimationType.FadeIn:
                var group = target.GetComponent<CanvasGroup>() ?? target.AddComponent<CanvasGroup>();
                group.Alpha = rItem.startAlpha;
                break;
            case AnimationType.Custom:
                break;
            default:
                if (!rect.Exists())
                    break;
                // The place is read before the line below moves the item. With a rest X of 20 and
                // an offset X of 100, MoveFromLeft starts at -80 and travels +100.
                if (!mRestPositions.TryGetValue(rItem, out var rest))
                    mRestPositions[rItem] = rest = rect.AnchoredPosition;
                rect.AnchoredPosition = rest - Travel(rItem);
                break;
        }
    }

    /// <summary>The way a sliding item travels from its start back to its resting place.</summary>
    private static Vector2 Travel(SequenceItem rItem) =>
        rItem.animationType switch
        {
            AnimationType.MoveFromLeft => new Vector2(rItem.positionOffset.X, 0f),
            AnimationType.MoveFromRight => new Vector2(-rItem.positionOffset.X, 0f),
            AnimationType.MoveFromTop => new Vector2(0f, -rItem.positionOffset.Y),
            AnimationType.MoveFromBottom => new Vector2(0f, rItem.positionOffset.Y),
            _ => Vector2.Zero,
        };

    public void PlayItemAnimation(SequenceItem item)
    {
        var target = item.target;
        if (!target.Exists())
            return;
        var rect = target.GetComponent<RectTransform>();
        switch (item.animationType)
        {
            case AnimationType.Scale:
                if (!rect.Exists())
                    return;
                // An item with a duration of 0.4 grows to the overshoot in 0.4 seconds and settles
                // to one in 0.2 more, 0.6 in all.
                var sequence = Tween.Sequence();
                sequence.SetTarget(target);
                sequence.Append(
                    target.Transform.Scale(Vector3.One * item.overshootScale, item.duration).SetEase(item.ease)
                );
                sequence.Append(
                    target.Transform.Scale(Vector3.One, item.duration * ScaleReturnShare).SetEase(Ease.InOutQuad)
                );
                mItemTweens.Add(sequence);
                break;
            case AnimationType.FadeIn:
                if (target.GetComponent<CanvasGroup>() is not { } group)
                    return;
                mItemTweens.Add(
                    Tween
                        .To(() => group.Alpha, a => group.Alpha = a, 1f, item.duration)
                        .SetEase(item.ease)
                        .SetTarget(target)
                );
                break;
            case AnimationType.Custom:
                break;
            default:
                if (!rect.Exists())
                    return;
                // Without a recorded place the item counts as standing at its start, so the end is
                // one travel on from where it is now.
                var end = mRestPositions.TryGetValue(item, out var rest) ? rest : rect.AnchoredPosition + Travel(item);
                mItemTweens.Add(
                    Tween
                        .To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, item.duration)
                        .SetEase(item.ease)
                        .SetTarget(target)
                );
                break;
        }
    }
}
