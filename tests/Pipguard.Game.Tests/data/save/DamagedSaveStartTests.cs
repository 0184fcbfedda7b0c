using System.Globalization;
using System.Text;
using Pipguard.Engine.Platform;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Data.Save;

/// <summary>
/// The whole game started on a data folder an earlier run left in a bad state: it must reach the lobby, and the
/// log must say what went wrong.
/// </summary>
public sealed class DamagedSaveStartTests
{
    private const string Preferences = "/data/" + PreferencesStore.DefaultFileName;
    private const string GameFile = "/data/" + JsonSavingHelper.SavingFileName;

    /// <summary>A folder as a run that reached level 7 with some coins leaves it.</summary>
    private static MemoryFileSystem PlayedFolder()
    {
        var disk = new MemoryFileSystem();
        using (var earlier = new LaunchHost(files: disk, cartoonSeen: true).Start())
        {
            earlier.RunToLobby();
            GameData.MaxGameLevel = 6;
            GameData.PlayerMoney = 1234;
            // Saved a moment later, and once more on the way out, so the backup holds the level too.
            earlier.Run(2f);
            Prefs.SetInt("EarlierRunMark", 1);
            earlier.Host.Dispose();
        }
        return disk.Recover();
    }

    public static TheoryData<string, string> Damages =>
        new()
        {
            { "truncated", "damaged" },
            { "garbled", "damaged" },
            { "emptied", "damaged" },
        };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_save_falls_back_to_its_backup_or_a_fresh_start_and_says_so(string rDamage, string rSaid)
    {
        var disk = PlayedFolder();
        foreach (var path in new[] { Preferences, GameFile }.Where(disk.FileExists))
        {
            var whole = disk.ReadAllBytes(path);
            disk.Plant(
                path,
                rDamage switch
                {
                    "truncated" => whole[..(whole.Length / 3)],
                    "garbled" => Encoding.UTF8.GetBytes("\u0001{\"PlayerMoney\": 12#4, ]]"),
                    _ => [],
                }
            );
        }
        // The preferences are read as the host is made, before the host's own log sink is in place.
        var said = new MemoryLogSink();
        using var listening = Log.AddSink(said);
        using var game = new LaunchHost(files: disk).Start();
        game.Host.FailOnErrorLog = false;

        game.RunToLobby();

        Assert.Contains(said.Entries, e => e.Level >= LogLevel.Warning && e.Message.Contains(rSaid));
        Assert.Contains(disk.Paths, p => p.StartsWith(Preferences + SafeFile.DamagedSuffix, StringComparison.Ordinal));
        // What was reached survives through the backup, the save before the last.
        Assert.Equal(6, GameData.MaxGameLevel);
    }

    [Theory]
    [InlineData(FaultyDisk.Fault.ReadOnly, "denied")]
    [InlineData(FaultyDisk.Fault.Full, "No space left")]
    public void A_folder_that_takes_no_writes_still_gives_a_game_and_logs_why_nothing_is_saved(
        FaultyDisk.Fault rFault,
        string rReason
    )
    {
        var disk = new FaultyDisk(PlayedFolder(), rFault);
        using var game = new LaunchHost(files: disk).Start();
        game.Host.FailOnErrorLog = false;

        game.RunToLobby();
        GameData.AddMoney(10);
        game.Run(3f);

        Assert.Equal(6, GameData.MaxGameLevel);
        Assert.Equal(1244, GameData.PlayerMoney);
        Assert.True(disk.Refused > 0);
        Assert.Contains(game.Logs.Entries, e => e.Level >= LogLevel.Warning && e.ToString().Contains(rReason));
    }

    [Fact]
    public void A_folder_with_damaged_copies_that_cannot_even_be_set_aside_still_starts()
    {
        var inner = PlayedFolder();
        inner.Plant(Preferences, Encoding.UTF8.GetBytes("{\"Player"));
        inner.Plant(Preferences + SafeFile.BackupSuffix, Encoding.UTF8.GetBytes("not json"));
        var disk = new FaultyDisk(inner, FaultyDisk.Fault.ReadOnly);
        var said = new MemoryLogSink();
        using var listening = Log.AddSink(said);
        using var game = new LaunchHost(files: disk).Start();
        game.Host.FailOnErrorLog = false;

        game.RunToLobby();

        Assert.Contains(said.Entries, e => e.Message.Contains("could not be set aside"));
        Assert.Contains(said.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("both damaged"));
    }

    /// <summary>
    /// Number and date formats of the two cultures (the runtime ships without culture data, so they are built the
    /// same way by hand); the game must store and read everything the same under either.
    /// </summary>
    private static CultureInfo Culture(string rName)
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        culture.NumberFormat.PercentDecimalSeparator = ",";
        culture.DateTimeFormat.ShortDatePattern = "dd.MM.yyyy";
        culture.DateTimeFormat.DateSeparator = ".";
        culture.DateTimeFormat.LongTimePattern = rName == "tr-TR" ? "HH:mm:ss" : "HH.mm.ss";
        culture.DateTimeFormat.TimeSeparator = rName == "tr-TR" ? ":" : ".";
        return culture;
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    public void Under_german_and_turkish_formats_the_game_starts_and_saves_the_same_texts(string rCulture)
    {
        var previous = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = Culture(rCulture);
        try
        {
            var disk = PlayedFolder();
            using var game = new LaunchHost(files: disk).Start();
            game.RunToLobby();
            game.Run(2f);
            var prefs = game.Host.Host.Preferences;

            Assert.Equal(6, GameData.MaxGameLevel);
            Assert.Equal(1234, GameData.PlayerMoney);
            Assert.Empty(game.Host.Errors);
            foreach (var (key, value) in prefs.Entries)
            {
                if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                    continue;
                Assert.False(
                    DateTime.TryParseExact(value, "dd.MM.yyyy HH.mm.ss", CultureInfo.InvariantCulture, default, out _),
                    key + " was stored in the player's date format: " + value
                );
                Assert.DoesNotMatch(@"^-?\d{1,3}(\.\d{3})+,\d+$", value);
            }
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = previous;
        }
    }
}
