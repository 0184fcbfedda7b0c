/*
 * Checks that saved preferences outlive crashes and damaged files, working through
 * PreferencesStore and the files it leaves on disk. A helper builds a memory disk with a known
 * number of earlier saves; a test then crashes a save or plants bad bytes, and opens a new store
 * to see what survived. The expected result is one whole state, taken from the main file or else
 * from its backup, with damaged files kept under numbered names. The last test repeats plain
 * saving on the real disk.
 */
using System.Text;

namespace Pipguard.Engine.Tests.Platform;

public sealed class SafeFileTests
{
    private const string Folder = "/data";
    private static readonly string MainPath = Path.Combine(Folder, PreferencesStore.DefaultFileName);

    /// <summary>
    /// The two states share "coins" with different values, and each has a key the other lacks, so a
    /// mixture of them equals neither. The Chinese name also takes text outside ASCII through the
    /// file.
    /// </summary>
    private static readonly Dictionary<string, string> OldState = new() { ["coins"] = "10", ["name"] = "苹果" };
    private static readonly Dictionary<string, string> NewState = new() { ["coins"] = "25", ["level"] = "3" };

    /// <summary>A disk on which the old state has been saved the given number of times.</summary>
    private static MemoryFileSystem DiskWithSaves(int saves)
    {
        var disk = new MemoryFileSystem();
        var store = PreferencesStore.Open(disk, Folder);
        for (var i = 0; i < saves; i++)
        {
            // Become deletes this key again at once, so every save holds exactly OldState.
            store.SetString("round", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Become(store, OldState);
            store.Save();
        }
        return disk;
    }

    /// <summary>
    /// Clears first, so that no key of the earlier state is left beside the new ones.
    /// </summary>
    private static void Become(PreferencesStore store, Dictionary<string, string> state)
    {
        store.DeleteAll();
        foreach (var (key, value) in state)
            store.SetString(key, value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_crash_at_any_step_of_a_save_leaves_either_the_old_or_the_new_state(int earlierSaves)
    {
        // With no earlier save there is nothing to fall back on, so the old state is an empty
        // store.
        var expectedOld = earlierSaves == 0 ? [] : OldState;
        var completed = false;
        // Crashes at step 1, then 2, and so on, each time on a new disk, until a save gets through
        // without a crash. The test therefore needs no knowledge of how many steps a save takes,
        // and its last pass checks a completed save.
        for (var step = 1; !completed; step++)
        {
            var disk = DiskWithSaves(earlierSaves);
            var store = PreferencesStore.Open(disk, Folder);
            Become(store, NewState);
            // The crash point is counted from the disk's start, so the steps used by the setup are
            // added. After 9 earlier steps, for example, step 1 means a crash at step 10.
            disk.CrashAtStep = disk.StepsTaken + step;
            try
            {
                store.Save();
                completed = true;
            }
            catch (SimulatedCrashException) { }

            var recovered = disk.Recover();
            var reloaded = PreferencesStore.Open(recovered, Folder).Entries;
            // Sorted by key because only the content matters, not the order in which entries come
            // back.
            Assert.True(
                reloaded.OrderBy(p => p.Key).SequenceEqual(expectedOld.OrderBy(p => p.Key))
                    || reloaded.OrderBy(p => p.Key).SequenceEqual(NewState.OrderBy(p => p.Key)),
                $"crash at step {step} reloaded {string.Join(", ", reloaded)}"
            );
            // Checked after the store was opened, since opening is what sets bad files aside. A
            // crash during a save must leave nothing that counts as damage.
            Assert.DoesNotContain(recovered.Paths, p => p.Contains(SafeFile.DamagedSuffix));

            // Saving again after the restart must work and be what the next start sees.
            var again = PreferencesStore.Open(recovered, Folder);
            Become(again, NewState);
            again.SetString("after", "crash");
            again.Save();
            Assert.Equal("crash", PreferencesStore.Open(recovered, Folder).GetString("after"));
        }
    }

    /// <summary>
    /// Different ways to be unusable: an empty file, JSON cut off midway, valid JSON that is an
    /// array or null instead of an object, an object whose value is null, and zero bytes.
    /// </summary>
    public static TheoryData<string> DamagedContents =>
        ["", "{\"coins\":\"2", "[1,2]", "null", "{\"coins\":null}", "\0\0\0"];

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_main_file_is_set_aside_and_the_backup_is_used(string damaged)
    {
        // Two saves are needed: the second leaves the first one's state as the backup.
        var disk = DiskWithSaves(2);
        disk.Plant(MainPath, Encoding.UTF8.GetBytes(damaged));
        var sink = new MemoryLogSink();

        using (Log.AddSink(sink))
            Assert.Equal("10", PreferencesStore.Open(disk, Folder).GetString("coins"));

        Assert.Equal(damaged, Encoding.UTF8.GetString(disk.ReadAllBytes(MainPath + SafeFile.DamagedSuffix + "1")));
        // A warning and not an error, because the backup still supplied the preferences.
        Assert.NotEmpty(sink.Of(LogLevel.Warning));
        Assert.Empty(sink.Of(LogLevel.Error));
    }

    [Fact]
    public void Both_copies_damaged_starts_empty_keeps_both_and_reports_an_error()
    {
        var disk = DiskWithSaves(2);
        disk.Plant(MainPath, [1, 2, 3]);
        disk.Plant(MainPath + SafeFile.BackupSuffix, [4, 5]);
        var sink = new MemoryLogSink();

        using (Log.AddSink(sink))
            Assert.Empty(PreferencesStore.Open(disk, Folder).Entries);

        // The main file is set aside first and takes number 1; the backup follows with number 2,
        // so neither overwrites the other.
        Assert.Equal([1, 2, 3], disk.ReadAllBytes(MainPath + SafeFile.DamagedSuffix + "1"));
        Assert.Equal([4, 5], disk.ReadAllBytes(MainPath + SafeFile.DamagedSuffix + "2"));
        Assert.Single(sink.Of(LogLevel.Error));
    }

    [Fact]
    public void A_file_damaged_while_running_never_replaces_the_good_backup()
    {
        var disk = DiskWithSaves(2);
        var store = PreferencesStore.Open(disk, Folder);
        // The store has already loaded its entries, so only the save meets the damaged file.
        // Copying it over the backup would destroy the last good state.
        disk.Plant(MainPath, [9, 9, 9]);
        Become(store, NewState);
        store.Save();
        // Damages the newly saved main file too, which forces the next open to use the backup. It
        // must give 10 from OldState, not 25.
        disk.Plant(MainPath, [9, 9, 9]);

        using (Log.AddSink(new MemoryLogSink()))
            Assert.Equal("10", PreferencesStore.Open(disk, Folder).GetString("coins"));
    }

    [Fact]
    public void The_real_disk_saves_and_reloads_through_the_same_steps()
    {
        var folder = DataFolders.CreateThrowaway("pipguard-test");
        try
        {
            var store = PreferencesStore.Open(DiskFileSystem.Instance, folder);
            Become(store, OldState);
            store.Save();
            // The second save is what gives the backup check below something to find.
            Become(store, NewState);
            store.Save();

            Assert.Equal("25", PreferencesStore.Open(DiskFileSystem.Instance, folder).GetString("coins"));
            Assert.True(File.Exists(Path.Combine(folder, PreferencesStore.DefaultFileName + SafeFile.BackupSuffix)));
            Assert.False(
                File.Exists(Path.Combine(folder, PreferencesStore.DefaultFileName + SafeFile.TemporarySuffix))
            );
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
