using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Data;

public static partial class GameData
{
    /// <summary>
    /// Counts every write through these accessors and every wholesale change of the store or the save dictionary,
    /// so a kept read knows when it may be stale.
    /// </summary>
    private static int sWrites;

    /// <summary>Called where the preferences or the save dictionary change behind the accessors' back.</summary>
    internal static void NoteWholesaleChange() => Interlocked.Increment(ref sWrites);

    /// <summary>
    /// What a kept read depends on: the store, the save dictionary and the write count. While two marks are the same,
    /// every read through the accessors finds what it found before, and putting its pair into the save dictionary
    /// again changes nothing, so a figure made from such reads may stand in for making it again.
    /// </summary>
    public readonly struct ReadsMark
    {
        private readonly PreferencesStore? mStore;
        private readonly Dictionary<string, string>? mSaved;
        private readonly int mWrites;

        private ReadsMark(PreferencesStore? rStore, Dictionary<string, string>? rSaved, int rWrites)
        {
            mStore = rStore;
            mSaved = rSaved;
            mWrites = rWrites;
        }

        /// <summary>The mark now; outside a world there is no store to keep reads of, and no mark matches.</summary>
        public static ReadsMark Now =>
            new(
                World.Current?.GetService<PreferencesStore>(),
                GameDataSave.Instance?.GameDateDic,
                Volatile.Read(ref sWrites)
            );

        public bool HasStore => mStore is not null;

        public bool Same(in ReadsMark rOther) =>
            mStore is not null
            && ReferenceEquals(mStore, rOther.mStore)
            && ReferenceEquals(mSaved, rOther.mSaved)
            && mWrites == rOther.mWrites;
    }

    /// <summary>
    /// Values of one numbered key family as last read. Battle code reads hero levels and talents for every shot and
    /// every hit, and they change only on the menus. While the store, the save dictionary and the write count are
    /// those of the reads, a fresh read would find the same text and put the same pair back into the save
    /// dictionary, so the kept value stands in for it. Each thread keeps its own, as worlds may run side by side.
    /// </summary>
    private sealed class KeptReads(string rFormat, Func<string, int> rRead)
    {
        private const int Unread = int.MinValue;

        private ReadsMark mMark;
        private int[] mValues = [];

        public int Of(int rIndex)
        {
            var mark = ReadsMark.Now;
            // Outside a world, or past the table's size, the plain read says what happens.
            if (!mark.HasStore || (uint)rIndex > MaxKeptIndex)
                return rRead(Key(rFormat, rIndex));
            if (!mark.Same(mMark))
            {
                mMark = mark;
                Array.Fill(mValues, Unread);
            }
            if (rIndex >= mValues.Length)
            {
                var grown = new int[Math.Max(rIndex + 1, mValues.Length * 2)];
                Array.Fill(grown, Unread);
                mValues.CopyTo(grown, 0);
                mValues = grown;
            }
            if (mValues[rIndex] == Unread)
                mValues[rIndex] = rRead(Key(rFormat, rIndex));
            return mValues[rIndex];
        }
    }

    /// <summary>Numbered keys beyond this are read plainly: heroes and talents number a few dozen.</summary>
    private const int MaxKeptIndex = 255;

    [ThreadStatic]
    private static KeptReads? tHeroLevels;

    [ThreadStatic]
    private static KeptReads? tTalentStates;

    [ThreadStatic]
    private static KeptReads? tTalentLevels;

    private static KeptReads HeroLevels => tHeroLevels ??= new KeptReads(HeroLevelKey, static k => ReadInt(k));

    private static KeptReads TalentStates =>
        tTalentStates ??= new KeptReads(TalentStateKey, static k => ReadBool(k) ? 1 : 0);

    private static KeptReads TalentLevels => tTalentLevels ??= new KeptReads(TalentLevelKey, static k => ReadInt(k));
}
