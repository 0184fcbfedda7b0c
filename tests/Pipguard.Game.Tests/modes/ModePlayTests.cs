using Pipguard.DevTools.Play;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Modes;

/// <summary>The automatic player starts each lane mode from its card in the chooser and plays it to the end.</summary>
public sealed class ModePlayTests
{
    [Theory]
    [InlineData(GameType.BossRush)]
    [InlineData(GameType.WeaponMaster)]
    [InlineData(GameType.EndLess)]
    public void A_lost_mode_battle_leaves_the_normal_levels_as_they_were(GameType rMode)
    {
        using var host = new HeadlessHost(seed: 2);
        var session = HeadlessPlay.Run(
            host,
            new PlayOptions
            {
                Level = 3,
                Mode = rMode,
                Revive = ReviveChoice.Decline,
            }
        );

        Assert.Null(session.Failure);
        var battle = Assert.Single(session.Player.Battles);
        Assert.Equal(BattleResult.Defeat, battle.Result);
        Assert.Equal(GameTypeInfo.ModeLevel, battle.Level);
        Assert.Equal(2, GameData.MaxGameLevel);
        Assert.Equal(0, GameData.GetTargetLevelMaxGameWave(GameTypeInfo.ModeLevel));
    }
}
