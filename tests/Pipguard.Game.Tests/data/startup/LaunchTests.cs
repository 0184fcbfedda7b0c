/*
 * Plays whole game starts on a LaunchHost and checks what the player would meet: cartoon, game
 * scene, lobby texts, logged errors and saved files. Each test builds a host, prepares files,
 * stored values or services, calls Start, then moves time on with Run, RunUntil, RunToGameScene or
 * RunToLobby before it asserts. Results are read partly from the host and partly through statics
 * such as Prefs, GameData, Time and SplashManager.Instance, so preparation has to come after the
 * host is built and before the step that reads it.
 */
using System.Text;
using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Tests.Data.Startup;

public class LaunchTests
{
    [Fact]
    public void FirstStartPlaysTheCartoonAndHandsOverWhenItEnds()
    {
        using var game = new LaunchHost().Start();
        // One frame is all the flag gets: it must be stored as the start begins, not once the
        // cartoon has been watched to its end.
        game.Host.Frame();

        Assert.Equal(1, Prefs.GetInt("OpeningCartoon"));
        game.RunUntil(() => SplashManager.Instance?.Cartoon is not null, 2f);
        var cartoon = SplashManager.Instance!.Cartoon!;
        // The cartoon appears some time after the start, so its length is measured from here and
        // not from game time zero.
        var cartoonStart = game.World.Time.GameTime;

        // The second page takes over 5.1 s into the cartoon.
        game.Run(5.5f);
        Assert.False(game.InGameScene);
        Assert.False(cartoon.pages[0].ActiveSelf);
        Assert.True(cartoon.pages[1].ActiveSelf);
        Assert.All(cartoon.allAnimators.Take(5), a => Assert.True(a.ActiveSelf));

        // 5.5 s have passed, so this run stops 0.1 s short of the cartoon's end, where the game
        // scene must still be closed.
        game.Run(OpenAnimation.Duration - 5.5f - 0.1f);
        Assert.False(game.InGameScene);
        // The bundles open on worker threads at their own pace; when they are in by now, the cartoon's end is the hand-over.
        var bundlesIn = ABResourceManager.Instance!.IsInitComplete;
        game.RunToGameScene();
        var handOver = game.World.Time.GameTime - cartoonStart;
        // Both times are read on frame boundaries, which is why the lower bound gives way by one
        // frame.
        Assert.True(handOver >= OpenAnimation.Duration - HeadlessHost.FrameSeconds, $"handed over at {handOver} s");
        // Each of the cartoon's ten waits ends on a frame, so the end may lag by a frame a step, plus the check's frame.
        if (bundlesIn)
            Assert.True(
                handOver <= OpenAnimation.Duration + 12 * HeadlessHost.FrameSeconds,
                $"handed over at {handOver} s"
            );
        game.RunToLobby(maxSeconds: 1f);
        Assert.Equal("Sunny Meadow", game.LobbyText("WorldName"));
        Assert.Equal("Level 1", game.LobbyText("Level"));
        Assert.Empty(game.ErrorTexts);
    }

    [Fact]
    public void SecondStartSkipsTheCartoonAndKeepsTheValues()
    {
        // Both hosts get this one file system and so count as one installation. The first host is
        // disposed at the end of its block, before the second is built.
        var files = new MemoryFileSystem();
        using (var first = new LaunchHost(files).Start())
        {
            first.RunToGameScene();
            // The reminder was scheduled during the start, while the clock is read after it, hence
            // the wide tolerance of 30 seconds.
            var reminder = Assert.Single(Reminders(first));
            Assert.Equal(first.Host.Clock.Now.AddHours(5), reminder.FireTime, TimeSpan.FromSeconds(30));
            Prefs.SetString("PlayerMoney", "1234");
            // The lobby shows the stored level plus one, so 12 must come back as "Level 13" in the
            // second run.
            GameData.MaxGameLevel = 12;
            // Set after the first run's sign-out; a second start that signed out again would turn
            // it back to false.
            GameData.IsLogin = true;
        }

        using var second = new LaunchHost(files).Start();
        second.Host.Frame();
        Assert.True(SplashManager.Instance!.IsFinish);
        Assert.False(SplashManager.Instance.CartoonCamera!.ActiveSelf);
        second.RunToGameScene();

        Assert.Null(SplashManager.Instance?.Cartoon);
        Assert.Equal("1234", Prefs.GetString("PlayerMoney"));
        // The first-run sign-out and the first reminder happen once per install, not at every start.
        Assert.True(GameData.IsLogin);
        Assert.Empty(Reminders(second));
        second.RunToLobby(maxSeconds: 1f);
        Assert.Equal("Apple Orchard", second.LobbyText("WorldName"));
        Assert.Equal("Level 13", second.LobbyText("Level"));
    }

