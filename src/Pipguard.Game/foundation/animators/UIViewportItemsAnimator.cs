/*
 * Takes the items of a list container, remembers how each one looks at rest, and builds one
 * delayed tween sequence per item so that they appear in turn. Creation collects the items and
 * saves their state; after that OnEnable, OnStart or an outside caller starts a run through
 * PlayAnimation, which collects again when the list is empty. The saved state is kept in
 * dictionaries keyed by the item's RectTransform, so it has to be rebuilt together with the item
 * list, as RefreshItems does. Stopping only kills the sequences; hiding the component also puts
 * the items back at rest.
 */
using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Lets the items of a list come in one after another each time the list is shown: each is put off to one
/// side, transparent or shrunk, and eased back to the place, opacity, colour and scale it had when the list
/// was made. The equipment lists ("EquippedContent", "UnequippedContent") are four-column grids filled by code:
/// their items start staggered by row and column, bounce less, and the equipped list tries once more a frame
/// later when it is still empty. Runs on game time.
/// </summary>
public sealed partial class UIViewportItemsAnimator : Component
{
    public enum FadeColorMode
    {
        Default = 0,
        Black = 1,
        Custom = 2,
    }

    private const string LogPrefix = "[UIViewportItemsAnimator] ";
    private const string EquippedName = "EquippedContent";
    private const string UnequippedName = "UnequippedContent";

    public const int GridColumns = 4;

    [Setting]
    public bool playOnEnable = true;

    [Setting]
    public bool playOnStart;

    [Setting]
    public bool useContentChild = true;

    [Setting]
    public string contentObjectName = "Content";

    [Setting]
    public bool isContent;

    [Setting]
    public bool filterChildrenByType;

    [Setting]
    public string childTypesToInclude = "";

    [Setting]
    public string childNamesToExclude = "";

    [Setting]
    public bool supportMultiLevel;

    [Setting]
    public string targetLevelName = "";

    [Setting]
    public bool findChildrenRecursively;

    [Setting]
    public int maxRecursionDepth = 2;

    [Setting]
    public AnimationType animationType = AnimationType.SlideIn;

    [Setting]
    public SlideDirection slideDirection = SlideDirection.FromBottom;

    [Setting]
    public float animationDuration = 0.5f;

    [Setting]
    public Ease animationEase = Ease.OutQuad;

    [Setting]
    public bool enableBounce = true;

    [Setting]
    public float bounceDuration = 0.3f;

    [Setting]
    public Ease bounceEase = Ease.OutBack;

    [Setting]
    public float startAlpha;

    [Setting]
    public float targetAlpha = 1f;

    [Setting]
    public FadeColorMode fadeColorMode = FadeColorMode.Default;

    [Setting]
    public Color fadeColor = new(0f, 0f, 0f, 1f);

    [Setting]
    public Vector3 startScale = new(0.5f, 0.5f, 0.5f);

    [Setting]
    public Vector3 targetScale = Vector3.One;

    [Setting]
    public float itemDelay = 0.1f;

    [Setting]
    public float initialDelay;

    [Setting]
    public bool reverseItemOrder;

    [Setting]
    public bool enableDebugLogs;

    private RectTransform? mContainer;
    /// <summary>
    /// PlayAnimation reuses this list as long as it holds anything, so after the container's
    /// children change, call RefreshItems to collect them again.
    /// </summary>
    private readonly List<RectTransform> viewportItems = [];
    private readonly Dictionary<RectTransform, Vector2> itemOriginalPositions = [];
    private readonly Dictionary<RectTransform, Vector3> itemOriginalScales = [];
    /// <summary>
    /// Holds an entry only for items with a CanvasGroup, just as the colours below need an Image; a
    /// reader must expect the key to be missing.
    /// </summary>
    private readonly Dictionary<RectTransform, float> itemOriginalAlphas = [];
    private readonly Dictionary<RectTransform, Color> itemOriginalColors = [];
    /// <summary>
    /// The sequences of the current run. OnDisable takes a non-empty dictionary as the sign that
    /// items may have been moved.
    /// </summary>
    private readonly Dictionary<RectTransform, Sequence> itemSequences = [];
    private bool isPlaying;
    /// <summary>
    /// Set only while the equipped list waits for its second try; the routine clears it itself once
    /// it resumes.
    /// </summary>
    private Routine? mDelayedPlay;

