using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Rewards;

/// <summary>
/// The reward loop's part of the game scene: the one quest counter, the daily reset and the offline timer, made
/// afresh with every load so the reset also restarts the offline clock after a sign-out wipe, and the store's
/// red-point rule for the menu's store tab.
/// </summary>
public static class RewardsSceneContent
{
    public static void Register()
    {
        if (!GameScene.Builders.Contains(Build))
            GameScene.Builders.Add(Build);
    }

    public static void Build()
    {
        // The quest counter comes first: the daily reset made next clears yesterday's daily quests through it.
        Place<GameQuestControl>();
        Place<GameDailyRefreshData>();
        Place<AfkTimer>();
        World.Current?.SetService<IStoreRedPoint>(new GameStoreRedPointControl());
        GameSceneHooks.IsOfflinePrizeDue = AfkTimer.JudgeOpenPanel;
    }

    private static void Place<T>()
        where T : SingletonComponent<T>, new()
    {
        if (SingletonComponent<T>.Instance is null)
            new GameObject(typeof(T).Name).AddComponent<T>();
    }
}
