/*
 * Turns a click on a popup's background into a close of that popup. OnCreate settles which popup
 * is meant, and UpdateComponents looks up its controller and a close button; assigning targetPopup
 * repeats that lookup. A click then reaches ClosePopup, which takes the first route that is
 * available and stops there. UIPopupController adds this component to its background when needed
 * and points it at its own root.
 */
using Pipguard.Engine;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// A click on a popup's background closes it the way its close button would: through that button when one is
/// live, else through the popup's controller, else by hiding it.
/// </summary>
public sealed class UIPopupBackgroundCloser : Component, IPointerClickHandler
{
    private static readonly string[] sCloseNames = ["Close", "关闭"];

    [Setting]
    public GameObject? mTargetPopup;

    [Setting]
    public bool useParentAsTarget = true;

    [Setting]
    public Button? closeButton;

    [Setting]
    public bool playSound;

    [Setting]
    public EAudioType audioType = EAudioType.UpgradeBtn;

    [Setting]
    public int audioIndex = -1;

    [Setting]
    public int audioPriority = 1;

    private UIPopupController? popupController;

    public GameObject? targetPopup
    {
        get => mTargetPopup;
        set
        {
            mTargetPopup = value;
            UpdateComponents();
        }
    }

    public UIPopupController? PopupController => popupController;

    protected override void OnCreate()
    {
        if (!mTargetPopup.Exists() && useParentAsTarget)
            mTargetPopup = Transform.Parent?.GameObject;
        UpdateComponents();
    }

    /// <summary>
    /// A button that is already set wins over the search, which then does not run; the controller
    /// is looked up afresh on each call that has a target.
    /// </summary>
    public void UpdateComponents()
    {
        if (!mTargetPopup.Exists())
            return;
        popupController = mTargetPopup.GetComponent<UIPopupController>();
        if (closeButton.Exists())
            return;
        // Inactive buttons are searched too, since the popup may still be hidden at this point.
        // The match is a case-sensitive substring: "CloseBtn" is found, "btn_close" is not.
        closeButton = mTargetPopup
            .GetComponentsInChildren<Button>(includeInactive: true)
            .FirstOrDefault(b => sCloseNames.Any(b.GameObject.Name.Contains));
    }

    public void OnPointerClick(PointerEventData data) => ClosePopup();

    public void ClosePopup()
    {
        if (!mTargetPopup.Exists())
            return;
        if (playSound)
            PlayClickSound();
        if (closeButton.Exists() && closeButton.GameObject.ActiveInHierarchy && closeButton.Interactable)
        {
            closeButton.OnClick.Invoke();
            return;
        }
        if (popupController.Exists())
        {
            popupController.Close();
            return;
        }
        if (useParentAsTarget && mTargetPopup == Transform.Parent?.GameObject)
        {
            mTargetPopup.SetActive(false);
            return;
        }
        // Reached when the popup is not the parent or useParentAsTarget is off. Hiding the popup
        // need not take this background along, so it is hidden as well.
        mTargetPopup.SetActive(false);
        GameObject.SetActive(false);
    }

    public void PlayClickSound() => PopupSound.Play(audioType, audioIndex, audioPriority);

    public void SetAudioType(EAudioType rType)
    {
        audioType = rType;
        audioIndex = -1;
    }

    public void SetAudioIndex(int rIndex) => audioIndex = rIndex;

    public void SetCloseButton(Button? rButton) => closeButton = rButton;
}
