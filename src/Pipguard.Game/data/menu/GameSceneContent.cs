using Pipguard.Engine;

namespace Pipguard.Game.Data;

/// <summary>
/// The menu's part of the game scene, added after the battle's half (camera, "Canvas", "TarSceneBack" and the
/// managers that open the main menu): the stamina refill, without which stamina would never come back.
/// </summary>
public static class GameSceneContent
{
    /// <summary>Adds the menu's part to the game scene's builders, once.</summary>
    public static void Register()
    {
        if (!GameScene.Builders.Contains(Build))
            GameScene.Builders.Add(Build);
    }

    public static void Build()
    {
        if (PossessionManager.Instance is null)
            new GameObject(nameof(PossessionManager)).AddComponent<PossessionManager>();
    }
}
