/*
 * Turns the account state and the button clicks into what the account screen shows. OnInitView
 * wires the buttons and subscribes to two events of the save; OnDestroy takes those subscriptions
 * back. Account clicks go to LoginManager, which calls back into TurnLoadingPage and
 * RefreshAccountPage, while the save opens the choice page or ends the wait through its events. A
 * refresh reads GameData, so the login state must be set before it is asked for. The delete lock
 * runs apart from this: a click starts it and OnUpdate counts it down.
 */
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The account screen: sign-in, sign-out and deletion, the loading page while a reply is awaited, the choice
/// between this computer's copy and the cloud copy after a sign-in, and the delete confirmation that unlocks
/// after thirty seconds.
/// </summary>
public sealed class ViewAccountPanel : QX_AbstractModule, IOptionToggleOwner
{
    /// <summary>Seconds the delete confirmation stays locked, so nobody deletes an account by a slip.</summary>
    public const float DeleteCountdownSeconds = 30f;

    public const string UserIdPrefix = "ID : ";

    private static readonly Color sCountingColor = new(0.5f, 0.5f, 0.5f, 1f);

    [Setting]
    public GameObject? mAccountPage;

    [Setting]
    public Text? mUserID;

    [Setting]
    public Button? mGoogleLoginBtn;

    [Setting]
    public GameObject? mGoogleLogining;

    [Setting]
    public Button? mAppleLoginBtn;

    [Setting]
    public GameObject? mAppleLogining;

    [Setting]
    public Button? mDeleteAccountBtn;

    [Setting]
    public Button? mLoginOutBtn;

    [Setting]
    public Button? mLinkAccountPageCloseBtn;

    [Setting]
    public GameObject? mChoosePage;

    [Setting]
    public Button? mUseButton;

    [Setting]
    public GameObject? mLoadingPage;

    [Setting]
    public GameObject? mDeleteConfirmPage;

    [Setting]
    public Button? mDeletePageUseBtn;

    [Setting]
    public Text? mCountTimeText;

    [Setting]
    public Button? mDeletePageCancelBtn;

    /// <summary>
    /// Set when the delete page opens and cleared by the first ShowCountdown that finds no time
    /// left; mTime holds the game time of that opening.
    /// </summary>
    private bool mIsCountTime;
    private float mTime;

    [Setting]
    public OptionToggle? mLocalDataToggle;

    [Setting]
    public OptionToggle? mRemoteDataToggle;

    /// <summary>
    /// Read when the choice is confirmed: 1 takes the cloud copy, and any other value, the initial
    /// 0 included, keeps this computer's copy.
    /// </summary>
    public int DataIndex { get; set; }

    /// <summary>
    /// The save found in OnInitView, or null if there was none. It is kept so that OnDestroy
    /// unsubscribes from the same object it subscribed to.
    /// </summary>
    private GameDataSave? mSave;

    public bool IsLoadingPageShown => mLoadingPage.Exists() && mLoadingPage.ActiveSelf;

