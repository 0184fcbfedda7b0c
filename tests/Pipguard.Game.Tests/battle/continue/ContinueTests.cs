/*
 * Cuts a running battle off by disposing its launch host, starts a second host on the same
 * in-memory files, and checks what the continue panel offers and does. The MemoryFileSystem is
 * what a test carries from one host to the next, so the same instance has to reach both.
 * PlayAndKill leaves the interrupted battle behind, Restart brings up the lobby on it, and Press
 * and IsOpen work the panel from there. Most checks end in either a rebuilt battle or a lobby that
 * makes no further offer.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Foundation;
using Pipguard.Game.Tests.Battle.Live;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Battle.Continue;

/// <summary>
/// A battle of the real game cut off without any closing step, then the game started again on the same files:
/// the continue offer rebuilds it, or every way of saying no leaves a clean lobby.
/// </summary>
public sealed class ContinueTests
{
    /// <summary>A player past the tutorial, so the game start may offer its popups.</summary>
    private static void PastTheTutorial()
    {
        // These are static game data, set once a host exists and before its battle starts.
        GameData.MaxGameLevel = 3;
        GameData.GuideIndex = 45;
    }

    /// <summary>Runs a battle with a Watermelon for a few real seconds of copies, then drops the game.</summary>
    private static (int Id, float Hp, int Wave) PlayAndKill(MemoryFileSystem rFiles, float rSeconds)
    {
        // The host is disposed as the method returns, after the tuple has been read from the live
        // battle. No button or closing call ends the battle first.
        using var game = new LaunchHost(rFiles, cartoonSeen: true);
        PastTheTutorial();
        var field = LiveBattle.StartWithWatermelon(game);
        field.CurCreateWaveIndex = 2;
        var home = field.ConstructionHome!;
        // Leaving the home 37 below its maximum lets the later comparison, which allows 0.5 either
        // way, tell a restored home from one that merely starts full.
        home.CurHP = home.MaxHP - 37f;
        game.Run(rSeconds);
        return (field.AllPlaces.First().WorkFruit!.ID, home.CurHP, field.CurCreateWaveIndex);
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it before another one starts on the same
    /// files. The extra half second runs after the lobby is reached, so popups have time to open
    /// before anyone looks for them.
    /// </summary>
    private static LaunchHost Restart(MemoryFileSystem rFiles)
    {
        var game = new LaunchHost(rFiles, cartoonSeen: true).Start();
        game.RunToLobby();
        game.Run(0.5f);
        return game;
    }

    /// <summary>
    /// A view can sit in the pool while switched off, so its name alone is not enough: it must be
    /// active too. Without a UIManager the panel counts as closed.
    /// </summary>
    private static bool IsOpen(string rPanel) =>
        UIManager.Instance?.ViewPool.Any(v => v.VIEWTABLE == rPanel && v.GameObject.ActiveSelf) ?? false;

    /// <summary>
    /// Clicks at the button's screen point, so the press goes through the host's input and not
    /// straight to a handler. The path is relative to the panel's Center, and the 0.3 seconds let
    /// the result take effect before the caller checks it.
    /// </summary>
    private static void Press(LaunchHost rGame, string rPath)
    {
        var target = rGame.World.Find("Canvas/ContinuePanel/Center/" + rPath)!;
        rGame.Host.Click(rGame.Host.ScreenPointOf(target));
        rGame.Run(0.3f);
    }

    [Fact]
    public void A_killed_battle_comes_back_with_its_actor_wave_and_home()
    {
        var files = new MemoryFileSystem();
        var saved = PlayAndKill(files, 5f);

        using var game = Restart(files);
        Assert.True(IsOpen(UIPanel.ContinuePanel));
        Press(game, "Continue");

        Assert.Equal(EGameStatus.Gaming, GameManager.Instance!.CurStatus);
        Assert.True(IsOpen(UIPanel.GamingPanel));
        Assert.False(IsOpen(UIPanel.ContinuePanel));
        var field = LevelManager.Instance!;
        var actor = Assert.IsType<FieldActor>(field.AllPlaces.First().WorkFruit);
        Assert.Equal(saved.Id, actor.ID);
        // The wave index is held by both the field and the monster manager, and the two must agree
        // after the rebuild.
        Assert.Equal(saved.Wave, field.CurCreateWaveIndex);
        Assert.Equal(saved.Wave, MonsterManager.Instance!.mWaveIndex);
        Assert.Equal(saved.Hp, field.ConstructionHome!.CurHP, 0.5f);
        Assert.Empty(game.ErrorTexts);
    }

    [Theory]
    [InlineData("No")]
    [InlineData("Close")]
    public void Saying_no_ends_the_battle_for_good(string rButton)
    {
        var files = new MemoryFileSystem();
        PlayAndKill(files, 5f);
        // The block disposes this host before the next restart, so the refusal has to survive in
        // the files and not just in the running game.
        using (var game = Restart(files))
        {
            Press(game, rButton);
            Assert.False(IsOpen(UIPanel.ContinuePanel));
            Assert.Equal(1, Prefs.GetInt(GameManager.FinishGameKey));
            Assert.NotEqual(EGameStatus.Gaming, GameManager.Instance!.CurStatus);
        }
        using var again = Restart(files);
        Assert.False(IsOpen(UIPanel.ContinuePanel));
    }

    [Fact]
    public void A_battle_killed_before_its_first_copy_is_not_mistaken_for_the_last_one()
    {
        var files = new MemoryFileSystem();
        // The first battle leaves a full copy behind and is then declined. That old copy is what
        // the third start must not offer as if it belonged to the newer battle.
        PlayAndKill(files, 5f);
        using (var game = Restart(files))
            Press(game, "No");
        // A new battle starts and the game dies before one interval has passed.
        using (var game = new LaunchHost(files, cartoonSeen: true))
        {
            game.Start();
            game.RunToGameScene();
            game.Run(1f);
            GameManager.Instance!.GameStart(false);
            // A single frame is far shorter than the five seconds the other battles run, so the
            // battle is under way without a copy of its own.
            game.Host.Frame();
            // Writes the prefs out, so the next host reads what the new battle's start left in
            // them.
            Prefs.Save();
        }
        using var again = Restart(files);
        Assert.False(IsOpen(UIPanel.ContinuePanel));
    }

    [Theory]
    [InlineData("WorkPlacesFruit_0", "Watermelon,x_")]
    [InlineData("WorkPlacesFruitElement_0", "Plasma,1_")]
    [InlineData("FruitEquipment_0", "10a1_")]
    [InlineData("WorkPlacesFruit_0Id", "987654")]
    public void An_unreadable_copy_is_refused_whole_into_a_clean_lobby(string rKey, string rText)
    {
        var files = new MemoryFileSystem();
        // The copy is sound when the game restarts and is spoiled only once the offer is up, so it
        // is the press on Continue that has to detect it.
        PlayAndKill(files, 5f);
        using var game = Restart(files);
        // The refusal is logged as an error on purpose.
        game.Host.FailOnErrorLog = false;
        // The key ending in "Id" holds a whole number, here 987654, while the other keys hold
        // text. Each must be spoiled in its own type to be read back at all.
        if (rKey.EndsWith("Id", StringComparison.Ordinal))
            Prefs.SetInt(rKey, int.Parse(rText, System.Globalization.CultureInfo.InvariantCulture));
        else
            Prefs.SetString(rKey, rText);
        Press(game, "Continue");

        Assert.False(IsOpen(UIPanel.ContinuePanel));
        Assert.False(IsOpen(UIPanel.GamingPanel));
        // Refused whole means that no place keeps a fruit, even when just one of the saved values
        // was bad.
        Assert.DoesNotContain(LevelManager.Instance!.AllPlaces, p => p.WorkFruit is not null);
        Assert.Equal(1, Prefs.GetInt(GameManager.FinishGameKey));
        Assert.NotEmpty(game.ErrorTexts);
    }

    [Fact]
    public void A_copy_made_after_the_last_wave_continues_on_the_last_row()
    {
        var files = new MemoryFileSystem();
        PlayAndKill(files, 5f);
        using var game = Restart(files);
        // 999 stands for an index past the end of the table. With N rows the last valid index is N
        // - 1, and both managers must land there.
        Prefs.SetInt(LevelFightData.WaveKey, 999);
        Press(game, "Continue");

        var rows = MonsterManager.Instance!.WaveCount;
        Assert.Equal(rows - 1, MonsterManager.Instance.mWaveIndex);
        Assert.Equal(rows - 1, LevelManager.Instance!.CurCreateWaveIndex);
        Assert.Equal(EGameStatus.Gaming, GameManager.Instance!.CurStatus);
    }

    [Fact]
    public void A_special_mode_leaves_no_copy_behind()
    {
        var files = new MemoryFileSystem();
        using (var game = new LaunchHost(files, cartoonSeen: true))
        {
            PastTheTutorial();
            game.Start();
            game.RunToGameScene();
            game.Run(1f);
            GameManager.Instance!.CurChooseGameType = GameType.BossRush;
            GameManager.Instance.GameStart(false);
            game.Host.Frame();
            // The join is asserted so that a fruit really stands on the field: the missing copy is
            // then due to the mode and not to an empty battle.
            Assert.True(LevelManager.Instance!.AllPlaces.First().JoinFruit((int)EFruitType.Watermelon));
            game.Run(5f);
            Assert.False(LevelFightData.Instance!.IsSaving);
        }
        using var again = Restart(files);
        Assert.False(IsOpen(UIPanel.ContinuePanel));
    }
}