    public bool IsPlaying => isPlaying;

    public IReadOnlyList<RectTransform> ViewportItems => viewportItems;

    /// <summary>
    /// The match must stay case-sensitive: "UnequippedContent" contains "equippedContent" with a
    /// small e, so ignoring case would make the unequipped list count as equipped too.
    /// </summary>
    private bool IsEquippedList => GameObject.Name.Contains(EquippedName, StringComparison.Ordinal);

    private bool IsUnequippedList => GameObject.Name.Contains(UnequippedName, StringComparison.Ordinal);

    private bool IsEquipmentGrid => IsEquippedList || IsUnequippedList;

    /// <summary>
    /// This flag and the two below overlap for combined types: SlideAndFade turns on slide and fade
    /// but not scale, and All turns on all three.
    /// </summary>
    private bool HasSlide =>
        animationType
            is AnimationType.SlideIn
                or AnimationType.SlideAndFade
                or AnimationType.SlideAndScale
                or AnimationType.All;

    private bool HasFade =>
        animationType
            is AnimationType.FadeIn
                or AnimationType.SlideAndFade
                or AnimationType.FadeAndScale
                or AnimationType.All;

    private bool HasScale =>
        animationType
            is AnimationType.ScaleIn
                or AnimationType.SlideAndScale
                or AnimationType.FadeAndScale
                or AnimationType.All;

    protected override void OnCreate()
    {
        Info("初始化动画器: " + GameObject.Name);
        // The order matters: the items are looked for in the container found here, and only
        // collected items can have their state saved.
        FindContentObject();
        GetViewportItems();
        SaveItemsOriginalState();
        Info($"初始化完成，找到 {viewportItems.Count} 个子元素");
    }

    protected override void OnEnable()
    {
        if (playOnEnable)
            PlayAnimation();
    }

    protected override void OnStart()
    {
        if (playOnStart)
            PlayAnimation();
    }

    /// <summary>A list hidden midway stands at rest, so it never comes back half moved or see-through.</summary>
    protected override void OnDisable()
    {
        CancelDelayedPlay();
        // Has to be read before StopAnimation, which empties the dictionary.
        var wasPlaying = itemSequences.Count > 0;
        StopAnimation();
        if (wasPlaying)
            StandAtRest(rWholeColour: true);
    }

    protected override void OnDestroy()
    {
        CancelDelayedPlay();
        StopAnimation();
    }

    /// <summary>
    /// Starts a run over the collected items, or does nothing while one is marked as playing. With
    /// both playOnEnable and playOnStart set, the second call therefore returns early if the first
    /// run still stands.
    /// </summary>
    public void PlayAnimation()
    {
        if (isPlaying)
        {
            Info("动画已经在播放中，忽略此次调用");
            return;
        }
        if (viewportItems.Count == 0)
        {
            RefreshItems();
            if (viewportItems.Count == 0)
            {
                // An empty unequipped list is accepted silently, without a retry or an error.
                if (IsUnequippedList)
                    return;
                if (IsEquippedList)
                {
                    Info("装备内容没有找到子元素，尝试延迟播放");
                    // Drops a retry that is already waiting, so repeated calls leave only one
                    // routine pending.
                    CancelDelayedPlay();
                    mDelayedPlay = StartRoutine(DelayPlayAnimation());
                    return;
                }
                if (enableDebugLogs)
                    Log.Error(LogPrefix + "刷新后仍然没有找到子元素，无法播放动画");
                return;
            }
        }
        StopAnimation();
        Info($"开始播放动画，子元素数量: {viewportItems.Count}");
        // A copy, so that reversing the start order leaves viewportItems in its collected order.
        var order = new List<RectTransform>(viewportItems);
        if (reverseItemOrder)
            order.Reverse();
        // Grows by itemDelay per started item: with the defaults 0 and 0.1 the items start at 0,
        // 0.1 and 0.2 seconds. Reversed, the last item gets 0.
        var delay = initialDelay;
        for (var i = 0; i < order.Count; i++)
        {
            var item = order[i];
            // A destroyed item takes no time slot but still uses up its index: if item 1 of three
            // is gone, item 2 starts at 0.1 and passes i = 2 to the slide.
            if (!item.Exists())
                continue;
            var sequence = Tween.Sequence();
            sequence.SetTarget(item).SetDelay(delay);
            if (HasSlide)
                PlayItemSlideAnimation(item, sequence, i);
            // joinInstead is true when an earlier effect is already in the sequence: false for
            // FadeIn, true for SlideAndFade.
            if (HasFade)
                PlayItemFadeAnimation(item, sequence, joinInstead: HasSlide);
            if (HasScale)
                PlayItemScaleAnimation(item, sequence, joinInstead: HasSlide || HasFade);
            itemSequences[item] = sequence;
            delay += itemDelay;
        }
        isPlaying = true;
        Info("动画开始播放");
    }

