using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The settings popup: volumes with audible tests, the two switches, the cloud back-up with its time, the account
/// entry and the web pages. Every part but the close button may be missing from the template; the screen then
/// works with what it has.
/// </summary>
public sealed partial class ViewSettingPanel : QX_AbstractModule
{
    public const string MusicLabel = "Music";
    public const string SoundLabel = "SFX";

    /// <summary>Shown in place of a back-up time before the first back-up.</summary>
    public const string NoBackupText = "Not yet";

    /// <summary>Seconds of game time between two volume applications while a slider is dragged.</summary>
    private const float updateInterval = 0.1f;

    /// <summary>How long a percent label stays up after the slider was let go.</summary>
    private const float LabelRestoreSeconds = 1f;

    [Setting]
    public Text? mPromptWordsText;

    [Setting]
    public Button? mSignInBtn;

    [Setting]
    public Button? mAccountBtn;

    [Setting]
    public Button? mSettingPanelCloseBtn;

    [Setting]
    public Button? mPrivacyBtn;

    [Setting]
    public Button? mHelpBtn;

    [Setting]
    public Button? mCommunityBtn;

    [Setting]
    public Slider? mMusicSlider;

    [Setting]
    public Text? mMusicText;

    [Setting]
    public Slider? mSoundSlider;

    [Setting]
    public Text? mSoundText;

    [Setting]
    public Toggle? mVibrationToggle;

    [Setting]
    public CustomToggle? mVibrationCustomToggle;

    [Setting]
    public Text? mVibrationText;

    [Setting]
    public Toggle? mNotificationToggle;

    [Setting]
    public CustomToggle? mNotificationCustomToggle;

    [Setting]
    public Text? mNotificationText;

    [Setting]
    public Button? mTermsOfServiceBtn;

    [Setting]
    public Button? mBackUpBtn;

    [Setting]
    public Text? LastBackupTime;

    /// <summary>Addresses of the build; an empty one leaves its button without effect.</summary>
    [Setting]
    public string TermsOfServiceUrl = "";

    [Setting]
    public string HelpFormUrl = "";

    [Setting]
    public string CommunityUrl = "";

    private float lastMusicUpdateTime = float.NegativeInfinity;
    private float lastSoundUpdateTime = float.NegativeInfinity;
    private GameDataSave? mSave;

    private static AudioManager? Audio => AudioManager.Instance;

    public override void OnInitView()
    {
        mSignInBtn?.OnClick.AddListener(OnClickSignInBtn);
        mAccountBtn?.OnClick.AddListener(OnClickAccountBtn);
        mSettingPanelCloseBtn?.OnClick.AddListener(OnClickSettingPanelCloseBtn);
        mPrivacyBtn?.OnClick.AddListener(OnClickPrivacyBtn);
        mTermsOfServiceBtn?.OnClick.AddListener(() => WebPages.Open(TermsOfServiceUrl));
        mHelpBtn?.OnClick.AddListener(() => WebPages.Open(HelpFormUrl));
        mCommunityBtn?.OnClick.AddListener(() => WebPages.Open(CommunityUrl));
        mBackUpBtn?.OnClick.AddListener(OnClickBackUpBtn);
        // The label follows the end of the write, not the button: a failed back-up must not look like one.
        mSave = GameDataSave.Instance;
        if (mSave is not null)
            mSave.RemoteSaveFinished += OnRemoteSaveFinished;
        RefreshBackupTime();
        Guarded(WireSliders);
        Guarded(WireSwitches);
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters) =>
        Guarded(() =>
        {
            RefreshAccountBtn();
            LoadSettings();
            Audio?.SetMusicVolume(GameSettings.MusicVolume);
            Audio?.SetSoundVolume(GameSettings.SoundVolume);
        });

    public override void OnCloseView() =>
        Guarded(() =>
        {
            SaveSettings();
            if (Audio is not { } audio)
                return;
            GameSettings.MusicVolume = mMusicSlider.Exists() ? mMusicSlider.Value : GameSettings.MusicVolume;
            GameSettings.SoundVolume = mSoundSlider.Exists() ? mSoundSlider.Value : GameSettings.SoundVolume;
            audio.SetMusicVolume(GameSettings.MusicVolume);
            audio.SetSoundVolume(GameSettings.SoundVolume);
        });