    public bool IsCountingDown => mIsCountTime;

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters) => RefreshAccountPage();

    public override void OnCloseView() { }

    public override void OnInitView()
    {
        mGoogleLoginBtn?.OnClick.AddListener(OnClickGoogleLoginBtn);
        mAppleLoginBtn?.OnClick.AddListener(OnClickAppleLoginBtn);
        mDeleteAccountBtn?.OnClick.AddListener(OnClickDeleteAccountBtn);
        mLoginOutBtn?.OnClick.AddListener(OnClickLoginOutBtn);
        mLinkAccountPageCloseBtn?.OnClick.AddListener(OnClickLinkAccountPageCloseBtn);
        mUseButton?.OnClick.AddListener(OnClickUseChooseDataBtn);
        mDeletePageUseBtn?.OnClick.AddListener(OnClickDeletePageYesBtn);
        mDeletePageCancelBtn?.OnClick.AddListener(OnClickDeletePageNoBtn);
        mSave = GameDataSave.Instance;
        if (mSave is null)
            return;
        mSave.ChoiceRequested += OpenChoosePage;
        mSave.RemoteLoadFinished += OnRemoteLoadFinished;
    }

    public override void OnDestroyView() { }

    protected override void OnDestroy()
    {
        if (mSave is null)
            return;
        // Both handlers come off before the choice is cancelled, so neither event can reach this
        // panel from inside CancelChoice, nor later once the panel is gone.
        mSave.ChoiceRequested -= OpenChoosePage;
        mSave.RemoteLoadFinished -= OnRemoteLoadFinished;
        // Leaving the choice unanswered keeps this computer's copy in use; it reaches the cloud next time.
        if (mSave.IsChoicePending)
            mSave.CancelChoice();
        mSave = null;
    }

    /// <summary>
    /// The login state decides between the signed-in parts and the sign-in buttons. The Apple parts
    /// are settled last, whatever the branches above chose.
    /// </summary>
    public void RefreshAccountPage()
    {
        var signedIn = GameData.IsLogin;
        if (signedIn)
        {
            switch (GameData.LoginAccountType)
            {
                case ELoginAccountType.Google:
                    ShowSignInButtons(false);
                    SetActive(mGoogleLogining, true);
                    SetActive(mAppleLogining, false);
                    break;
                case ELoginAccountType.AppleID:
                    ShowSignInButtons(false);
                    SetActive(mGoogleLogining, false);
                    SetActive(mAppleLogining, true);
                    break;
            }
            SetActive(mDeleteAccountBtn, true);
            SetActive(mLoginOutBtn, true);
            if (mUserID.Exists())
                mUserID.Value = UserIdPrefix + (LoginManager.GetCurrentUserIdSafely() ?? "");
        }
        else
        {
            ShowSignInButtons(true);
            SetActive(mDeleteAccountBtn, false);
            SetActive(mLoginOutBtn, false);
        }
        // The id text is written only while signed in, so it is hidden otherwise and an earlier
        // account's id does not stay on view.
        if (mUserID.Exists())
            mUserID.GameObject.SetActive(signedIn);
        // This platform links Google-style accounts only.
        SetActive(mAppleLoginBtn, false);
        // Has to follow the switch, which turns this mark on for an AppleID account; moved above
        // it, the mark would show.
        SetActive(mAppleLogining, false);
    }

    public void OnClickGoogleLoginBtn()
    {
        LoginManager.Instance?.GoogleLogin();
        TurnLoadingPage(true);
    }

    public void OnClickAppleLoginBtn()
    {
        LoginManager.Instance?.AppleLogin();
        TurnLoadingPage(true);
    }

    public void TurnLoadingPage(bool rIsOpen) => SetActive(mLoadingPage, rIsOpen);

    /// <summary>
    /// The loading page is left to LoginOut, which shows it only when a last back-up is to be
    /// written; without a signed-in user there is nothing to wait for.
    /// </summary>
    public void OnClickLoginOutBtn() => LoginManager.Instance?.LoginOut();

    public void OnClickLinkAccountPageCloseBtn() => ViewConnector?.CloseView();

    private void OnRemoteLoadFinished()
    {
        TurnLoadingPage(false);
        RefreshAccountPage();
    }

    /// <summary>
    /// Runs when the save raises ChoiceRequested. The loading page gives way first, then both
    /// copies are laid side by side from the save's dictionaries.
    /// </summary>
    public void OpenChoosePage()
    {
        TurnLoadingPage(false);
        SetActive(mAccountPage, false);
        SetActive(mChoosePage, true);
        if (mSave is null)
            return;
        FillOption(mLocalDataToggle, mSave.GameDateDic);
        FillOption(mRemoteDataToggle, mSave.RemoteDataDic);
        if (mRemoteDataToggle.Exists() && mRemoteDataToggle.ID.Exists())
            mRemoteDataToggle.ID.Value = UserIdPrefix + (LoginManager.GetCurrentUserIdSafely() ?? "");
    }

    private void FillOption(OptionToggle? rOption, Dictionary<string, string> rCopy)
    {
        if (!rOption.Exists())
            return;
        // The stored level counts from zero and is shown one higher: "4" reads as 5, and a value
        // that does not parse counts as 0 and reads as 1.
        var level = Invariant.TryParseInt(rCopy.GetValueOrDefault("GameMaxLevel"), out var max) ? max : 0;
        rOption.Init(
            this,
            Invariant.Text(level + 1),
            AmountOrZero(rCopy.GetValueOrDefault("PlayerMoney")),
            AmountOrZero(rCopy.GetValueOrDefault("PlayerDiamond"))
        );
    }

    /// <summary>A copy edited by hand may hold anything; the choice page shows such an amount as 0.</summary>
    private static string AmountOrZero(string? rAmount) =>
        Invariant.TryParseInt(rAmount, out var amount) ? Invariant.Text(amount) : "0";

    public void OnClickUseChooseDataBtn()
    {
        if (DataIndex == 1)
            mSave?.UserRemoteData();
        else
            mSave?.UserCurData();
    }

    /// <summary>
    /// Each opening locks the button again and restarts the full wait, even if an earlier countdown
    /// was still running.
    /// </summary>
    public void OnClickDeleteAccountBtn()
    {
        SetActive(mDeleteConfirmPage, true);
        if (mDeletePageUseBtn.Exists())
            mDeletePageUseBtn.Interactable = false;
        mTime = Time.GameTime;
        mIsCountTime = true;
        // Draws the first number at once; otherwise the text could still show "Yes" from an
        // earlier countdown until the next update.
        ShowCountdown();
    }

    protected override void OnUpdate()
    {
        if (mIsCountTime)
            ShowCountdown();
    }

    private void ShowCountdown()
    {
        // Opened at game time 100 and read at 112.6, this leaves 17.4 and shows "17". At 129.6 the
        // text already reads "0", yet the button unlocks only once 130 is reached.
        var remaining = mTime + DeleteCountdownSeconds - Time.GameTime;
        if (remaining > 0f)
        {
            if (!mCountTimeText.Exists())
                return;
            mCountTimeText.Color = sCountingColor;
            mCountTimeText.Value = Invariant.Text((int)Math.Round(remaining, MidpointRounding.ToEven));
            return;
        }
        // Reached without regard to the text, so a screen that has no countdown text still unlocks
        // its button.
        mIsCountTime = false;
        if (mDeletePageUseBtn.Exists())
            mDeletePageUseBtn.Interactable = true;
        if (!mCountTimeText.Exists())
            return;
        mCountTimeText.Color = Color.White;
        mCountTimeText.Value = "Yes";
    }

    public void OnClickDeletePageYesBtn() => LoginManager.Instance?.ClearData();

    /// <summary>
    /// Only hides the page; a running countdown goes on until its time is up or the next opening
    /// restarts it.
    /// </summary>
    public void OnClickDeletePageNoBtn() => SetActive(mDeleteConfirmPage, false);

    private void ShowSignInButtons(bool rShow)
    {
        SetActive(mGoogleLoginBtn, rShow);
        SetActive(mAppleLoginBtn, rShow);
    }

    /// <summary>
    /// Switches the whole object the component sits on, not the component alone; a part the screen
    /// does not have is skipped.
    /// </summary>
    private static void SetActive(Component? rPart, bool rActive)
    {
        if (rPart.Exists())
            rPart.GameObject.SetActive(rActive);
    }

    private static void SetActive(GameObject? rPart, bool rActive)
    {
        if (rPart.Exists())
            rPart.SetActive(rActive);
    }
}
