using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

/// <summary>
/// The game's entry to its UI: makes the view controller of the game scene's UI root and hands it out. Each
/// load of the game scene makes a new controller; the previous one's views died with the previous scene.
/// </summary>
public static class UIManager
{
    /// <summary>The code of the one argument list a panel is opened with.</summary>
    public const string DataCode = "Data";

    private static QX_Controller? mController;
    private static bool mIsInit;

    static UIManager() =>
        StaticState.Register(() =>
        {
            mController = null;
            mIsInit = false;
        });

    /// <summary>The controller of the current game scene; null, with a log line, before the first <see cref="Init"/>.</summary>
    public static QX_Controller? Instance
    {
        get
        {
            if (mIsInit)
                return mController;
            Log.Info("UIManager Not Init");
            return null;
        }
    }

    /// <summary>
    /// Makes the controller for the UI root. The completion action runs inside, before the controller is
    /// stored, so it cannot reach the new controller through <see cref="Instance"/>. Also serves the panel
    /// requests of the event bus through the new controller.
    /// </summary>
    public static void Init(Transform rUIRoot, Action? rOnInitComplete = null)
    {
        var config = new UIConfig { OnComplete = rOnInitComplete };
        mController = QX_Controller.InstantiateViewManager(config, rUIRoot);
        mIsInit = mController is not null;
        World.Current?.SetService<IPanelEventHost>(new UIPanelEventHost());
    }

    /// <summary>One "Data" argument list holding the values in order.</summary>
    public static QX_ViewData[] Data(params object?[] rValues) => [new QX_ViewData(DataCode, rValues)];
}
