using Pipguard.Engine;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Tests.Foundation.Assets;

public class ABResourceManagerTests
{
    [Theory]
    [InlineData(1001, "Aphid_Garden aphid", "1001_Monster_Aphid")]
    [InlineData(2999, "Abc_x", "2999_Monster_Abc")]
    [InlineData(3000, "Abc_x", "3000_Boss_Abc")]
    [InlineData(4001, "Bee_Dropped bee", "4001_Boss_Bee")]
    [InlineData(1001, "Abc", "Abc")]
    public void MonsterNamesCarryTheirKind(int id, string name, string expected) =>
        Assert.Equal(expected, ABResourceManager.MonsterAssetName(id, name));

    [Fact]
    public void WithNoBundleFilesLoadingStillCompletesAndSaysWhatFailed()
    {
        var empty = Directory.CreateTempSubdirectory("no-bundles").FullName;
        using var host = new HeadlessHost(bundleFolder: empty) { FailOnErrorLog = false };
        var log = new MemoryLogSink();
        using var _ = Log.AddSink(log);
        host.Frame();
        var manager = new GameObject("ABResourceManager").AddComponent<ABResourceManager>();
        manager.StartRoutine(manager.Init());

        // The bundles open on worker threads: each frame lets a little real time pass, and a busy machine gets up to
        // ten seconds, or the worker threads would lose the race against frames that take no time at all.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!manager.IsInitComplete && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(2);
            host.Frame();
        }
        Assert.True(manager.IsInitComplete, "loading did not end within ten seconds");

        Assert.Equal(9, log.Of(LogLevel.Error).Count(e => e.Message.Contains("not found", StringComparison.Ordinal)));
        Assert.Contains(log.Entries, e => e.Message == "[ABResourceManager] 资源加载完成: 0/9 个包加载成功");
        Assert.Contains(
            log.Of(LogLevel.Warning),
            e => e.Message == "[ABResourceManager] 9 个资源包加载失败，但继续初始化"
        );
        Assert.All(ABResourceManager.Slots, s => Assert.True(manager.HasLoadingFailed(s.Label)));
        Assert.Null(manager.LoadAudio("coin"));
    }

    [Fact]
    public void LoadingWaitsForTheFirstCountAndASecondStartEndsAtOnce()
    {
        using var host = new HeadlessHost();
        host.Frame();
        var manager = new GameObject("ABResourceManager").AddComponent<ABResourceManager>();
        var first = manager.StartRoutine(manager.Init());
        // The bundles open within a few frames, but completion is first counted at half a second of game time.
        while (host.World.Time.GameTime < 0.4f)
        {
            Thread.Sleep(5);
            host.Frame();
        }
        Assert.False(manager.IsInitComplete);
        for (var i = 0; i < 200 && !manager.IsInitComplete; i++)
        {
            Thread.Sleep(5);
            host.Frame();
        }
        Assert.True(host.World.Time.GameTime >= 0.5f);
        Assert.True(first.IsDone);

        var again = manager.StartRoutine(manager.Init());
        Assert.True(again.IsDone);
        Assert.NotNull(manager.LoadAudio("coin"));
        Assert.Same(manager.LoadAudio("coin"), manager.LoadAudio("coin"));
        Assert.Null(manager.LoadAudio("no_such_sound"));
    }

    [Theory]
    [InlineData("Talent_Atk")]
    [InlineData("NewFruitIcon_1")]
    [InlineData("NewFruitFragment_7")]
    public void InterfacePicturesAreFoundThoughSomeAreBakedWithAnotherScreensArt(string name)
    {
        using var host = new HeadlessHost();
        host.Frame();
        var manager = new GameObject("ABResourceManager").AddComponent<ABResourceManager>();
        manager.StartRoutine(manager.Init());
        for (var i = 0; i < 400 && !manager.IsInitComplete; i++)
        {
            Thread.Sleep(5);
            host.Frame();
        }
        Assert.True(manager.IsInitComplete);

        // The new fruits' icons live with the new fruits, which a battle shows, not on the menus' pages.
        Assert.Equal(name, manager.LoadImageSprite(name)?.Name);
        Assert.Null(manager.LoadImageSprite("no_such_picture"));
    }
}
