/*
 * Builds the tweens that bring an item in by slide, fade or scale, and puts items back without
 * animation. Each Play method first sets the item to its start state, then adds to the caller's
 * sequence the tweens that lead to its end state. Resting values come from the itemOriginal
 * dictionaries, which therefore have to hold values taken while the items stood at rest; an item
 * without an entry gets a fallback or is left as it is. Both resets stop the animation before they
 * touch an item, so that a running tween does not write over them.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>The start state of an item, its way back to rest, and the two resets.</summary>
public sealed partial class UIViewportItemsAnimator
{
    private const float Margin = 50f;
    private const float GridMargin = 100f;
    private const float GridStagger = 50f;
    /// <summary>
    /// Below this length a slide has no usable direction, and dividing by a length of 0 would give
    /// NaN.
    /// </summary>
    private const float MinSlideLength = 0.00001f;
    private const float BounceShare = 0.1f;
    private const float MaxBounce = 20f;
    private const float GridBounceShare = 0.05f;
    private const float GridMaxBounce = 10f;

    /// <summary>
    /// Works out four start edges outside the container's size and passes them to slideDirection
    /// with the target. In a plain list 400 wide, an item 100 wide gets -150 as the left edge and
    /// 450 as the right.
    /// </summary>
    public Vector2 CalculateItemStartPosition(RectTransform item, Vector2 targetPos)
    {
        var w = item.Size.X;
        var h = item.Size.Y;
        var frame = mContainer.Exists() ? mContainer : GetComponent<RectTransform>();
        var size = frame.Exists() ? frame.Size : Vector2.Zero;
        if (!IsEquipmentGrid)
        {
            var left = -Margin - w;
            var right = size.X + Margin;
            var top = size.Y + Margin;
            var bottom = -Margin - h;
            return Place(targetPos, left, right, top, bottom);
        }
        // The stagger follows the item's place among its siblings, not its place in viewportItems.
        // With 4 columns, index 6 is column 2, row 1: the left edge becomes -200 and the top one
        // size.Y + 150.
        var n = item.GetSiblingIndex();
        var column = n % GridColumns;
        var row = n / GridColumns;
        var start = Place(
            targetPos,
            -GridMargin - GridStagger * column,
            size.X + GridMargin + GridStagger * column,
            size.Y + GridMargin + GridStagger * row,
            -GridMargin - h - GridStagger * row
        );
        Info(
            $"元素 {item.GameObject.Name} 索引: {n}, 行: {row}, 列: {column}, 起始位置: {start}, 目标位置: {targetPos}"
        );
        return start;
    }

    private Vector2 Place(Vector2 rTarget, float rLeft, float rRight, float rTop, float rBottom) =>
        slideDirection.StartBeside(rTarget, rLeft, rRight, rTop, rBottom);

    private void PlayItemSlideAnimation(RectTransform item, Sequence sequence, int itemIndex)
    {
        if (!itemOriginalPositions.TryGetValue(item, out var target))
        {
            // Read before the item is moved below, otherwise the start position would become the
            // goal.
            target = item.AnchoredPosition;
            Warn($"元素 {item.GameObject.Name} 没有保存原始位置，使用当前位置: {target}");
        }
        Info($"元素 {item.GameObject.Name} (索引 {itemIndex}) 的目标位置: {target}");
        var start = CalculateItemStartPosition(item, target);
        // Moved at once and not by the tween, so the item does not show at rest while the sequence
        // works through earlier steps.
        item.AnchoredPosition = start;
        if (!enableBounce)
        {
            sequence.Append(MoveTo(item, target, animationDuration).SetEase(animationEase));
            return;
        }
        var delta = target - start;
        var length = delta.Length();
        var direction = length > MinSlideLength ? delta / length : Vector2.Zero;
        // The overshoot grows with the distance up to a cap: 150 units give 15 and 300 give 20, or
        // 7.5 and 10 in the equipment grid.
        var overshoot = IsEquipmentGrid
            ? MathF.Min(length * GridBounceShare, GridMaxBounce)
            : MathF.Min(length * BounceShare, MaxBounce);
        sequence.Append(MoveTo(item, target + direction * overshoot, animationDuration).SetEase(animationEase));
        // Second leg of the bounce, back from the overshoot to the exact target; it adds
        // bounceDuration to the item's time.
        sequence.Append(MoveTo(item, target, bounceDuration).SetEase(bounceEase));
    }

    private void PlayItemFadeAnimation(RectTransform item, Sequence sequence, bool joinInstead)
    {
        var group = item.GetComponent<CanvasGroup>() ?? item.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = startAlpha;
        if (fadeColorMode != FadeColorMode.Default && item.GetComponent<Image>() is { } image)
        {
            // The tint ends at the colour the image rests in; a refresh may have left it tinted and see-through.
            var end = itemOriginalColors.TryGetValue(item, out var rest) ? rest : image.Color;
            // The end colour is read before this write, because without a saved colour it comes
            // from the image itself. A resting alpha of 0.8 and a startAlpha of 0.5 start the tint
            // at 0.4.
            image.Color = TintOf(end, end.A * startAlpha);
            var tint = Tween.To(() => image.Color, c => image.Color = c, end, animationDuration).SetEase(animationEase);
            Add(sequence, tint, joinInstead);
        }
        var fade = Tween
            .To(() => group.Alpha, a => group.Alpha = a, targetAlpha, animationDuration)
            .SetEase(animationEase);
        Add(sequence, fade, joinInstead);
    }

    private void PlayItemScaleAnimation(RectTransform item, Sequence sequence, bool joinInstead)
    {
        item.LocalScale = startScale;
        // The saved scale wins; targetScale serves just the items without one.
        var end = itemOriginalScales.TryGetValue(item, out var rest) ? rest : targetScale;
        var grow = Tween
            .To(() => item.LocalScale, s => item.LocalScale = s, end, animationDuration)
            .SetEase(animationEase);
        Add(sequence, grow, joinInstead);
    }

    private static void Add(Sequence rSequence, Tween rTween, bool rJoin)
    {
        if (rJoin)
            rSequence.Join(rTween);
        else
            rSequence.Append(rTween);
    }

    private static ValueTween<Vector2> MoveTo(RectTransform rItem, Vector2 rTo, float rDuration) =>
        Tween.To(() => rItem.AnchoredPosition, p => rItem.AnchoredPosition = p, rTo, rDuration);

    /// <summary>The colour an image takes at the start of a tinted fade, by the colour mode.</summary>
    private Color TintOf(Color rOwn, float rAlpha) =>
        fadeColorMode switch
        {
            FadeColorMode.Black => new Color(0f, 0f, 0f, rAlpha),
            FadeColorMode.Custom => new Color(fadeColor.R, fadeColor.G, fadeColor.B, rAlpha),
            _ => rOwn with { A = rAlpha },
        };

    public void ResetToInitialState()
    {
        StopAnimation();
        foreach (var item in viewportItems)
        {
            if (!item.Exists())
                continue;
            if (HasSlide && itemOriginalPositions.TryGetValue(item, out var rest))
                item.AnchoredPosition = CalculateItemStartPosition(item, rest);
            if (HasFade)
            {
                // An item without a group is left alone here; adding one is left to
                // PlayItemFadeAnimation.
                if (item.GetComponent<CanvasGroup>() is { } group)
                    group.Alpha = startAlpha;
                if (fadeColorMode != FadeColorMode.Default && item.GetComponent<Image>() is { } image)
                    image.Color = TintOf(image.Color, image.Color.A * startAlpha);
            }
            if (HasScale)
                item.LocalScale = startScale;
        }
    }

    public void ResetToOriginalState()
    {
        StopAnimation();
        StandAtRest(rWholeColour: false);
    }

    /// <summary>
    /// Every item back in the state saved for it. The reset gives a tinted image its saved hue at the group's
    /// opacity; a list hidden midway takes the saved colour whole, so nothing is left see-through.
    /// </summary>
    private void StandAtRest(bool rWholeColour)
    {
        foreach (var item in viewportItems)
        {
            if (!item.Exists())
                continue;
            // Position and scale go back whatever the current animation type is, so a type changed
            // since the last run leaves nothing displaced.
            if (itemOriginalPositions.TryGetValue(item, out var position))
                item.AnchoredPosition = position;
            if (itemOriginalScales.TryGetValue(item, out var scale))
                item.LocalScale = scale;
            var group = item.GetComponent<CanvasGroup>();
            // Has to come before the image colour, which reads group.Alpha when rWholeColour is
            // false.
            if (group.Exists())
                group.Alpha = itemOriginalAlphas.TryGetValue(item, out var alpha) ? alpha : targetAlpha;
            // With rWholeColour false, a group at 0.8 gives the saved hue an alpha of 0.8, and an
            // item without a group gets 1.
            if (
                fadeColorMode != FadeColorMode.Default
                && itemOriginalColors.TryGetValue(item, out var colour)
                && item.GetComponent<Image>() is { } image
            )
                image.Color = rWholeColour ? colour : colour with { A = group.Exists() ? group.Alpha : 1f };
        }
    }
}
