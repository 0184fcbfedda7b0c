using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The battle screen: the HUD that the battle pushes its numbers into, the speed, pause and early-wave controls,
/// and the card pages that stop the battle, offer three cards and place the picked one on a work place. The panel
/// is made afresh for every battle, so every counter starts at its initial value.
/// </summary>
public sealed partial class ViewGamingPanel : QX_AbstractModule, IBattleScreen
{
    public const string RollTimesKey = "RollTimes";
    public const int DefaultRollTimes = 2;

    /// <summary>The battle this screen belongs to, set as a world service when the battle starts.</summary>
    public static IGamingBattle? Battle => World.Current?.GetService<IGamingBattle>();

    [Setting]
    public float speedMultiplier = 2f;

    public override void OnInitView()
    {
        mRollAmount = Prefs.GetInt(RollTimesKey, DefaultRollTimes);
        mPauseBtn?.OnClick.AddListener(OnClickPauseBtn);
        mContinueBtn?.OnClick.AddListener(OnClickContinueBtn);
        mHomeBtn?.OnClick.AddListener(OnClickHomeBtn);
        mAllCardToggles = [mCard0, mCard1, mCard2];
        BindSlot(mCard0, OnClickCard0);
        BindSlot(mCard1, OnClickCard1);
        BindSlot(mCard2, OnClickCard2);
        mRollBtn?.OnClick.AddListener(OnClickRollBtn);
        BindRewardButtons();
        speedMultiplier = FastSpeed;
        mVariatorToggle?.OnValueChanged.AddListener(SwitchVariator);
        UpdateSpeedText(false);
        mTestFinishBtn?.OnClick.AddListener(OnClickTestFinishBtn);
        mTestFailBtn?.OnClick.AddListener(OnClickTestFailBtn);
        NextBtnInfoInit();
        InitSummons();
        InitPreview();
        StartElementPages();
    }

    public const int BeginElementTalent = 4;
    public const int FusionElementTalent = 5;
    public const int BeginElementMinLevel = 2;
    public const float FusionElementDelay = 0.1f;

    private static IHomeTalents? Talents => World.Current?.GetService<IHomeTalents>();

    /// <summary>A battle's opening brings the BeginElement talent's element pages, once the player is past level 3.</summary>
    private void StartElementPages()
    {
        if (
            (Battle?.CurWaveIndex ?? 0) <= 0
            && Talents is { } talents
            && talents.IsUnlocked(BeginElementTalent)
            && GameData.MaxGameLevel > BeginElementMinLevel
        )
            ElementCanOpenTimes = (int)MathF.Truncate(talents.Value(BeginElementTalent));
    }

    /// <summary>A five-fruit actor formed: the FusionElement talent's element pages, the first a moment later.</summary>
    public void JudgeTalent()
    {
        if (Talents is not { } talents || !talents.IsUnlocked(FusionElementTalent))
            return;
        ElementCanOpenTimes = (int)MathF.Floor(talents.Value(FusionElementTalent));
        Invoke(nameof(OpenElementUpgradePage), FusionElementDelay);
    }

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        var battle = Battle;
        RefreshProgress(0f, battle?.CurWaveIndex ?? 0, battle?.WaveCount ?? 0);
        if (battle is not null)
            RefreshHome(battle.HomeHp, battle.HomeMaxHp, battle.HomeArmor);
        RefreshMoney();
        OpenFirstPage();
        curWaveGold = battle?.LevelCoinAmount ?? 0;
    }

    public override void OnCloseView() => mNextWaveBtn?.OnClick.RemoveAllListeners();

    private static void BindSlot(CardToggle? rSlot, Action rHandler)
    {
        if (rSlot?.GameObject.GetComponent<Button>() is { } button)
            button.OnClick.AddListener(rHandler);
    }
}
