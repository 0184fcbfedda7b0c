using Pipguard.DevTools.Play;
using Pipguard.Engine;
using Pipguard.Engine.Audio;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Tests.Battle.EndToEnd;

/// <summary>
/// Whole battles of the real game in the windowless host, played by pointer alone: the play button, the cards
/// the automatic player chooses, the revive offer and the result screens, with frames fast-forwarded.
/// </summary>
public sealed class BattleByPointerTests
{
    [Fact]
    public void ANewPlayerWinsLevelOneAndAfterARestartFindsTheRewardsAndTheNextLevel()
    {
        var files = new MemoryFileSystem();
        int moneyBefore = -1;
        var heard = new HashSet<string>();
        using (var first = new HeadlessHost(seed: 1, files: files))
        {
            var session = HeadlessPlay.Run(
                first,
                new PlayOptions { Level = 1 },
                _ =>
                {
                    if (moneyBefore < 0 && World.Current?.FindObjectOfType<ViewBeginPanel>() is not null)
                        moneyBefore = GameData.PlayerMoney;
                    foreach (var source in World.Current!.FindObjectsOfType<AudioSource>())
                        if (source.IsPlaying && source.Clip is { } clip)
                            heard.Add(clip.Name);
                }
            );

            Assert.Null(session.Failure);
            // The road is heard: shots landing, monsters falling, cards going down and joining an actor.
            Assert.Contains(Clip(EAudioType.MonsterBeAttacked), heard);
            Assert.Contains(BaseMonster.DeathClip, heard);
            Assert.Contains(Clip(EAudioType.PickDownFruit), heard);
            Assert.Contains(Clip(EAudioType.Intensify), heard);
            var battle = Assert.Single(session.Player.Battles);
            Assert.Equal(BattleResult.Victory, battle.Result);
            Assert.Equal(battle.WaveCount, battle.WavesCleared);
            Assert.True(battle.CardsPlaced >= battle.WaveCount, $"only {battle.CardsPlaced} cards went down");
        }

        using var second = new HeadlessHost(seed: 4, files: files);
        Launch.InitTables = null;
        second.Start(new PipguardGame());
        RunToLobby(second);

        Assert.Equal(1, GameData.MaxGameLevel);
        Assert.True(GameData.PlayerMoney > moneyBefore, $"coins {moneyBefore} -> {GameData.PlayerMoney}");
        Assert.Equal("Level 2", Lobby()!.mLevelText?.Value);
    }

    [Fact]
    public void AFallenHomeOffersTheReviveOnceAndTheSecondFallIsTheDefeat()
    {
        // A level far above a new player's fruits: the home falls, is revived by video, and falls for good.
        using var host = new HeadlessHost(seed: 5);
        var session = HeadlessPlay.Run(host, new PlayOptions { Level = HardLevel, Revive = ReviveChoice.Video });

        Assert.Null(session.Failure);
        var battle = Assert.Single(session.Player.Battles);
        Assert.Equal(BattleResult.Defeat, battle.Result);
        Assert.Equal(1, battle.ReviveOffers);
        Assert.True(battle.WavesCleared < battle.WaveCount);
        // The defeat was stored, and the lobby stands again on the same level.
        Assert.Equal(1, Prefs.GetInt("FinishGame"));
        Assert.Equal(HardLevel - 1, GameData.CurGameLevel);
    }

    private const int HardLevel = 40;

    private static string Clip(EAudioType rType) => AudioNames.ClipNames[(int)rType];

    /// <summary>
    /// The bundles open on worker threads; each frame of the start first waits for them, or the racing clock
    /// would count a slow disk as a start that never ends.
    /// </summary>
    private static void RunToLobby(HeadlessHost rHost)
    {
        for (var i = 0; i < LobbyFrames && Lobby() is null; i++)
        {
            HeadlessPlay.AwaitBundles();
            rHost.Frame();
        }
        Assert.True(Lobby() is not null, "no lobby after the restart");
    }

    private const int LobbyFrames = 30 * 60;

    private static ViewBeginPanel? Lobby() =>
        World.Current?.FindObjectsOfType<ViewBeginPanel>().FirstOrDefault(p => p.IsActiveAndEnabled);
}
