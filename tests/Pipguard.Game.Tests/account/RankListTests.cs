/*
 * Checks how SaveRankData rewrites AllPlayerRankMessage, how RankMessage turns an entry into text
 * and back, and how PlayerIconControl picks an avatar for an index. For the rank text, Stage
 * builds a world with an account and a connection switch; the test then sets the stored text,
 * saves one entry and looks at the result. Text builds both the starting and the expected text
 * from a short form, so a comparison covers the exact stored characters.
 */
using Pipguard.Engine.Platform;
using Pipguard.Game.Data;
using Pipguard.Game.Tests.Network;

namespace Pipguard.Game.Tests.Account;

/// <summary>The rank text kept by the save manager: where the player's entry goes, and when nothing changes.</summary>
public sealed class RankListTests
{
    private const string Me = "me";

    private sealed class SignedInAs(string? rUser) : IAccountService
    {
        public string? CurrentUserId => rUser;
        public AccountKind CurrentKind => rUser is null ? AccountKind.None : AccountKind.Google;

        public void SignIn(AccountKind kind, Action<SignInReply> done) => throw new NotSupportedException();

        public void SignOut(Action<ServiceReply> done) => throw new NotSupportedException();

        public void DeleteAccount(Action<ServiceReply> done) => throw new NotSupportedException();
    }

    /// <summary>
    /// Writes each entry with an empty name, icon 0 and a closing slash, so ("a", 9) becomes
    /// "a,,0,9/".
    /// </summary>
    private static string Entries(params (string Id, int Level)[] rEntries) =>
        string.Concat(rEntries.Select(e => $"{e.Id},,0,{e.Level}/"));

    /// <summary>
    /// The last two rows show that an empty list takes the entry at any level: "me:4" loses its
    /// older entry first, so level 2 has nobody left above it.
    /// </summary>
    [Theory]
    // Between a higher and a lower entry.
    [InlineData("a:9 b:3", 5, "a:9 me:5 b:3")]
    // Lower than everyone: left out, the text rebuilt as it was.
    [InlineData("a:9 b:3", 2, "a:9 b:3")]
    // Equal to the first: after it, before the lower one.
    [InlineData("a:9 b:3", 9, "a:9 me:9 b:3")]
    // The player's older entry goes first, so the account is listed once.
    [InlineData("a:9 me:1 b:3", 5, "a:9 me:5 b:3")]
    [InlineData("me:4", 2, "me:2")]
    [InlineData("", 7, "me:7")]
    public void The_player_s_entry_is_placed_by_level(string rBefore, int rLevel, string rAfter)
    {
        using var world = Stage(Me, online: true, out var save);
        save.AllPlayerRankMessage = Text(rBefore);
        save.SaveRankData(new RankMessage(Me, "", 0, rLevel));
        Assert.Equal(Text(rAfter), save.AllPlayerRankMessage);
    }

    [Fact]
    public void A_full_table_drops_its_last_entry_for_a_new_one()
    {
        using var world = Stage(Me, online: true, out var save);
        // Levels run from 200 for p0 down to 101 for p99, so 150 ties with p50. The new entry goes
        // behind the tie, to index 51, and p99 falls off to keep the count at 100.
        save.AllPlayerRankMessage = string.Concat(Enumerable.Range(0, 100).Select(i => $"p{i},,0,{200 - i}/"));
        save.SaveRankData(new RankMessage(Me, "", 0, 150));
        var list = RankList.Split(save.AllPlayerRankMessage);
        Assert.Equal(100, list.Count);
        Assert.Equal(Me, list[51].Id);
        Assert.Equal("p98", list[^1].Id);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Signed_out_or_offline_the_text_stays(bool rSignedIn, bool rOnline)
    {
        using var world = Stage(Me, rOnline, out var save);
        // Has to follow Stage, which sets IsLogin to true. Level 20 would go above a:9 if the save
        // went through, so an unchanged text shows that it did not.
        GameData.IsLogin = rSignedIn;
        save.AllPlayerRankMessage = Text("a:9");
        save.SaveRankData(new RankMessage(Me, "", 0, 20));
        Assert.Equal(Text("a:9"), save.AllPlayerRankMessage);
    }

    /// <summary>
    /// In the second row the name itself holds a comma, so the id must end at the first comma and
    /// the two numbers must be read from the end.
    /// </summary>
    [Theory]
    [InlineData("me,Ann,3,12", "me", "Ann", 3, 12)]
    [InlineData("me,Ann, the 2nd,3,12", "me", "Ann, the 2nd", 3, 12)]
    [InlineData("0000,,0,0", "0000", "", 0, 0)]
    public void An_entry_reads_back_as_written(string rText, string rId, string rName, int rIcon, int rLevel)
    {
        var entry = RankMessage.Parse(rText);
        Assert.Equal(new RankMessage(rId, rName, rIcon, rLevel), entry);
        Assert.Equal(rText, entry!.Value.ToString());
    }

    [Theory]
    [InlineData(0, "Avatar0")]
    [InlineData(4, "Avatar4")]
    [InlineData(7, "Avatar4")]
    public void An_avatar_past_the_last_is_the_last(int rIndex, string rName)
    {
        using var world = new GameTestWorld(withSave: false);
        var holder = new Pipguard.Engine.GameObject("Avatars");
        for (var i = 0; i < 5; i++)
            new Pipguard.Engine.GameObject("Avatar" + i).Transform.SetParent(holder.Transform);
        var icons = holder.AddComponent<PlayerIconControl>();
        Assert.Equal(rName, icons.GetPlayerIcon(rIndex)?.Name);
    }

    private static string Text(string rEntries) =>
        Entries([
            .. rEntries
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(e =>
                    (e.Split(':')[0], int.Parse(e.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture))
                ),
        ]);

    /// <summary>
    /// The caller owns the returned world and has to dispose it; the save handed out belongs to
    /// that world.
    /// </summary>
    private static GameTestWorld Stage(string? rUser, bool online, out GameDataSave rSave)
    {
        var world = new GameTestWorld();
        world.World.SetService<IAccountService>(new SignedInAs(rUser));
        world.World.SetService<IReachability>(new SwitchableReachability { Online = online });
        GameData.IsLogin = true;
        rSave = world.Save!;
        return world;
    }
}