    public override void OnDestroyView() { }

    protected override void OnDestroy()
    {
        if (mSave is not null)
            mSave.RemoteSaveFinished -= OnRemoteSaveFinished;
        mSave = null;
    }

    public void RefreshAccountBtn()
    {
        var signedIn = GameData.IsLogin;
        if (mPromptWordsText.Exists())
            mPromptWordsText.Value = !signedIn
                ? "Sign in to save your progress!"
                : GameData.LoginAccountType switch
                {
                    ELoginAccountType.Google => "Linked with Google",
                    ELoginAccountType.AppleID => "Linked with Apple",
                    _ => "Sign in to save your progress!",
                };
        if (mSignInBtn.Exists())
            mSignInBtn.GameObject.SetActive(!signedIn);
        if (mAccountBtn.Exists())
            mAccountBtn.GameObject.SetActive(signedIn);
    }

    public void LoadSettings() =>
        Guarded(() =>
        {
            if (mMusicSlider.Exists())
            {
                mMusicSlider.SetValueWithoutNotify(GameSettings.MusicVolume);
                Audio?.SetMusicVolume(GameSettings.MusicVolume);
            }
            if (mSoundSlider.Exists())
            {
                mSoundSlider.SetValueWithoutNotify(GameSettings.SoundVolume);
                Audio?.SetSoundVolume(GameSettings.SoundVolume);
            }
            SetText(mMusicText, MusicLabel);
            SetText(mSoundText, SoundLabel);
            ShowSwitch(mVibrationToggle, mVibrationCustomToggle, GameSettings.VibrationEnabled);
            ShowSwitch(mNotificationToggle, mNotificationCustomToggle, GameSettings.NotificationEnabled);
        });

    public void SaveSettings() =>
        Guarded(() =>
        {
            if (mMusicSlider.Exists())
                Prefs.SetFloat(SoundAgent.MusicVolumeKey, mMusicSlider.Value);
            if (mSoundSlider.Exists())
                Prefs.SetFloat(SoundAgent.SoundVolumeKey, mSoundSlider.Value);
            if (mVibrationToggle.Exists())
                GameSettings.VibrationEnabled = mVibrationToggle.IsOn;
            if (mNotificationToggle.Exists())
                GameSettings.NotificationEnabled = mNotificationToggle.IsOn;
            Prefs.Save();
        });

    public void OnClickSettingPanelCloseBtn()
    {
        ViewConnector?.CloseView();
        LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
    }

    public void OnClickSignInBtn() => OpenAccount();

    public void OnClickAccountBtn() => OpenAccount();

    /// <summary>The privacy button is kept for its place on the screen; it has no page to open.</summary>
    public void OnClickPrivacyBtn() { }

    public void OnClickBackUpBtn()
    {
        mSave?.SaveRemoteData();
        RefreshBackupTime();
    }

    private void OpenAccount()
    {
        ViewConnector?.CloseView();
        UIManager.Instance?.OpenView(UIPanel.AccountPanel, PanelSortOrder.TopPage, true, null);
    }

    private void OnRemoteSaveFinished(bool rSucceeded) => RefreshBackupTime();

    private void RefreshBackupTime()
    {
        if (LastBackupTime.Exists())
            LastBackupTime.Value = GameData.LastRemoteSaveTime is { Length: > 0 } stamp ? stamp : NoBackupText;
    }

    private static void SetText(Text? rText, string rValue)
    {
        if (rText.Exists())
            rText.Value = rValue;
    }

    private static void ShowSwitch(Toggle? rToggle, CustomToggle? rSwitch, bool rIsOn)
    {
        rToggle?.SetIsOnWithoutNotify(rIsOn);
        rSwitch?.SetToggleState(rIsOn, false);
    }

    /// <summary>The screen swallows its own failures: a broken part must not take the popup down.</summary>
    private static void Guarded(Action rAction)
    {
        try
        {
            rAction();
        }
        catch (Exception)
        {
            // Deliberately silent, as every settings step is.
        }
    }

    /// <summary>"{0}%" of a slider value, rounded half to even.</summary>
    public static string PercentText(float rValue) =>
        Invariant.Format("{0}%", (int)Math.Round(rValue * 100f, MidpointRounding.ToEven));
}
