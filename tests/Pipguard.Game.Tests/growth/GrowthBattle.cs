using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Monsters;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Growth;

/// <summary>The real game run into a battle of level 1 with nothing placed, its first card page closed.</summary>
internal static class GrowthBattle
{
    public static LevelManager Start(LaunchHost rGame, Action? rBeforeBattle = null)
    {
        rGame.Host.FailOnErrorLog = false;
        rGame.Start();
        rGame.RunToGameScene();
        rGame.Run(1f);
        rBeforeBattle?.Invoke();
        GameManager.Instance!.GameStart(false);
        rGame.Host.Frame();
        Assert.IsType<ViewGamingPanel>(GameManager.Instance.GamingPanel).CloseUpgradePage();
        GameManager.Instance.GameGaming();
        rGame.Host.Frame();
        return LevelManager.Instance!;
    }

    public static IEnumerable<BaseMonster> Monsters(LevelManager rField) =>
        rField.AllAliveMonster.OfType<BaseMonster>();

    /// <summary>Whether any monster on the field has lost hit points.</summary>
    public static bool AnyHurt(LevelManager rField) => Monsters(rField).Any(m => m.HP < m.mMaxHP);

    /// <summary>The battle screen in its second state, after the game data is in place.</summary>
    public static void UseHome(int rHome) => GameData.HomeIndex = rHome;
}
