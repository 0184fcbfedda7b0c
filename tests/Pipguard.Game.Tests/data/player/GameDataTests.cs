/*
 * Checks the static GameData members against the two places a value can live: the preferences,
 * read through Prefs, and the save's mirror dictionary, GameDateDic. Each test builds its own
 * GameTestWorld before it touches GameData, because the static members work on whatever world is
 * live, and disposes it at the end. Some tests write through GameData and look at the stored text;
 * others plant text through Prefs and look at what GameData makes of it.
 */
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Data;

public sealed class GameDataTests
{
    [Fact]
    public void AFreshStoreReadsTheDefaultsAndMirrorsNothing()
    {
        using var game = new GameTestWorld();
        Assert.Equal(
            (0, 0, 30, 1, -1),
            (
                GameData.PlayerMoney,
                GameData.PlayerDiamond,
                GameData.PlayerStamina,
                GameData.MazeDefenseGameLevel,
                GameData.TempHomeIndex
            )
        );
        // With false as its first argument the call only reads, so the empty text is not stored
        // and the default comes back.
        Assert.Equal("3_1_6", GameData.SelectNewFruitIndex(false, ""));
        Assert.True(GameData.IsNeedMergeConfirm && GameData.IsNeedDiamondConfirm);
        Assert.Equal(
            [false, false, true, false, false, true, true],
            Enumerable.Range(0, 7).Select(GameData.GetHeroIsLock)
        );
        Assert.False(GameData.GetHomeIsLocked(0));
        Assert.True(GameData.GetHomeIsLocked(1));
        Assert.False(GameData.GetEquipmentIsLock(ERarityLevel.Common));
        Assert.True(GameData.GetEquipmentIsLock(ERarityLevel.Rare));
        // Has to follow the reads above: it proves that reading a default puts no pair into the
        // mirror. The write below shows the contrast, as even an empty text is mirrored once it is
        // set.
        Assert.Empty(game.Save!.GameDateDic);

        GameData.SetData("PlayerName", "");
        Assert.Equal("", game.Save.GameDateDic["PlayerName"]);
    }

    /// <summary>
    /// A write counts (and throws away the reads kept from the save) unless both the store and the save's mirror
    /// already hold that very text: an empty text for a missing key, a mirror without the pair, or another spelling
    /// of the same number each count.
    /// </summary>
    [Theory]
    [InlineData("same text in both", "7", true, "7", false)]
    [InlineData("other text", "7", true, "8", true)]
    [InlineData("another spelling", "7.0", true, "7", true)]
    [InlineData("mirror lacks it", "7", false, "7", true)]
    [InlineData("empty text for a missing key", null, false, "", true)]
    public void OnlyAWriteThatChangesSomethingCounts(
        string rCase,
        string? rStored,
        bool rMirrored,
        string rWrite,
        bool rCounts
    )
    {
        using var game = new GameTestWorld();
        if (rStored is not null)
            Prefs.SetString("Probe", rStored);
        if (rMirrored && rStored is not null)
            game.Save!.SetValue("Probe", rStored);
        // Taken after the set-up writes, so only the SetData call below can move the mark.
        var mark = GameData.ReadsMark.Now;
        GameData.SetData("Probe", rWrite);
        // The two flags must be opposites: a write that counts leaves a mark that is no longer the
        // same. Stored "7.0" against written "7" counts because texts are compared, not numbers.
        Assert.True(rCounts != mark.Same(GameData.ReadsMark.Now), rCase);
        // Holds whether or not the write counted. The "absent" fallback tells a stored empty text
        // from a missing key.
        Assert.Equal((rWrite, rWrite), (Prefs.GetString("Probe", "absent"), game.Save!.GameDateDic["Probe"]));
    }

    [Fact]
    public void SpendingBroadcastsTheRefreshAndReportsTheAmountToTheQuests()
    {
        using var game = new GameTestWorld();
        var refreshes = 0;
        var reports = new List<(string, int)>();
        EventCenter.AddListener(GameEventType.RefreshPossessions, () => refreshes++);
        EventCenter.AddListener<string, int>(GameEventType.QuestHandle, (e, n) => reports.Add((e, n)));
        GameData.PlayerMoney = 30;

        // Balances are not held at zero: 30 - 50 gives -20, and the 50 added next brings it back
        // to 30. All four calls broadcast a refresh, but only the three that spend report to the
        // quests, with the amount as a positive number.
        GameData.AddMoney(-50);
        GameData.AddMoney(50);
        GameData.AddDiamond(-7);
        GameData.AddStamina(-5);

        Assert.Equal(30, GameData.PlayerMoney);
        Assert.Equal(-7, GameData.PlayerDiamond);
        Assert.Equal(4, refreshes);
        Assert.Equal([("Event_5", 50), ("Event_24", 7), ("Event_2", 5)], reports);
    }

