/*
 * Runs the battle's on-screen readouts and buttons: wave progress, home health, money, damage
 * numbers, game speed, pause and the early-wave offer. The Refresh methods only write the values
 * handed to them or held in GameData to widgets, and widgets left null are skipped. Speed and
 * pause share Time.TimeScale, with mLastTimeScale keeping the speed to return to. The early-wave
 * offer opens and closes from RefreshNextWaveTime, its gold falls through a tween sequence, and
 * ClickNextWaveBtn takes it at the amount then shown. NextBtnInfoInit has to run first, since it
 * hooks up that button.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

public sealed partial class ViewGamingPanel
{
    public const float FastSpeed = 2f;
    public const int FirstEarlyWave = 5;
    /// <summary>
    /// An offer opens only above this many seconds and closes at WithdrawAtSeconds or below. From 6
    /// to 10 neither happens, so an open offer stays and no new one starts.
    /// </summary>
    public const int OfferAboveSeconds = 10;
    public const int WithdrawAtSeconds = 5;
    public const int MinEarlyGold = 10;
    public const float EarlyGoldShare = 0.4f;
    public const int EarlyGoldStep = 10;
    public const float EarlyGoldFallSeconds = 12f;
    public const float DamageRise = 0.1f;
    public const float DamageRaiseFromText = 0.3f;
    public const float DamageGrowSeconds = 0.3f;
    public const float DamageRiseSeconds = 1f;

    [Setting]
    public Button? mPauseBtn;

    [Setting]
    public Text? mMoneyAmountText;

    [Setting]
    public Text? mWaveText;

    [Setting]
    public Transform? mTimeTransform;

    [Setting]
    public Text? mTimeText;

    [Setting]
    public Button? mNextWaveBtn;

    [Setting]
    public Text? mRewardCountText;

    [Setting]
    public Text? mNextWaveTimeText;

    [Setting]
    public Image? mProgressSlider;

    [Setting]
    public Transform? mHomeTrans;

    [Setting]
    public Image? mHomeHPSlider;

    [Setting]
    public Text? mHomeHPText;

    [Setting]
    public Text? mHomeArmorText;

    [Setting]
    public GameObject? mHomeArmorObj;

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
    public Button? mTestFinishBtn;

    [Setting]
    public Button? mTestFailBtn;

    [Setting]
    public Button? mNewFruitSummonBtn;

    [Setting]
    public Text? damageText;

    /// <summary>
    /// Most monsters that may still be alive for the early-wave offer to open; exactly this many
    /// still allows it.
    /// </summary>
    [Setting]
    public int showNextWaveCount = 10;

    [Setting]
    public float coolTime = 15f;

    public bool isShowNextWaveBtn;
    /// <summary>
    /// False from a click on the early-wave button until coolTime has passed, which blocks a new
    /// offer meanwhile.
    /// </summary>
    public bool canShowNextWaveBtn = true;
    /// <summary>
    /// Read once when an offer opens, so a later change does not affect the offer already running.
    /// </summary>
    public int curWaveGold;
    /// <summary>
    /// The gold a click would pay right now; the falling sequence lowers it together with the text
    /// on the button.
    /// </summary>
    public int getGoldNums;
    private Sequence? goldDecreaseSequence;

    /// <summary>
    /// The speed that Continue restores: 1, or speedMultiplier while double speed is on. Pausing
    /// leaves it untouched.
    /// </summary>
    public float mLastTimeScale = 1f;
    public bool mIsDoubleSpeed;
    public bool mWasDoubleSpeedBeforeCards;

    /// <summary>The last wave a level has: the test buttons end the battle as if it had been fought through.</summary>
    public const int TestEndWaveIndex = 20;

    /// <summary>A test button: the battle is won at once, as from its last wave.</summary>
    public void OnClickTestFinishBtn()
    {
        if (Battle is not { } battle)
            return;
        // The index is set first, because GameComplete runs on the battle as it stands at the
        // call.
        battle.CurWaveIndex = TestEndWaveIndex;
        battle.GameComplete();
    }

    /// <summary>A test button: the battle is lost at once, as at its last wave.</summary>
    public void OnClickTestFailBtn()
    {
        if (Battle is not { } battle)
            return;
        battle.CurWaveIndex = TestEndWaveIndex;
        battle.GameFail();
    }

    public void RefreshProgress(float rProgress, int rCurWaveIndex, int rMaxWaveAmount)
    {
        // The wave index counts from zero, so index 0 of 20 reads "1 / 20".
        mWaveText?.Value = Invariant.Format("{0} / {1}", rCurWaveIndex + 1, rMaxWaveAmount);
        try
        {
            mProgressSlider?.FillAmount = rProgress;
        }
        catch (Exception e)
        {
            Log.Error("更新进度条时出错: " + e.Message);
        }
    }

    public void RefreshHome(float mCurHP, int mMaxHP, float rCurArmor)
    {
        // A maximum of zero gives an empty bar instead of a division by zero; 50 of 200 fills
        // 0.25.
        mHomeHPSlider?.FillAmount = mMaxHP > 0 ? mCurHP / mMaxHP : 0f;
        mHomeHPText?.Value = NumberRegular.KeepTwoDecimal(mCurHP);
        mHomeArmorObj?.SetActive(rCurArmor > 0f);
        mHomeArmorText?.Value = NumberRegular.KeepTwoDecimal(rCurArmor);
    }

    public void RefreshMoney() => mMoneyAmountText?.Value = NumberRegular.KeepTwoDecimal(GameData.PlayerMoney);

    public void ShowBeAttackedDamage(int rAccumulativeDamageCount)
    {
        if (damageText is null || mHomeTrans is null)
            return;
        // Each hit gets its own copy of the text, so numbers can overlap; the copy is destroyed
        // when its rise ends.
        var number = Instantiate(damageText, mHomeTrans);
        number.GameObject.SetActive(true);
        // Starts just above the health text, or above the home itself when there is no such text.
        var at = (mHomeHPText?.Transform.Position ?? mHomeTrans.Position) + new Vector3(0, DamageRaiseFromText, 0);
        number.Transform.Position = at;
        number.Transform.LocalScale = Vector3.Zero;
        number.Value = NumberRegular.KeepTwoDecimal(-rAccumulativeDamageCount);
        number.Transform.Scale(1f, DamageGrowSeconds).SetEase(Ease.Linear).SetTarget(number);
        number
            .Transform.MoveY(at.Y + DamageRise, DamageRiseSeconds)
            .SetEase(Ease.Linear)
            .SetTarget(number)
            .OnComplete(() => Destroy(number.GameObject));
    }

    public void SwitchVariator(bool rIsToggle)
    {
        mIsDoubleSpeed = rIsToggle;
        if (rIsToggle)
        {
            mLastTimeScale = speedMultiplier;
            mWasDoubleSpeedBeforeCards = true;
            Rewards.SDKEventControl.Instance?.GameSpeedUp();
        }
        else
        {
            mLastTimeScale = 1f;
            mWasDoubleSpeedBeforeCards = false;
        }
        // While time stands, only mLastTimeScale changes; writing the scale here would end the
        // pause. The new speed takes effect on Continue.
        if (Time.TimeScale > 0f)
            Time.TimeScale = mLastTimeScale;
        UpdateSpeedText(mIsDoubleSpeed);
        if (mVariatorToggle is { } toggle && toggle.IsOn != mIsDoubleSpeed)
            toggle.IsOn = mIsDoubleSpeed;
    }

    public void UpdateSpeedText(bool isDoubleSpeed)
    {
        mSpeedText?.Value = isDoubleSpeed ? "x2" : "x1";
        Bg2?.SetActive(isDoubleSpeed);
        Bg1?.SetActive(!isDoubleSpeed);
    }

    public void OnClickPauseBtn()
    {
        if (Battle is not { IsGaming: true })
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
        // The time scale is global, so it is put back to 1 before leaving; otherwise a pause or
        // double speed would outlast the battle.
        Time.TimeScale = 1f;
        Battle?.LeaveBattle();
    }

    /// <summary>
    /// Call once per panel, since each call adds the click listener again.
    /// </summary>
    private void NextBtnInfoInit()
    {
        mNextWaveBtn?.OnClick.AddListener(ClickNextWaveBtn);
        mNextWaveBtn?.GameObject.SetActive(false);
        if (Battle is { } battle)
        {
            battle.AliveMonsterCount = 0;
        }
        MonsterManager.Instance?.ClickNextWaveCount = 0;
    }

    public void RefreshNextWaveTime(float rTime, int curWave, bool lastWave)
    {
        // No wave follows the last one, so the offer is taken down and the timer shown in its
        // place.
        if (lastWave)
        {
            mNextWaveBtn?.GameObject.SetActive(false);
            mTimeTransform?.GameObject.SetActive(true);
            StopGoldDecrease();
            return;
        }
        var whole = (int)rTime;
        var minutes = whole / 60;
        var seconds = Math.Max(0, whole % 60);
        mNextWaveTimeText?.Value = Invariant.Format("{0:00}:{1:00}", minutes, seconds);
        if (seconds > OfferAboveSeconds && !isShowNextWaveBtn)
        {
            var alive = Battle?.AliveMonsterCount ?? 0;
            if (curWave >= FirstEarlyWave && alive <= showNextWaveCount && canShowNextWaveBtn)
                OfferNextWave();
        }
        else if (seconds <= WithdrawAtSeconds && isShowNextWaveBtn)
        {
            mNextWaveBtn?.GameObject.SetActive(false);
            isShowNextWaveBtn = false;
            mTimeTransform?.GameObject.SetActive(true);
            StopGoldDecrease();
        }
    }

    /// <summary>The early-wave gold: 40 % of the level's coins, at least 10, falling by 10 to 10 over 12 s of play.</summary>
    public static IReadOnlyList<int> EarlyGoldSteps(int rStart)
    {
        // The float division matters: from 47, 37 / 10 gives 3.7 and rounds up to 4 steps, 37, 27,
        // 17 and 10. Whole-number division would lose the last one. A start of 10 gives no steps.
        var n = (int)MathF.Ceiling((rStart - MinEarlyGold) / (float)EarlyGoldStep);
        var steps = new List<int>();
        for (var i = 1; i <= n; i++)
            steps.Add(Math.Max(MinEarlyGold, rStart - EarlyGoldStep * i));
        return steps;
    }

    /// <summary>
    /// Wave gold of 118 gives 47.2, rounded down to 47; wave gold of 20 gives 8, raised to the
    /// minimum of 10.
    /// </summary>
    public static int EarlyGoldStart(int rWaveGold) =>
        Math.Max(MinEarlyGold, (int)MathF.Floor(rWaveGold * EarlyGoldShare));

    private void OfferNextWave()
    {
        // An older sequence must end first, or two would write getGoldNums in turn.
        StopGoldDecrease();
        isShowNextWaveBtn = true;
        mNextWaveBtn?.GameObject.SetActive(true);
        mTimeTransform?.GameObject.SetActive(false);
        getGoldNums = EarlyGoldStart(curWaveGold);
        mRewardCountText?.Value = Invariant.Text(getGoldNums);
        var steps = EarlyGoldSteps(getGoldNums);
        if (steps.Count == 0)
            return;
        // Four steps wait 3 seconds each. The wait comes before each drop, so the full amount
        // holds for the first 3 seconds and the minimum is reached at 12.
        var wait = EarlyGoldFallSeconds / steps.Count;
        var sequence = Tween.Sequence();
        foreach (var value in steps)
        {
            sequence.AppendInterval(wait);
            sequence.AppendCallback(() =>
            {
                getGoldNums = value;
                mRewardCountText?.Value = Invariant.Text(value);
            });
        }
        sequence.SetTarget(this);
        goldDecreaseSequence = sequence;
    }

    private void StopGoldDecrease()
    {
        goldDecreaseSequence?.Kill();
        goldDecreaseSequence = null;
    }

    public void ClickNextWaveBtn()
    {
        isShowNextWaveBtn = false;
        mNextWaveBtn?.GameObject.SetActive(false);
        mTimeTransform?.GameObject.SetActive(true);
        canShowNextWaveBtn = false;
        // Stops the fall before the gold is paid below, so getGoldNums stays at the amount the
        // player clicked on.
        StopGoldDecrease();
        // Only the cool-down ends here; the button returns when RefreshNextWaveTime next finds
        // every condition met.
        Invoke(nameof(CoolDownNextWaveBtn), coolTime);
        if (Battle is { } battle)
        {
            battle.NextWave();
            battle.NextWaveGoldReward += getGoldNums;
        }
    }

    public void CoolDownNextWaveBtn() => canShowNextWaveBtn = true;

    /// <summary>The battle clock runs on fixed steps, so it stands still while time does.</summary>
    protected override void OnStep()
    {
        if (Battle is not { } battle)
            return;
        battle.TotalGameTime += Time.FixedDeltaTime;
        mTimeText?.Value = ClockText(battle.TotalGameTime);
        GuideSummonHint();
    }

    /// <summary>
    /// The clock is set every step but reads the same for a second's fifty steps; the text of the last second
    /// shown is kept, so a battle formats it once a second instead of once a step.
    /// </summary>
    public static string ClockText(float rSeconds)
    {
        var whole = (int)rSeconds;
        // The null check covers the first call: sClockSecond starts at 0, so a clock at second 0
        // would otherwise match with no text made yet.
        if (whole != sClockSecond || sClockText is null)
        {
            sClockSecond = whole;
            // 75.9 seconds is cut to 75 and reads "01:15".
            sClockText = Invariant.Format("{0:00}:{1:00}", whole / 60, Math.Max(0, whole % 60));
        }
        return sClockText;
    }

    /// <summary>
    /// Static, so the kept second and its text are shared by all panels; the two must change
    /// together.
    /// </summary>
    private static int sClockSecond;
    private static string? sClockText;
}
