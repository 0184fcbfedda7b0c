/*
 * Checks how PreferencesStore keeps numbers, text and deletions, and when it saves by itself.
 * Tests that concern saved state open a store on a disk object, change it, save through Save or
 * Tick, and open a second store on that same disk, because the first one could answer from memory.
 * Time passes only through the seconds given to Tick, so the delays are exact and nothing waits.
 * RefusingDisk wraps a memory disk and can be switched to fail its writes midway through a test.
 */
using System.Globalization;

namespace Pipguard.Engine.Tests.Platform;

public sealed class PreferencesStoreTests
{
    private const string Folder = "/data";

    /// <summary>Comma decimals, dot grouping and a typographic minus: everything a culture-bound parse gets wrong.</summary>
    private static CultureInfo CommaCulture()
    {
        // InvariantCulture itself is read-only; the clone can be changed and leaves the shared
        // instance as it was.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        // With this sign and the comma, culture-bound formatting would turn -1.5 into text with
        // U+2212 and a comma, which the string checks on the reloaded store would catch.
        culture.NumberFormat.NegativeSign = "\u2212";
        return culture;
    }

    [Fact]
    public void Numbers_are_written_and_read_in_the_invariant_culture_whatever_the_current_one()
    {
        var disk = new MemoryFileSystem();
        var previous = CultureInfo.CurrentCulture;
        // Set before the store is opened, so that writing, saving and reading back all run under
        // the awkward culture.
        CultureInfo.CurrentCulture = CommaCulture();
        try
        {
            var store = PreferencesStore.Open(disk, Folder);
            store.SetFloat("speed", -1.5f);
            store.SetInt("coins", -1234567);
            // Stored as text to stand for a number the store did not format itself. With the dot
            // as group separator, a culture-bound float parse would drop it and read 225.
            store.SetString("written elsewhere", "2.25");
            store.Save();

            var reloaded = PreferencesStore.Open(disk, Folder);
            Assert.Equal("-1.5", reloaded.GetString("speed"));
            Assert.Equal("-1234567", reloaded.GetString("coins"));
            Assert.Equal(-1.5f, reloaded.GetFloat("speed"));
            Assert.Equal(-1234567, reloaded.GetInt("coins"));
            Assert.Equal(2.25f, reloaded.GetFloat("written elsewhere"));
        }
        finally
        {
            // Restored even when an assertion fails, or later code on this thread would inherit
            // the comma culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// No save takes place, so this covers the conversion to the stored form and back. The values
    /// sit at the edges of float: the largest, the smallest above zero, infinity, and 16777217,
    /// which float cannot hold and which the compiler already rounds to 16777216.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(16777217f)]
    public void Floats_read_back_exactly(float value)
    {
        var store = PreferencesStore.Open(new MemoryFileSystem(), Folder);
        store.SetFloat("f", value);
        Assert.Equal(value, store.GetFloat("f"));
    }

    /// <summary>
    /// Each text must fail as an int and as a float. "1,5" is the subtle one: an invariant parse
    /// that allows thousands separators would accept it as 15 instead of giving the default.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("1,5")]
    [InlineData("12 coins")]
    [InlineData("0x10")]
    public void A_number_read_of_text_that_is_not_that_number_gives_the_default_and_keeps_the_text(string text)
    {
        var store = PreferencesStore.Open(new MemoryFileSystem(), Folder);
        store.SetString("k", text);

        Assert.Equal(7, store.GetInt("k", 7));
        Assert.Equal(0.5f, store.GetFloat("k", 0.5f));
        Assert.Equal(text, store.GetString("k"));
    }

    [Fact]
    public void Defaults_keys_and_deletions_survive_a_reload()
    {
        var disk = new MemoryFileSystem();
        var store = PreferencesStore.Open(disk, Folder);
        Assert.Equal(30, store.GetInt("stamina", 30));
        Assert.Equal("3_1_6", store.GetString("picked", "3_1_6"));
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        // An empty string is still a stored value, so HasKey must report "c" after the reload,
        // unlike the deleted "a".
        store.SetString("c", "");
        store.DeleteKey("a");
        store.Save();

        var reloaded = PreferencesStore.Open(disk, Folder);
        Assert.Equal([false, true, true], new[] { "a", "b", "c" }.Select(reloaded.HasKey));
        reloaded.DeleteAll();
        // DeleteAll is followed by Save because the last check opens a new store, which sees just
        // what reached the disk.
        reloaded.Save();
        Assert.Empty(PreferencesStore.Open(disk, Folder).Entries);
    }

    [Fact]
    public void Tick_saves_about_a_second_after_the_first_unsaved_change()
    {
        var disk = new MemoryFileSystem();
        var store = PreferencesStore.Open(disk, Folder);
        // Opens a fresh store each time, so it reports what has been saved and not what the store
        // under test holds in memory.
        bool OnDisk(string key) => PreferencesStore.Open(disk, Folder).HasKey(key);

        store.SetInt("first", 1);
        store.Tick(0.6);
        // A second change must not restart the delay. The ticks add up to 0.9 seconds after the
        // first change, still too early, and then to 1.1, when both keys are saved. Counted from
        // this second change, only 0.5 seconds would have passed.
        store.SetInt("second", 2);
        store.Tick(0.3);
        Assert.False(OnDisk("first"));
        store.Tick(0.2);
        Assert.True(OnDisk("second"));
        Assert.False(store.IsDirty);

        // Taken after the OnDisk calls, so their own disk use is not counted. Setting a key to the
        // value it already has must not make the store dirty, hence not one disk step even after
        // five more seconds.
        var stepsAfterSave = disk.StepsTaken;
        store.SetInt("second", 2);
        store.Tick(5);
        Assert.Equal(stepsAfterSave, disk.StepsTaken);
    }

    [Fact]
    public void A_disk_that_refuses_writes_is_tried_less_and_less_often_and_saving_resumes_when_it_takes_them_again()
    {
        var disk = new RefusingDisk();
        var store = PreferencesStore.Open(disk, Folder);
        using var quiet = Log.AddSink(new MemoryLogSink());
        store.SetInt("coins", 5);
        disk.Refusing = true;
        // Sixty simulated seconds, one per tick. Retrying each second would be refused about sixty
        // times, so a count of 3 to 8 needs growing waits. Waits doubling from one second, for
        // example, would try at seconds 1, 3, 7, 15 and 31, which makes five.
        for (var second = 0; second < 60; second++)
            store.Tick(1);
        Assert.InRange(disk.RefusedWrites, 3, 8);
        Assert.True(store.IsDirty);

        disk.Refusing = false;
        // The wait reached during the refusals may still have to run out, so the loop ticks until
        // the store is clean. The bound of 60 makes a store that never recovers fail the check
        // below instead of hanging the test.
        for (var second = 0; second < 60 && store.IsDirty; second++)
            store.Tick(1);
        Assert.Equal(5, PreferencesStore.Open(disk, Folder).GetInt("coins"));

        // Once writes work again the usual short delay is back.
        store.SetInt("coins", 6);
        store.Tick(1.1);
        Assert.False(store.IsDirty);
    }

    /// <summary>A disk that, while full, refuses every write the way a real one would.</summary>
    private sealed class RefusingDisk : IFileSystem
    {
        private readonly MemoryFileSystem mInner = new();

        public bool Refusing { get; set; }
        public int RefusedWrites { get; private set; }

        public bool FileExists(string path) => mInner.FileExists(path);

        public byte[] ReadAllBytes(string path) => mInner.ReadAllBytes(path);

        public void Write(string path, ReadOnlySpan<byte> bytes)
        {
            // The refusal comes before the inner disk is touched, so a refused write leaves the
            // earlier content whole. The other operations pass straight through.
            if (Refusing)
            {
                RefusedWrites++;
                throw new IOException("No space left on device");
            }
            mInner.Write(path, bytes);
        }

        public void Flush(string path) => mInner.Flush(path);

        public void Move(string from, string to) => mInner.Move(from, to);

        public void Delete(string path) => mInner.Delete(path);

        public void CreateDirectory(string path) => mInner.CreateDirectory(path);
    }
}
