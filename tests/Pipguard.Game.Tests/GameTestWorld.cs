/*
 * Gives game tests a world whose files, clock and log live in memory, and puts the shared clock
 * and log back on disposal. Tests step it with Frame and then look at the files, the log or the
 * save components. Without a save, Helper and Save stay null.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests;

/// <summary>
/// A world with an in-memory preferences store, a scripted clock, a captured log and, when asked, the kept
/// save manager writing to an in-memory data folder.
/// </summary>
internal sealed class GameTestWorld : IDisposable
{
    public const string DataFolder = "/data";
    public static readonly DateTime Start = new(2025, 3, 10, 12, 0, 0);

    private readonly IDisposable mLogRegistration;

    public GameTestWorld(bool withSave = true)
    {
        World = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        Clock.Source = ClockSource;
        World.SetService(PreferencesStore.Open(Files, DataFolder));
        mLogRegistration = Log.AddSink(LogSink);
        if (withSave)
        {
            var go = new GameObject("Saves");
            Helper = go.AddComponent<JsonSavingHelper>();
            // The helper gets its file system and folder first, so both are in place when
            // GameDataSave is added to the same object.
            Helper.Files = Files;
            Helper.DataFolder = DataFolder;
            Save = go.AddComponent<GameDataSave>();
        }
    }

    public World World { get; }
    public MemoryFileSystem Files { get; } = new();
    public ManualClock ClockSource { get; } = new(Start);
    public MemoryLogSink LogSink { get; } = new();
    public JsonSavingHelper? Helper { get; }
    public GameDataSave? Save { get; }

    public string SavePath => DataFolder + "/" + JsonSavingHelper.SavingFileName;

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
            World.RunFrame(1f / 60);
    }

    public bool Logged(string fragment) => LogSink.Entries.Any(e => e.Message.Contains(fragment));

    public void Dispose()
    {
        // Exceptions are read while the world still exists but asserted last, so that a failing
        // test still restores the static clock and log for the next one.
        var caught = World.TakeExceptions();
        mLogRegistration.Dispose();
        Clock.Source = SystemClock.Instance;
        World.Dispose();
        Assert.Empty(caught);
    }
}