    [Theory]
    // a damaged file of the data folder, or a stored value, and the level the lobby then shows
    [InlineData("GameData.json", "{\"PlayerMoney\": \"1", null, null, "Level 1")]
    [InlineData("preferences.json", "{ \"GameMaxLevel\": \"4", null, null, "Level 1")]
    [InlineData(null, null, "GameMaxLevel", "four", "Level 1")]
    [InlineData(null, null, "LastUpdateTime", "yesterday", "Level 1")]
    [InlineData(null, null, "HomeIndex", "99", "Level 1")]
    [InlineData(null, null, "GameMaxLevel", "250", "Level 251")]
    public void DamagedOrOddDataNeverStopsAStart(string? file, string? text, string? key, string? value, string level)
    {
        var files = new MemoryFileSystem();
        if (file is not null)
            files.Write("/data/" + file, Encoding.UTF8.GetBytes(text!));
        using var game = new LaunchHost(files, cartoonSeen: file is null);
        // These rows may log errors on purpose, and the host would otherwise fail the test for
        // them.
        game.Host.FailOnErrorLog = false;
        // Stored values go in between building the host and Start, so the start itself has to cope
        // with them.
        if (key is not null)
            Prefs.SetString(key, value!);
        game.Start();

        // A lost preferences file loses the cartoon flag too, so the cartoon plays first.
        game.RunToLobby(maxSeconds: 20f);

        Assert.Equal(level, game.LobbyText("Level"));
        // The damaged file must be kept under a new name. Only the beginning of that name is
        // compared, so more may follow the suffix.
        if (file is not null)
            Assert.Contains(
                files.Paths,
                p => p.StartsWith("/data/" + file + SafeFile.DamagedSuffix, StringComparison.Ordinal)
            );
    }

    /// <summary>
    /// The cast reaches the list of scheduled reminders and throws if another notification service
    /// is registered.
    /// </summary>
    private static IReadOnlyCollection<ScheduledNotification> Reminders(LaunchHost rGame) =>
        ((LocalNotificationService)rGame.World.Service<INotificationService>()).Scheduled;

    [Theory]
    [InlineData("fruits", "Fruit资源包加载失败", true)]
    [InlineData("openanimation", "开场动画资源包加载失败", false)]
    public void AMissingBundleIsAClearErrorAndTheStartGoesOn(string bundle, string error, bool cartoonSeen)
    {
        using var game = new LaunchHost(bundleFolder: LaunchHost.BundlesWithout(bundle), cartoonSeen: cartoonSeen);
        game.Host.FailOnErrorLog = false;
        game.Start();

        // Three seconds are less than the cartoon lasts, so with its bundle missing the start must
        // go on at once and not wait out the cartoon's length.
        game.RunToGameScene(maxSeconds: 3f);

        var logged = Assert.Single(game.ErrorTexts, e => e.Contains(error, StringComparison.Ordinal));
        Assert.Contains(bundle + ".bundle", logged, StringComparison.Ordinal);
    }

