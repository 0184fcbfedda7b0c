/*
 * Checks how the save object moves data between three places: the preferences, the local JSON file
 * and the player's cloud document. Tests of the cloud side start from SignedIn, fill FakeCloud's
 * documents, call the save object and then look at each place in turn. A cloud copy with progress
 * leaves a choice pending until UserRemoteData takes it or CancelChoice drops it, so the order of
 * those calls matters. No waiting is needed, as the fake cloud answers within the call.
 */
using System.Text;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;

namespace Pipguard.Game.Tests.Data;

public sealed class GameDataSaveTests
{
    /// <summary>
    /// One FakeCloud serves as both documents and account, so its user id "user-1" is also the
    /// document id the tests fill. The game scene is registered with an empty build step, so
    /// loading it creates nothing. The caller owns the returned world and must dispose it.
    /// </summary>
    private static (GameTestWorld Game, FakeCloud Cloud) SignedIn()
    {
        var game = new GameTestWorld();
        var cloud = new FakeCloud();
        game.World.SetService<ICloudDocuments>(cloud);
        game.World.SetService<IAccountService>(cloud);
        game.World.Scenes.Register(GameDataSave.GameSceneIndex, "game", () => { });
        GameData.IsLogin = true;
        return (game, cloud);
    }

    /// <summary>
    /// Reads the bytes on disk rather than GameDateDic, so it shows what was really written; the
    /// file must exist and parse.
    /// </summary>
    private static Dictionary<string, string> FileOf(GameTestWorld game) =>
        JsonSavingSerializer.Deserialize(game.Files.ReadAllBytes(game.SavePath))!;

    [Fact]
    public void TheFileListsTouchedKeysAndStartUpTakesOnlyItsNamesBackFromIt()
    {
        using var game = new GameTestWorld();
        game.Save!.Init();
        Assert.Empty(game.Save.GameDateDic);
        GameData.AddMoney(12);
        Assert.True(game.Save.Save());
        // Only the touched key is listed; Version is added by the save itself.
        Assert.Equal(new Dictionary<string, string> { ["PlayerMoney"] = "12", ["Version"] = "1.0.0.0" }, FileOf(game));
        // The save moment writes the preferences too, not only at the next automatic flush.
        Assert.Equal("12", PreferencesStore.Open(game.Files, GameTestWorld.DataFolder).GetString("PlayerMoney"));

        // The preferences are the truth: a name in the file whose preference is gone comes back empty.
        Prefs.DeleteKey("PlayerMoney");
        game.Save.Init();
        Assert.Equal("", game.Save.GameDateDic["PlayerMoney"]);
    }

    [Fact]
    public void ADamagedFileIsKeptAsideAndStartUpGoesOn()
    {
        using var game = new GameTestWorld();
        // The text breaks off inside a string, so it cannot be parsed.
        game.Files.Write(game.SavePath, Encoding.UTF8.GetBytes("{\"PlayerMoney\": \"1"));
        game.Save!.Init();
        Assert.Empty(game.Save.GameDateDic);
        Assert.Contains(game.Files.Paths, p => p.Contains(SafeFile.DamagedSuffix));
        Assert.True(game.Save.Save());
    }

    /// <summary>
    /// Stamina grows by one for every five minutes away: 17 minutes turn 20 into 23, while 120
    /// minutes would give 44 and stop at 30. Without a save time it is filled to 30, 45 is already
    /// over the cap and stays, and a save time in the future adds nothing.
    /// </summary>
    [Theory]
    // cloud stamina, minutes since the cloud save (null: no save time), stamina taken
    [InlineData("20", 17, "23")]
    [InlineData("20", 120, "30")]
    [InlineData("20", null, "30")]
    [InlineData("45", 120, "45")]
    [InlineData("20", -600, "20")]
    public void TakingTheCloudCopyCreditsStaminaForTheTimeAway(string stamina, int? minutesAgo, string expected)
    {
        var (game, cloud) = SignedIn();
        using var _ = game;
        var doc = new Dictionary<string, string> { ["PlayerStamina"] = stamina, ["PlayerMoney"] = "900" };
        if (minutesAgo is { } ago)
            doc["LastRemoteSaveTime"] = Invariant.Text(GameTestWorld.Start.AddMinutes(-ago));
        cloud.Documents["user-1"] = doc;
        GameData.PlayerDiamond = 5;

        game.Save!.LoadRemoteData();
        // Loading only fetches the copy and asks; the local values change when UserRemoteData is
        // called.
        Assert.True(game.Save.IsChoicePending);
        game.Save.UserRemoteData();

        Assert.Equal(expected, Prefs.GetString("PlayerStamina"));
        Assert.Equal(900, GameData.PlayerMoney);
        // The cloud copy has no diamonds, so the local 5 must survive.
        Assert.Equal(5, GameData.PlayerDiamond);
        Assert.Equal("900", FileOf(game)["PlayerMoney"]);
        Assert.False(game.Save.IsChoicePending);
    }

