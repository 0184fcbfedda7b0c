using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The offer, at a game start, to continue a normal battle that was cut short. Continuing rebuilds it; saying no
/// (or a copy that cannot be read) ends it for good and leaves a clean lobby.
/// </summary>
public sealed class ViewContinuePanel : QX_AbstractModule
{
    [Setting]
    public Button? continueButton;

    [Setting]
    public Button? closeButton;

    [Setting]
    public Button? noButton;

    public override void OnInitView()
    {
        closeButton?.OnClick.AddListener(Refuse);
        noButton?.OnClick.AddListener(Refuse);
        continueButton?.OnClick.AddListener(OnclickContinueButton);
        LobbyPopupHooks.OnOpenMonsterInfoPanel?.Invoke();
    }

    public void OnclickContinueButton()
    {
        if (LevelFightData.Instance?.LoadLastLevel() != true)
            Refuse();
    }

    public void Refuse()
    {
        UIManager.Instance?.CloseView(UIPanel.ContinuePanel);
        Prefs.SetInt(GameManager.FinishGameKey, 1);
        Prefs.Save();
        LobbyPopupHooks.OnCloseMonsterInfoPanel?.Invoke();
        if (GameSceneHooks.IsOfflinePrizeDue?.Invoke() != true)
            return;
        UIManager.Instance?.OpenView(UIPanel.AfkAwardPanel, true, null);
        Prefs.SetString(GameManager.LastAutoOpenTimeKey, Invariant.Text(Clock.Now));
    }
}
