/*
 * Runs one popup from opening until it is hidden or destroyed. Open is called directly or from
 * OnEnable; it shows background and content, starts their animations and returns without waiting
 * for them. Close clears isOpen, starts the fade out and the body's close animation, then
 * schedules OnCloseAnimationComplete by name, which hides the popup and raises the after-close
 * event. Open cancels that pending call to take the popup back. Initialize must run before the
 * cached animator and canvas group are used, so both OnCreate and Open call it.
 */
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Opens and closes a popup: its dimmed background fades on game time, its body plays its animator, and sounds
/// and four template-wired event lists mark the way. Closing ends after the background's fade with the root
/// hidden (or destroyed).
/// </summary>
public sealed class UIPopupController : Component
{
    private const string CompletionName = nameof(OnCloseAnimationComplete);

    [Setting]
    public GameObject? background;

    [Setting]
    public GameObject? content;

    [Setting]
    public bool openOnEnable = true;

    [Setting]
    public bool closeOnBackgroundClick = true;

    [Setting]
    public bool destroyOnClose;

    [Setting]
    public bool useAnimation = true;

    [Setting]
    public float backgroundFadeDuration = 0.3f;

    [Setting]
    public bool playOpenSound = true;

    [Setting]
    public bool playCloseSound = true;

    [Setting]
    public EAudioType openAudioType = EAudioType.UpgradeBtn;

    [Setting]
    public EAudioType closeAudioType = EAudioType.UpgradeBtn;

    [Setting]
    public int openAudioIndex = -1;

    [Setting]
    public int closeAudioIndex = -1;

    [Setting]
    public int audioPriority = 1;

    private UiEvent onBeforeOpen = new();
    private UiEvent onAfterOpen = new();
    private UiEvent onBeforeClose = new();
    private UiEvent onAfterClose = new();

    private UIPopupAnimator? popupAnimator;
    private CanvasGroup? backgroundCanvasGroup;
    private bool isInitialized;
    private bool isOpen;
    private Dictionary<string, object?>? popupData;
    private Tween? backgroundTween;

    public UiEvent OnBeforeOpen => onBeforeOpen;
    public UiEvent OnAfterOpen => onAfterOpen;
    public UiEvent OnBeforeClose => onBeforeClose;
    public UiEvent OnAfterClose => onAfterClose;

    public bool IsOpen => isOpen;

    /// <summary>
    /// True while the completion call scheduled by Close is still waiting; a close with
    /// useAnimation off schedules none and so does not show here.
    /// </summary>
    public bool IsClosing => IsInvoking(CompletionName);

    protected override void OnCreate() => Initialize();

    protected override void OnEnable()
    {
        if (openOnEnable && !isOpen)
            Open();
    }

    protected override void OnDisable() => KillBackgroundTween();

    protected override void OnDestroy() => KillBackgroundTween();

    private void Initialize()
    {
        if (isInitialized)
            return;
        if (content.Exists())
        {
            popupAnimator = content.GetComponent<UIPopupAnimator>();
            if (popupAnimator is null && useAnimation)
                popupAnimator = content.AddComponent<UIPopupAnimator>();
        }
        if (background.Exists() && closeOnBackgroundClick)
        {
            var closer =
                background.GetComponent<UIPopupBackgroundCloser>()
                ?? background.AddComponent<UIPopupBackgroundCloser>();
            closer.targetPopup = GameObject;
            // A negative closeAudioIndex hands over the type, 0 or above the index. The values are
            // read once, at initialization; whether the closer plays a sound at all is up to its
            // own playSound.
            if (playCloseSound)
            {
                if (closeAudioIndex < 0)
                    closer.SetAudioType(closeAudioType);
                else
                    closer.SetAudioIndex(closeAudioIndex);
            }
        }
        if (background.Exists())
            backgroundCanvasGroup = background.GetComponent<CanvasGroup>() ?? background.AddComponent<CanvasGroup>();
        isInitialized = true;
    }

    public void Open() => Open(null);