    [Fact]
    public void ABadTableStopsTheStartWithItsError()
    {
        // The exception is thrown when the start asks for the tables. It must end up in the log
        // and in IsStartupFailed, not escape through Start or Run.
        using var game = new LaunchHost(tables: () =>
            throw new InvalidDataException("Excels/FruitData:7: fruit id 3 is used twice")
        );
        game.Host.FailOnErrorLog = false;
        game.Start();

        // The second page takes over 5.1 s into the cartoon.
        game.Run(5.5f);

        Assert.False(game.InGameScene);
        Assert.True(game.World.FindObjectOfType<Launch>()!.IsStartupFailed);
        Assert.Contains(game.ErrorTexts, e => e.Contains("Excels/FruitData:7", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingTableStopsTheStartWithItsPathInsteadOfHanging()
    {
        using var game = new LaunchHost(bundleFolder: LaunchHost.BundlesWithout("resources"), cartoonSeen: true);
        game.Host.FailOnErrorLog = false;
        game.Start();

        game.RunUntil(() => game.World.FindObjectOfType<Launch>()?.IsStartupFailed == true, 5f);

        // Keeps running after the failure to show that the game scene does not open late.
        game.Run(2f);
        Assert.False(game.InGameScene);
        Assert.Contains(game.ErrorTexts, e => e.Contains("resources.bundle", StringComparison.Ordinal));
        Assert.Contains(game.ErrorTexts, e => e.Contains("Excels/", StringComparison.Ordinal));
    }

    [Fact]
    public void ClosingTheWindowSavesAndWritesNoCloudCopyWhileTheChoiceIsPending()
    {
        var files = new MemoryFileSystem();
        // One object serves as both account and document store, so the signed-in user and the
        // documents cannot disagree. It is registered before Start so that the start already finds
        // it.
        var cloud = new FakeCloud();
        using var game = new LaunchHost(files, cartoonSeen: true);
        game.World.SetService<ICloudDocuments>(cloud);
        game.World.SetService<IAccountService>(cloud);
        game.Start();
        game.RunToLobby();
        var save = GameDataSave.Instance!;
        // A sign-in after the first run's sign-out, with a cloud copy that holds progress.
        cloud.CurrentUserId = "user-1";
        GameData.IsLogin = true;
        cloud.Documents["user-1"] = new() { ["GameMaxLevel"] = "4" };
        save.LoadRemoteData();
        Assert.True(save.IsChoicePending);

        GameData.AddMoney(7);
        // Pausing is what triggers the save here: the local file gets the 7 coins, but the cloud
        // stays untouched while the choice is open.
        game.Host.Host.SetPaused(true);
        var local = JsonSavingSerializer.Deserialize(files.ReadAllBytes("/data/" + JsonSavingHelper.SavingFileName))!;
        Assert.Equal("7", local["PlayerMoney"]);
        Assert.Equal(0, cloud.Writes);

        game.Host.Host.SetPaused(false);
        save.CancelChoice();
        // With the choice cancelled, the same pause now writes to the cloud, exactly once.
        game.Host.Host.SetPaused(true);
        Assert.Equal(1, cloud.Writes);
    }

    [Fact]
    public void AStartAfterANetworkBlockRunsAgainWithTimeStopped()
    {
        using var game = new LaunchHost(cartoonSeen: true).Start();
        game.RunToGameScene();
        var bundles = ABResourceManager.Instance;

        // What the watchdog does on a block: game time stops and the launch scene is loaded.
        Time.TimeScale = 0f;
        game.World.Scenes.Load(LaunchScene.BuildIndex);
        game.Host.Frame();
        Assert.False(game.InGameScene);

        // Game time stands still here, so a start that waited on scaled time would not arrive
        // within the limit. The bundle manager must be the same object as before, and the start
        // itself must set the time scale back to 1.
        game.RunToGameScene(maxSeconds: 3f);
        Assert.Same(bundles, ABResourceManager.Instance);
        Assert.Equal(1f, Time.TimeScale);
    }
}
