using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The game scene's part the menu needs: the main camera, the holder of the battle background, the UI root
/// "Canvas" with the view framework on it, the stamina refill, and the main menu opened over it.
/// </summary>
public static class GameSceneContent
{
    public const string CameraName = "Main Camera";
    public const string CanvasName = "Canvas";

    /// <summary>The camera stands back from the field so that everything at z 0 lies in front of it.</summary>
    public const float CameraZ = -10f;

    /// <summary>The sky behind the level map.</summary>
    public static readonly Color SkyColor = Color.FromHex("#8FD3F4");

    /// <summary>Adds the scene's part to the game scene's builders, once.</summary>
    public static void Register()
    {
        if (!GameScene.Builders.Contains(Build))
            GameScene.Builders.Add(Build);
    }

    public static void Build()
    {
        var cam = new GameObject(CameraName).AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0f, 0f, CameraZ);
        cam.Background = SkyColor;
        new GameObject(SceneBackdrop.ParentName);
        if (PossessionManager.Instance is null)
            new GameObject(nameof(PossessionManager)).AddComponent<PossessionManager>();
        var canvas = UiRoot.Create(CanvasName);
        UIManager.Init(canvas.Transform);
        UIManager.Instance?.OpenView(UIPanel.MainPanel, PanelSortOrder.MenuShell, true, null);
    }
}
