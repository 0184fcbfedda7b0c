/*
 * Moves the panel's listed children in after the panel itself, each on its own delayed sequence.
 * Rest states are recorded before anything is moved, and PlayChildren and HideChildren compute
 * start poses from them instead of from the current pose. StopChildren ends the sequences where
 * they stand and RestoreChildren then puts the children back, in that order, since a live sequence
 * would overwrite the restored pose. PlayAnimation, HideUIElement and OnDisable drive these steps.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

public sealed partial class UISlideInAnimator
{
    /// <summary>
    /// Each child's place and scale from before anything hid it. A delayed play hides the children several
    /// times and a replay may start while they are still moving, so their entrance always ends here rather
    /// than wherever the child happens to stand.
    /// </summary>
    private readonly Dictionary<RectTransform, (Vector2 Position, Vector3 Scale)> mChildRest = [];

    private readonly List<Sequence> mChildSequences = [];

    private void RecordChildRestStates()
    {
        foreach (var child in childElements)
            RecordChildRest(child);
    }

    /// <summary>
    /// The first record wins. A later call may find the child hidden or half moved, and that pose
    /// must not replace the rest state.
    /// </summary>
    private void RecordChildRest(RectTransform? rChild)
    {
        if (rChild.Exists() && !mChildRest.ContainsKey(rChild))
            mChildRest[rChild] = (rChild.AnchoredPosition, rChild.LocalScale);
    }

    private (Vector2 Position, Vector3 Scale) RestOf(RectTransform rChild)
    {
        // Covers children put straight into the public list after OnCreate; without it the lookup
        // below would throw for them. Callers must ask before they move the child.
        RecordChildRest(rChild);
        return mChildRest[rChild];
    }

    private void PlayChildren()
    {
        StopChildren();
        // Counts only living children, so a destroyed entry leaves no gap in the rhythm.
        var k = 0;
        foreach (var child in childElements)
        {
            if (!child.Exists())
                continue;
            var sequence = Tween.Sequence();
            // Entrances begin when the panel's main move ends, not after its settling. With no
            // initial delay, 0.5 for the main move and 0.1 between children, the third child
            // starts at 0 + 0.5 + 2 * 0.1 = 0.7 seconds.
            sequence.SetTarget(child).SetDelay(initialDelay + mainDuration + k * childrenDelay);
            AddChildEntrance(child, sequence);
            mChildSequences.Add(sequence);
            k++;
        }
    }

    /// <summary>
    /// Writes the start pose immediately, so the child waits out its delay hidden or displaced, and
    /// then appends the way back to rest. Under SlideFromBottom a child resting at y = 20 starts at
    /// -80. None adds no movement.
    /// </summary>
    private void AddChildEntrance(RectTransform rChild, Sequence rSequence)
    {
        var (position, scale) = RestOf(rChild);
        var d = childAnimationDuration;
        switch (childAnimationType)
        {
            case ChildAnimationType.FadeIn:
                var group = GroupOf(rChild);
                group.Alpha = 0f;
                rSequence.Append(Tween.To(() => group.Alpha, a => group.Alpha = a, 1f, d));
                break;
            case ChildAnimationType.ScaleUp:
                rChild.LocalScale = Vector3.Zero;
                rSequence.Append(ScaleTo(rChild, scale, d));
                break;
            case ChildAnimationType.SlideFromBottom:
                rChild.AnchoredPosition = position - new Vector2(0f, ChildSlideDistance);
                rSequence.Append(MoveTo(rChild, position, d));
                break;
            case ChildAnimationType.SlideFromRight:
                rChild.AnchoredPosition = position + new Vector2(ChildSlideDistance, 0f);
                rSequence.Append(MoveTo(rChild, position, d));
                break;
            case ChildAnimationType.PopUp:
                rChild.LocalScale = Vector3.Zero;
                rChild.AnchoredPosition = position - new Vector2(0f, ChildPopDrop);
                rSequence.Append(ScaleTo(rChild, scale, d));
                rSequence.Join(MoveTo(rChild, position, d));
                break;
        }
    }

    private static Tween ScaleTo(RectTransform rChild, Vector3 rScale, float rDuration) =>
        Tween.To(() => rChild.LocalScale, s => rChild.LocalScale = s, rScale, rDuration).SetEase(Ease.OutBack);

    private static Tween MoveTo(RectTransform rChild, Vector2 rPosition, float rDuration) =>
        Tween
            .To(() => rChild.AnchoredPosition, p => rChild.AnchoredPosition = p, rPosition, rDuration)
            .SetEase(Ease.OutQuad);

    /// <summary>Puts every listed child at the start of its entrance, counted from its rest state.</summary>
    private void HideChildren()
    {
        foreach (var child in childElements)
        {
            if (!child.Exists())
                continue;
            var (position, _) = RestOf(child);
            // These poses must stay equal to the starts in AddChildEntrance; a difference would
            // show as a jump when the play begins.
            switch (childAnimationType)
            {
                case ChildAnimationType.FadeIn:
                    GroupOf(child).Alpha = 0f;
                    break;
                case ChildAnimationType.ScaleUp:
                    child.LocalScale = Vector3.Zero;
                    break;
                case ChildAnimationType.SlideFromBottom:
                    child.AnchoredPosition = position - new Vector2(0f, ChildSlideDistance);
                    break;
                case ChildAnimationType.SlideFromRight:
                    child.AnchoredPosition = position + new Vector2(ChildSlideDistance, 0f);
                    break;
                case ChildAnimationType.PopUp:
                    child.LocalScale = Vector3.Zero;
                    child.AnchoredPosition = position - new Vector2(0f, ChildPopDrop);
                    break;
            }
        }
    }

    private void StopChildren()
    {
        foreach (var sequence in mChildSequences)
            sequence.Kill();
        mChildSequences.Clear();
    }

    private void RestoreChildren()
    {
        // Walks the recorded states rather than childElements, so children already cleared from
        // the list are put back too. A faded child's alpha returns to 1, whatever it was before.
        foreach (var (child, rest) in mChildRest)
        {
            if (!child.Exists())
                continue;
            child.AnchoredPosition = rest.Position;
            child.LocalScale = rest.Scale;
            if (childAnimationType == ChildAnimationType.FadeIn && child.GetComponent<CanvasGroup>() is { } group)
                group.Alpha = 1f;
        }
    }

    private static CanvasGroup GroupOf(RectTransform rChild) =>
        rChild.GetComponent<CanvasGroup>() ?? rChild.GameObject.AddComponent<CanvasGroup>();

    /// <summary>
    /// Null, destroyed and duplicate children are ignored. Before OnCreate nothing is recorded
    /// here, because OnCreate records the whole list itself.
    /// </summary>
    public void AddChildElement(RectTransform? child)
    {
        if (!child.Exists() || childElements.Contains(child))
            return;
        childElements.Add(child);
        if (mCreated)
            RecordChildRest(child);
    }

    /// <summary>
    /// Recorded rest states and running sequences survive; a child added again later still returns
    /// to its first recorded place.
    /// </summary>
    public void ClearChildElements() => childElements.Clear();
}
