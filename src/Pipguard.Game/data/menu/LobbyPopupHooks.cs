using Pipguard.Engine;

namespace Pipguard.Game.Data;

/// <summary>
/// The two actions popups run when they open over the lobby and when they close. The lobby registers on them
/// while it is open.
/// </summary>
public static class LobbyPopupHooks
{
    static LobbyPopupHooks() =>
        StaticState.Register(() =>
        {
            OnOpenMonsterInfoPanel = null;
            OnCloseMonsterInfoPanel = null;
        });

    public static Action? OnOpenMonsterInfoPanel { get; set; }

    public static Action? OnCloseMonsterInfoPanel { get; set; }
}