    [Fact]
    public void StoredLevelsAreHeldWithinTheirRanges()
    {
        using var game = new GameTestWorld();
        // Hero and fruit levels end at 19, equipment levels at 20, and a negative fruit level
        // becomes 0. Only the value handed back is checked, so the test does not settle whether
        // the limit is applied on writing or on reading.
        GameData.SetHeroLevel(2, 25);
        GameData.SetEquipmentLevel(1001, 21);
        Assert.Equal(19, GameData.GetHeroLevel(2));
        Assert.Equal(20, GameData.GetEquipmentLevel(1001));
        Assert.Equal(0, GameData.NewFruitLevel(3, true, -3));
        Assert.Equal(19, GameData.NewFruitLevel(4, true, 40));

        // The wave calls name no level and store under the current one, so this must be set first.
        // The later 3 does not lower the 5, since the highest wave is kept.
        GameData.CurGameLevel = 4;
        GameData.CurrLevelMaxGameWave(5, true);
        GameData.CurrLevelMaxGameWave(3, true);
        Assert.Equal(5, GameData.GetTargetLevelMaxGameWave(4));
    }

    [Fact]
    public void ListsAndFlagsKeepTheirStoredForms()
    {
        using var game = new GameTestWorld();
        GameData.PlayGameCount = "3_3_3_3_";
        // The argument counts entries from one: 2 takes one off the second entry, and the trailing
        // underscore stays.
        GameData.RefreshPlayGameCount(2);
        Assert.Equal("3_2_3_3_", GameData.PlayGameCount);

        GameData.NewFruitLevel(1, true, 4);
        // The empty middle slot of "1__6" is skipped. Each id is (index + 1) * 1000 + level + 1,
        // so fruit 1 at level 4 gives 2005 and fruit 6, with no level set, gives 7001.
        GameData.SelectNewFruitIndex(true, "1__6");
        Assert.Equal([2005, 7001], GameData.SelectNewFruitIndexArray()!);

        Assert.True(GameData.AdvFreeState("FreeGold", false, 0));
        Assert.False(GameData.AdvFreeState("FreeGold", true, 1));
        Assert.True(GameData.CanExSpeedUp(false, 0));
        Assert.Equal("0_0_0_0_0_0_0", GameData.PlayerSignAwardState);
        // Unlike the defaults in the first test, this one is written to the preferences by being
        // read.
        Assert.Equal("0_0_0_0_0_0_0", Prefs.GetString("PlayerSignAwardState"));
        // The flag is the locked state, so false is what opens home 3.
        GameData.SetHomeUnlocked(3, false);
        Assert.False(GameData.GetHomeIsLocked(3));
    }

    /// <summary>
    /// Each case spoils one key, and the body checks all three defaults, the other two keys being
    /// unset. "1e99" is a well-formed number too large for an int, and "NaN" is accepted by the
    /// usual float parsing, so each needs more than a plain format check to be turned down.
    /// </summary>
    [Theory]
    [InlineData("PlayerStamina", "lots")]
    [InlineData("PlayerStamina", "1e99")]
    [InlineData("IsNeedMergeConfirm", "maybe")]
    [InlineData("DailyQuestProgress", "NaN")]
    public void AnEditedValueThatDoesNotParseReadsAsItsDefault(string key, string text)
    {
        using var game = new GameTestWorld();
        Prefs.SetString(key, text);
        Assert.Equal(30, GameData.PlayerStamina);
        Assert.True(GameData.IsNeedMergeConfirm);
        Assert.Equal(0f, GameData.DailyQuestProgress);
    }

    [Fact]
    public void TheCartoonFlagIsStoredInvertedOnTheDeviceOnly()
    {
        using var game = new GameTestWorld();
        Assert.True(GameData.OpeningCartoon);
        GameData.OpeningCartoon = false;
        // The stored number means the opposite of the property: 1 stands for false, so a missing
        // key reads as true.
        Assert.Equal(1, Prefs.GetInt("OpeningCartoon"));
        Assert.False(GameData.OpeningCartoon);
        Assert.DoesNotContain("OpeningCartoon", game.Save!.GameDateDic.Keys);
    }
}
