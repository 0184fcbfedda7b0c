using Pipguard.Engine;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Battle;

/// <summary>
/// The revive offer after the home's first loss. Game time stands still under it; a five-second count of real
/// time runs down to 0 and then just stays there: only reviving (diamonds or a video) or giving up ends it.
/// </summary>
public sealed class ViewFailtimerPanel : QX_AbstractModule
{
    public const string VideoPlacement = "RV_Rebirth";
    public const float CountdownSeconds = 5f;
    public const string TitleFormat = "Only {0} waves remain!";

    [Setting]
    public Button? CloseBtn;

    [Setting]
    public Button? DiamondBtn;

    [Setting]
    public Button? AdvBtn;

    /// <summary>The revive price in diamonds.</summary>
    [Setting]
    public int PayDiamond = 50;

    [Setting]
    public Text? Title;

    [Setting]
    public Text? PayDiamondText;

    [Setting]
    public Text? TimerText;

    [Setting]
    public GameObject? mCenter;

    public float Waittime;
    public bool Pause;

    public override void OnInitView()
    {
        if (PayDiamondText.Exists())
            PayDiamondText.Value = Invariant.Text(PayDiamond);
        if (TimerText.Exists())
            TimerText.Value = Invariant.Text((int)CountdownSeconds);
        CloseBtn?.OnClick.AddListener(OnclickCloseBtn);
        DiamondBtn?.OnClick.AddListener(OnclickDiamondBtn);
        AdvBtn?.OnClick.AddListener(OnclickAdvBtn);
        if (Title.Exists() && BattleResults.Current is { } battle)
            Title.Value = string.Format(Invariant.Culture, TitleFormat, WavesLeft(battle.MaxWave, battle.CurWaveIndex));
    }

    /// <summary>Waves still to play, at least 1 so the title never promises none.</summary>
    public static int WavesLeft(int rMaxWave, int rWaveIndex) =>
        Math.Clamp(rMaxWave - rWaveIndex, 1, Math.Max(1, rMaxWave));

    public override void OnOpenView(Dictionary<string, QX_ViewData> parameters)
    {
        if (DiamondBtn.Exists())
            DiamondBtn.Interactable = GameData.PlayerDiamond >= PayDiamond;
    }

    protected override void OnUpdate()
    {
        if (Waittime >= CountdownSeconds || Pause)
            return;
        Waittime += Time.UnscaledDeltaTime;
        if (Waittime <= CountdownSeconds && TimerText.Exists())
            TimerText.Value = Invariant.Text((int)MathF.Floor(CountdownSeconds - Waittime));
        else if (TimerText.Exists())
            TimerText.Value = "0";
    }

    public void OnclickDiamondBtn()
    {
        // Diamonds spent elsewhere since the opening leave the button without effect.
        if (GameData.PlayerDiamond < PayDiamond)
            return;
        GameData.AddDiamond(-PayDiamond);
        Revive();
    }

    public void OnclickAdvBtn()
    {
        SDKEventControl.Instance?.AddWatchedAdv(VideoPlacement);
        SDKEventControl.Instance?.PlayerRebirth();
        Pause = true;
        SDKManager.PlayRewardVideo(VideoPlacement, Revive);
    }

    public void OnclickCloseBtn()
    {
        UIManager.Instance?.CloseView(UIPanel.FailTimerPanel);
        BattleResults.Current?.GameFail();
    }

    private void Revive()
    {
        BattleResults.Current?.Rebirth();
        UIManager.Instance?.CloseView(UIPanel.FailTimerPanel);
    }
}
