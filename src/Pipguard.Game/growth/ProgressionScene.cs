using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Bullets;
using Pipguard.Game.Data;
using Pipguard.Game.Rewards;

namespace Pipguard.Game.Progression;

/// <summary>
/// The progression's part of the game scene: the gem and talent managers, the rewards' way into the gem library,
/// and the battle's gem backpack on a child of the defended home. Made afresh with every load, like the rest of
/// the scene.
/// </summary>
public static class ProgressionScene
{
    public static void Register()
    {
        if (!GameScene.Builders.Contains(Build))
            GameScene.Builders.Add(Build);
    }

    public static void Build()
    {
        GameSceneContent.Place<GemManager>();
        GameSceneContent.Place<TalentManager>();
        GemManager.InstallHook();
        World.Current?.SetService<IRewardBackends>(new GemRewardBackends());
        if (LevelManager.Instance?.Home is { } home && home.GetComponentInChildren<GemBackpack>(true) is null)
        {
            var holder = new GameObject(GemBackpack.ObjectName);
            holder.Transform.SetParent(home.Transform, false);
            holder.AddComponent<GemBackpack>();
        }
    }
}