    [Fact]
    public void ACloudCopyWithoutProgressIsReplacedByTheLocalDataAndKeepsTheLocalAccountKind()
    {
        var (game, cloud) = SignedIn();
        using var _ = game;
        GameData.LoginAccountType = ELoginAccountType.Google;
        GameData.PlayerMoney = 77;
        // Stamina and account kind alone do not count as progress, so no choice is offered and the
        // local data is uploaded at once.
        cloud.Documents["user-1"] = new() { ["PlayerStamina"] = "3", ["LoginAccountType"] = "2" };
        var finished = 0;
        game.Save!.RemoteLoadFinished += () => finished++;

        game.Save.LoadRemoteData();

        // The local kind, Google, is stored as "1" and wins over the "2" from the cloud.
        Assert.Equal("1", game.Save.RemoteDataDic["LoginAccountType"]);
        Assert.False(game.Save.IsChoicePending);
        Assert.Equal("77", cloud.Documents["user-1"]["PlayerMoney"]);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void AFailedCloudReadUploadsNothingAndSignsOut()
    {
        var (game, cloud) = SignedIn();
        using var _ = game;
        cloud.FailReads = true;
        var finished = 0;
        // Subscribed before the load, because the reply arrives inside that call. The event must
        // come on failure too, or anything waiting for the load would hang.
        game.Save!.RemoteLoadFinished += () => finished++;

        game.Save.LoadRemoteData();
        // A pause normally uploads. After a failed read the cloud copy is unknown, so signing out
        // is what keeps local data from overwriting it.
        game.Save.OnAppPause(true);

        Assert.Equal(0, cloud.Writes);
        Assert.False(GameData.IsLogin);
        Assert.Equal(1, finished);
        Assert.True(game.Logged("远程数据获取失败: offline"));
    }

    [Fact]
    public void APauseWritesTheCloudOnlyWhenSignedInAndNoChoiceIsPending()
    {
        var (game, cloud) = SignedIn();
        using var _ = game;
        // A reached level counts as progress, so the load leaves a choice pending and the first
        // pause must not upload.
        cloud.Documents["user-1"] = new() { ["GameMaxLevel"] = "4" };
        game.Save!.LoadRemoteData();
        game.Save.OnAppPause(true);
        Assert.Equal(0, cloud.Writes);
        // The stored level counts from zero, so 4 is shown as Lv.5; amounts missing from the copy
        // show as "0".
        Assert.Equal(new SaveSummary("Lv.5", "0", "0"), game.Save.GetSummary(rRemote: true));

        // Dropping the choice leaves the player signed in, so the next pause uploads.
        game.Save.CancelChoice();
        game.Save.OnAppPause(true);
        Assert.Equal(1, cloud.Writes);

        GameData.IsLogin = false;
        game.Save.OnAppPause(true);
        Assert.Equal(1, cloud.Writes);
        Assert.True(game.Files.FileExists(game.SavePath));
    }

    [Fact]
    public void AFailedCloudWriteKeepsTheOldSaveTime()
    {
        var (game, cloud) = SignedIn();
        using var _ = game;
        GameData.LastRemoteSaveTime = "2025-03-01 08:00:00";
        var results = new List<bool>();
        game.Save!.RemoteSaveFinished += results.Add;
        cloud.FailWrites = true;
        game.Save.SaveRemoteData();
        Assert.Equal("2025-03-01 08:00:00", GameData.LastRemoteSaveTime);

        cloud.FailWrites = false;
        game.Save.SaveRemoteData();
        // No frame has run, so the world's clock still stands at Start, and that is the time
        // stamped on success.
        Assert.Equal(Invariant.Text(GameTestWorld.Start), GameData.LastRemoteSaveTime);
        Assert.Equal([false, true], results);
    }

    [Fact]
    public void SignOutWipesEveryPreferenceAndLeavesOnlyTheVersionInTheFile()
    {
        var (game, cloud) = SignedIn();
        using var _ = game;
        GameData.PlayerMoney = 5;
        cloud.Documents["user-1"] = new() { ["PlayerMoney"] = "5" };
        // Clears all three places: the preferences, the file's entries except Version, and the
        // cloud document itself.
        game.Save!.ClearRemoteData();
        Assert.Empty(Prefs.Store.Entries);
        Assert.Equal(new Dictionary<string, string> { ["Version"] = "1.0.0.0" }, FileOf(game));
        Assert.Empty(cloud.Documents);
    }

    /// <summary>
    /// Hero levels and talents are read for every shot; each read must still see the store and put its pair back
    /// into the save dictionary after the data is replaced, emptied or a fresh dictionary is made.
    /// </summary>
    [Fact]
    public void HeroAndTalentReadsFollowEveryWayTheDataIsReplaced()
    {
        var (game, cloud) = SignedIn();
        using var _ = game;
        var save = game.Save!;
        (int Hero, bool Unlocked, int Talent) Read() =>
            (
                GameData.GetHeroLevel(2),
                GameData.PlayerTalentState(4, false, false),
                GameData.PlayerTalentLevel(4, false, 0)
            );

        GameData.SetHeroLevel(2, 5);
        GameData.PlayerTalentState(4, true, true);
        GameData.PlayerTalentLevel(4, true, 3);
        Assert.Equal((5, true, 3), Read());

        // Nothing has been saved to the file yet, so Init leaves an empty dictionary while the
        // preferences keep their values.
        save.Init();
        Assert.Empty(save.GameDateDic);
        Assert.Equal((5, true, 3), Read());
        Assert.Equal(("5", "3"), (save.GameDateDic["HeroLevel_2"], save.GameDateDic["PlayerTalent4"]));

        cloud.Documents["user-1"] = new()
        {
            ["PlayerMoney"] = "9",
            ["HeroLevel_2"] = "7",
            ["PlayerTalent4"] = "1",
        };
        save.LoadRemoteData();
        save.UserRemoteData();
        // The cloud copy overwrites what it holds and leaves the other preferences as they were.
        Assert.Equal((7, true, 1), Read());

        save.ClearLocalData();
        // With the keys gone the reads fall back to defaults, and they add no pairs, so only
        // Version remains.
        Assert.Equal((0, false, 0), Read());
        Assert.Equal(["Version"], save.GameDateDic.Keys);
    }
}
