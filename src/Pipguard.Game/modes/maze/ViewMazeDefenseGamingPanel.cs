/*
 * Shows the maze battle's state and turns its buttons into game actions. OnInitView wires the
 * buttons, and OnOpenView fills the texts and gives the home its lives label. In the preparation
 * status the left button buys a fruit and the right one starts the wave. When a wave is cleared,
 * ShowStarReward plays the star flight and ReturnToPrepare brings the preparation status back and
 * adds the stars. Pause and speed share mLastTimeScale, the speed to go back to.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

/// <summary>
/// The maze mode's screen: the wave counter and its progress, coins and stars, buying a fruit with stars and
/// starting the next wave, pausing, leaving and the speed switch. A cleared wave's stars fly to the counter
/// before the next preparation.
/// </summary>
public sealed class ViewMazeDefenseGamingPanel : QX_AbstractModule, IMazeBattleScreen
{
    public const int FruitPrice = 3;
    public const int StarFlightCount = 6;
    public const float StarFlightRadius = 100f;

    [Setting]
    public Button? mPauseBtn;

    [Setting]
    public Text? mMoneyAmountText;

    [Setting]
    public Text? mWaveText;

    [Setting]
    public Image? mProgressSlider;

    [Setting]
    public GameObject? mPauseGamePage;

    [Setting]
    public Button? mContinueBtn;

    [Setting]
    public Button? mHomeBtn;

    [Setting]
    public Toggle? mVariatorToggle;

    [Setting]
    public Text? mSpeedText;

    [Setting]
    public GameObject? Bg1;

    [Setting]
    public GameObject? Bg2;

    [Setting]
    public GameObject? SpeedUpIcon;

    [Setting]
    public Button? mTestFinishBtn;

    [Setting]
    public Button? mTestFailBtn;

    [Setting]
    public Text? mStarAmountText;

    [Setting]
    public Button? mLeftBtn;

    [Setting]
    public Button? mRightBtn;

    /// <summary>The speed with the switch on; the screen's template sets 2, as its label reads "x2".</summary>
    [Setting]
    public float speedMultiplier = 1.5f;

    [Setting]
    public Sprite? starSprite;

    /// <summary>The lives over the home, shown on this screen.</summary>
    [Setting]
    public Text? mLivesText;

    /// <summary>
    /// The speed to run at when not paused; SwitchVariator sets it and the continue button puts it
    /// back.
    /// </summary>
    public float mLastTimeScale = 1f;
    public bool mIsDoubleSpeed;

    private static MazeDefenseGameManager? Maze => MazeDefenseGameManager.Instance;

    public override void OnInitView()
    {
        mPauseBtn?.OnClick.AddListener(OnClickPauseBtn);
        mContinueBtn?.OnClick.AddListener(OnClickContinueBtn);
        mHomeBtn?.OnClick.AddListener(OnClickHomeBtn);
        mVariatorToggle?.OnValueChanged.AddListener(SwitchVariator);
        mTestFinishBtn?.OnClick.AddListener(OnClickTestFinishBtn);
        mTestFailBtn?.OnClick.AddListener(OnClickTestFailBtn);
        mLeftBtn?.OnClick.AddListener(OnClickLeftBtn);
        mRightBtn?.OnClick.AddListener(OnClickRightBtn);
        UpdateSpeedText(false);
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        ShowStars();
        if (mProgressSlider.Exists())
            mProgressSlider.FillAmount = 0f;
        // From here on HomeHP.BeAttack writes the lives into this screen's label. Nothing is
        // written on opening, so the label keeps its own text until the first loss.
        if (Maze?.homeHp is { } home && mLivesText.Exists())
            home.hpText = mLivesText;
        RefreshProgress(
            0f,
            LevelManager.Instance?.CurCreateWaveIndex ?? 0,
            WaveMonsterManager.Instance?.WaveCount ?? 0
        );
        RefreshMoney();
    }

    public void RefreshProgress(float rProgress, int rCurWaveIndex, int rMaxWaveAmount)
    {
        // The index counts from 0 and the label from 1: index 2 of 8 waves reads "3 / 8".
        if (mWaveText.Exists())
            mWaveText.Value = Invariant.Format("{0} / {1}", rCurWaveIndex + 1, rMaxWaveAmount);
        if (!mProgressSlider.Exists())
            return;
        // A failed bar update is logged and dropped, so it does not stop the caller's wave
        // handling.
        try
        {
            mProgressSlider.FillAmount = rProgress;
        }
        catch (Exception e)
        {
            Log.Error("更新进度条时出错: " + e.Message);
        }
    }

    public void RefreshMoney()
    {
        if (mMoneyAmountText.Exists())
            mMoneyAmountText.Value = NumberRegular.KeepTwoDecimal(GameData.PlayerMoney);
    }

    private static EGameStatus Status => GameManager.Instance?.CurStatus ?? EGameStatus.None;

    public void OnClickPauseBtn()
    {
        if (Status is not (EGameStatus.Gaming or EGameStatus.MazeDefenseGamePrepare or EGameStatus.MazeDefenseGaming))
            return;
        Time.TimeScale = 0f;
        mPauseGamePage?.SetActive(true);
    }

    public void OnClickContinueBtn()
    {
        mPauseGamePage?.SetActive(false);
        Time.TimeScale = mLastTimeScale;
    }

    public void OnClickHomeBtn()
    {
        // Time scale is not tied to this screen, so the 0 set by the pause must be undone before
        // the next scene loads. The wave index is read for the record ahead of that load too.
        Time.TimeScale = 1f;
        GameData.CurrLevelMaxGameWave(LevelManager.Instance?.CurCreateWaveIndex ?? 0, true);
        GameManager.Instance?.LoadSceneByLevel();
        Prefs.SetInt(GameManager.FinishGameKey, 1);
        World.Current?.GetService<IBattleSnapshot>()?.StopSaveData();
        ResultClaim.SaveAll();
        ResultClaim.RecordEnd("exit_to_menu");
    }

    public void SwitchVariator(bool rIsToggle)
    {
        mIsDoubleSpeed = rIsToggle;
        mLastTimeScale = rIsToggle ? speedMultiplier : 1f;
        if (rIsToggle)
            Rewards.SDKEventControl.Instance?.GameSpeedUp();
        // While paused only mLastTimeScale changes, and the game stays at 0 until the continue
        // button applies it.
        if (Time.TimeScale > 0f)
            Time.TimeScale = mLastTimeScale;
        UpdateSpeedText(mIsDoubleSpeed);
        // Brings the toggle in line when this is called from code. Doing so without notifying
        // keeps its listener, this same method, from running again.
        if (mVariatorToggle is { } toggle && toggle.IsOn != mIsDoubleSpeed)
            toggle.SetIsOnWithoutNotify(mIsDoubleSpeed);
    }

    public void UpdateSpeedText(bool isDoubleSpeed)
    {
        SpeedUpIcon?.SetActive(false);
        if (mSpeedText.Exists())
            mSpeedText.Value = isDoubleSpeed ? "x2" : "x1";
        Bg1?.SetActive(!isDoubleSpeed);
        Bg2?.SetActive(isDoubleSpeed);
    }

    /// <summary>Buys a fruit for the bench; the stars are spent only when a fruit was made.</summary>
    public void OnClickLeftBtn()
    {
        // Needs the preparation status and 3 stars: the 10 at the start buy three fruits and leave
        // 1.
        if (Status != EGameStatus.MazeDefenseGamePrepare || Maze is not { StarAmount: >= FruitPrice } maze)
            return;
        if (!maze.CreatFruit())
            return;
        maze.StarAmount -= FruitPrice;
        ShowStars();
    }

    public void OnClickRightBtn()
    {
        // The status test makes a click during a running wave do nothing.
        if (Status == EGameStatus.MazeDefenseGamePrepare)
            GameManager.Instance?.MazeDefenseGaming();
    }

    public void OnClickTestFinishBtn()
    {
        if (LevelManager.Instance is { } field)
            field.CurCreateWaveIndex = 20;
        GameManager.Instance?.GameComplete();
    }

    /// <summary>The test loss goes to the defeat screen, as the lane battle's does.</summary>
    public void OnClickTestFailBtn()
    {
        if (LevelManager.Instance is { } field)
            field.CurCreateWaveIndex = 20;
        GameManager.Instance?.GameFail();
    }

    /// <summary>The cleared wave's stars fly from where its last monster ended to the star counter.</summary>
    public void ShowStarReward(Vector3 rPoint, int rCurWaveIndex)
    {
        var flight = MoneyEffectFactory.GetCoinRewardEffect(Transform);
        // Without the effect, the star counter or a camera there is nothing to fly, so the battle
        // goes straight back to preparation with the stars credited; stopping here would leave it
        // waiting for a callback.
        if (flight is null || !mStarAmountText.Exists() || Camera.Main is not { } camera)
        {
            ReturnToPrepare(rCurWaveIndex);
            return;
        }
        // The field point goes to the screen and from there into the interface's own units.
        var screen = camera.WorldToScreenPoint(rPoint);
        var start = UiRoot.ScreenToWorld(new Vector2(screen.X, screen.Y));
        // The stars are not credited at launch: the callback handed over here does it through
        // ReturnToPrepare.
        flight.Init(
            start,
            mStarAmountText.Transform.Position,
            StarFlightCount,
            StarFlightRadius,
            starSprite,
            () => ReturnToPrepare(rCurWaveIndex)
        );
    }

    public void ReturnToPrepare(int rCurWaveIndex)
    {
        GameManager.Instance?.MazeDefenseGamePreparing();
        // The index has already moved past the cleared wave, so index 3 looks up the stars of
        // index 2. Without a wave manager nothing is added.
        if (Maze is { } maze)
            maze.StarAmount += WaveMonsterManager.Instance?.StarsOf(rCurWaveIndex - 1) ?? 0;
        ShowStars();
    }

    private void ShowStars()
    {
        if (mStarAmountText.Exists())
            mStarAmountText.Value = Invariant.Text(Maze?.StarAmount ?? 0);
    }
}