    public void Open(Dictionary<string, object?>? data)
    {
        Initialize();
        if (isOpen)
            return;
        // An open during the close's wait takes the popup back: the pending hide must not land on it.
        CancelInvoke(CompletionName);
        if (popupAnimator.Exists() && popupAnimator.IsClosing)
            popupAnimator.EndClosing();
        // Stored before the first event so that its listeners can already read it through GetData.
        // Open() passes null and so drops the data of an earlier opening.
        popupData = data;
        onBeforeOpen.Invoke();
        if (playOpenSound)
            PlayOpenSound();
        // Must be set before SetActive: activating the root can run OnEnable, which would
        // otherwise call Open a second time.
        isOpen = true;
        GameObject.SetActive(true);
        if (background.Exists())
        {
            background.SetActive(true);
            if (backgroundCanvasGroup.Exists() && useAnimation)
            {
                // The lambdas hold this local, so the tween stays with one group. Alpha is cleared
                // first to make the fade start from nothing, and the old tween is killed so that
                // two do not write the same alpha.
                var group = backgroundCanvasGroup;
                group.Alpha = 0f;
                KillBackgroundTween();
                backgroundTween = Tween
                    .To(() => group.Alpha, a => group.Alpha = a, 1f, backgroundFadeDuration)
                    .SetTarget(this);
            }
        }
        if (content.Exists())
        {
            content.SetActive(true);
            if (useAnimation && popupAnimator.Exists())
                popupAnimator.PlayOpenAnimation();
        }
        onAfterOpen.Invoke();
    }

    public void Close()
    {
        if (!isOpen)
            return;
        onBeforeClose.Invoke();
        if (playCloseSound)
            PlayCloseSound();
        // From here a second Close returns early, while Open is allowed again even though the fade
        // is still running.
        isOpen = false;
        if (!useAnimation)
        {
            CloseImmediately();
            onAfterClose.Invoke();
            return;
        }
        if (backgroundCanvasGroup.Exists())
        {
            var group = backgroundCanvasGroup;
            KillBackgroundTween();
            // Starts from the current alpha: a popup closed while its opening fade stands at 0.5
            // goes from 0.5 to 0 without a jump.
            backgroundTween = Tween
                .To(() => group.Alpha, a => group.Alpha = a, 0f, backgroundFadeDuration)
                .SetTarget(this);
        }
        if (popupAnimator.Exists())
            popupAnimator.PlayCloseAnimation();
        else
            CloseImmediately();
        // CloseImmediately above may have destroyed the popup. Otherwise the wait equals the
        // background fade, 0.3 seconds by default, and a longer body animation is cut off when the
        // content is hidden.
        if (!IsDestroyed)
            Invoke(CompletionName, backgroundFadeDuration);
    }

    public void OnCloseAnimationComplete()
    {
        CloseImmediately();
        onAfterClose.Invoke();
    }

    /// <summary>
    /// Hides or destroys without touching isOpen or raising events; Close and
    /// OnCloseAnimationComplete take care of those.
    /// </summary>
    public void CloseImmediately()
    {
        if (background.Exists())
            background.SetActive(false);
        if (content.Exists())
            content.SetActive(false);
        if (destroyOnClose)
            Destroy(GameObject);
        else
            GameObject.SetActive(false);
    }

    /// <summary>
    /// No data, a missing key, a null value or another type gives the default. Numbers are not
    /// converted: a stored int 5 asked for as float returns defaultValue.
    /// </summary>
    public T GetData<T>(string key, T defaultValue) =>
        popupData is not null && popupData.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;

    public void SetOpenAudio(EAudioType rType)
    {
        openAudioType = rType;
        openAudioIndex = -1;
    }

    public void SetOpenAudioIndex(int rIndex) => openAudioIndex = rIndex;

    public void SetCloseAudio(EAudioType rType)
    {
        closeAudioType = rType;
        closeAudioIndex = -1;
    }

    public void SetCloseAudioIndex(int rIndex) => closeAudioIndex = rIndex;

    private void KillBackgroundTween()
    {
        backgroundTween?.Kill();
        backgroundTween = null;
    }

    /// <summary>A popup made from a template keeps the calls wired on the template's four lists, aimed at its own objects.</summary>
    protected override void CopySettingsTo(Component copy, CloneMap map)
    {
        base.CopySettingsTo(copy, map);
        var other = (UIPopupController)copy;
        CopyCalls(onBeforeOpen, other.onBeforeOpen, map);
        CopyCalls(onAfterOpen, other.onAfterOpen, map);
        CopyCalls(onBeforeClose, other.onBeforeClose, map);
        CopyCalls(onAfterClose, other.onAfterClose, map);
    }

    private static void CopyCalls(UiEvent rFrom, UiEvent rTo, CloneMap rMap)
    {
        foreach (var call in rFrom.PersistentCalls)
        {
            // A call whose target does not map to an engine object is left out, so the copy may
            // end up with fewer calls than the template.
            if (rMap.RemapObject(call.Target) is EngineObject target)
                rTo.AddPersistentCall(target, call.Method, call.Argument);
        }
    }

    private void PlayOpenSound() => PopupSound.Play(openAudioType, openAudioIndex, audioPriority);

    private void PlayCloseSound() => PopupSound.Play(closeAudioType, closeAudioIndex, audioPriority);
}
