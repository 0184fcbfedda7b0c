using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Battle.Live;

/// <summary>The real game run to a battle of level 1 with one Watermelon on the first place and the first page closed.</summary>
internal static class LiveBattle
{
    public static LevelManager StartWithWatermelon(LaunchHost rGame)
    {
        rGame.Start();
        rGame.RunToGameScene();
        rGame.Run(1f);
        GameManager.Instance!.GameStart(false);
        rGame.Host.Frame();
        var field = LevelManager.Instance!;
        Assert.True(field.AllPlaces.First().JoinFruit((int)EFruitType.Watermelon));
        // The battle opens on its first card page with time stopped; the fruit stands in for the pick, so close it.
        Assert.IsType<ViewGamingPanel>(GameManager.Instance.GamingPanel).CloseUpgradePage();
        GameManager.Instance.GameGaming();
        return field;
    }
}