    /// <summary>
    /// Leaves the items wherever the killed sequences had brought them; a caller that wants them at
    /// rest must do that itself, as OnDisable does.
    /// </summary>
    public void StopAnimation()
    {
        foreach (var sequence in itemSequences.Values)
            sequence.Kill();
        itemSequences.Clear();
        isPlaying = false;
    }

    /// <summary>
    /// Waits one frame and collects once more. It calls PlayAnimation only with items in hand, so a
    /// list that is still empty ends here instead of scheduling another retry.
    /// </summary>
    private IEnumerator DelayPlayAnimation()
    {
        yield return null;
        mDelayedPlay = null;
        RefreshItems();
        if (viewportItems.Count == 0)
            yield break;
        Info($"延迟后找到了 {viewportItems.Count} 个子元素，开始播放动画");
        PlayAnimation();
    }

    private void CancelDelayedPlay()
    {
        if (mDelayedPlay is null)
            return;
        StopRoutine(mDelayedPlay);
        mDelayedPlay = null;
    }

    /// <summary>
    /// Rebuilds the list and its saved state from the container as it is now. The values the items
    /// have at this moment become their resting state, and they are saved before
    /// ResetToInitialState runs so that it cannot affect them.
    /// </summary>
    public void RefreshItems()
    {
        Info("开始刷新子元素... 当前对象: " + GameObject.Name);
        StopAnimation();
        viewportItems.Clear();
        itemOriginalPositions.Clear();
        itemOriginalScales.Clear();
        itemOriginalAlphas.Clear();
        itemOriginalColors.Clear();
        itemSequences.Clear();
        FindContentObject();
        GetViewportItems();
        Info($"找到 {viewportItems.Count} 个子元素");
        if (enableDebugLogs)
        {
            foreach (var item in viewportItems)
                Log.Info(LogPrefix + "- 子元素: " + item.GameObject.Name);
        }
        SaveItemsOriginalState();
        ResetToInitialState();
        Info("子元素刷新完成");
    }

    private void SaveItemsOriginalState()
    {
        itemOriginalPositions.Clear();
        itemOriginalScales.Clear();
        itemOriginalAlphas.Clear();
        itemOriginalColors.Clear();
        foreach (var item in viewportItems)
        {
            if (!item.Exists())
                continue;
            itemOriginalPositions[item] = item.AnchoredPosition;
            itemOriginalScales[item] = item.LocalScale;
            if (item.GetComponent<CanvasGroup>() is { } group)
                itemOriginalAlphas[item] = group.Alpha;
            if (item.GetComponent<Image>() is { } image)
                itemOriginalColors[item] = image.Color;
        }
        Info($"保存了 {itemOriginalPositions.Count} 个元素的原始位置");
    }

    // Every line of this component, warnings included, is written only while its debug log is on.
    private void Info(string rMessage)
    {
        if (enableDebugLogs)
            Log.Info(LogPrefix + rMessage);
    }

    private void Warn(string rMessage)
    {
        if (enableDebugLogs)
            Log.Warning(LogPrefix + rMessage);
    }
}
