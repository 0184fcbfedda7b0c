/*
 * Plays through sign-in, back-up, sign-out, deletion and ranking by clicking on the running game.
 * Stage starts the game with a FlakyCloud, whose Down switch makes cloud calls fail, and wraps the
 * button paths in steps such as SignIn and BackUp. Tests set progress through the static GameData,
 * press buttons, and compare GameData with the cloud's copy. Steps that open the settings expect
 * the lobby to be in front, so the account screen has to be closed before them.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Account;

/// <summary>The account's whole road by pointer on the real game: the lobby's settings button to the account screen and back.</summary>
public sealed class AccountFlowTests
{
    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            Game = new LaunchHost(cartoonSeen: true);
            Cloud = new FlakyCloud(Game.Host.Host.MainThread, Game.Host.Files, "/data");
            // Registered before the game starts, so that the account code finds this cloud from
            // its first lookup.
            Game.World.SetService<ICloudDocuments>(Cloud);
            // Keeps an error logged during a deliberate cloud failure from failing the test by
            // itself.
            Game.Host.FailOnErrorLog = false;
            Game.Start().RunToLobby();
        }

        public LaunchHost Game { get; }
        public FlakyCloud Cloud { get; }

        public string? User => LoginManager.GetCurrentUserIdSafely();

        /// <summary>
        /// Looks up the current user's copy, so after a sign-out the id has to be remembered
        /// beforehand to reach it.
        /// </summary>
        public IReadOnlyDictionary<string, string>? CloudCopy => Cloud.CopyOf(User);

        /// <summary>
        /// Null also when the panel exists but is hidden, so callers can treat null as "not on
        /// screen".
        /// </summary>
        public ViewAccountPanel? Account =>
            Game.World.FindObjectOfType<ViewAccountPanel>() is { } p && p.GameObject.ActiveInHierarchy ? p : null;

        public void Press(string rPath)
        {
            Game.Host.ClickOn("Canvas/" + rPath);
            // Lets the click take effect and the next screen come up before another button is
            // pressed.
            Game.Run(0.3f);
        }

        /// <summary>Runs until no loading page is up and the lobby stands again; fails when either never happens.</summary>
        public void Settle()
        {
            // A hidden account screen passes the first condition, because null is not a panel with
            // its loading page shown.
            Game.RunUntil(() => Account is not { IsLoadingPageShown: true } && Game.Lobby is not null, 10f);
            Game.Run(0.3f);
        }

        public void OpenAccount()
        {
            Press("BeginPanel/SettingButton");
            // The settings show a different button depending on the sign-in state; both lead to
            // the account screen.
            Press(
                GameData.IsLogin ? "SettingPanel/Center/Account/AccountButton" : "SettingPanel/Center/Account/SignIn"
            );
        }

        public void SignIn()
        {
            OpenAccount();
            Press("AccountPanel/Account/SignIn");
            Settle();
        }

        public void SignOut()
        {
            OpenAccount();
            Press("AccountPanel/Account/SignOut");
            Settle();
        }

        public void BackUp()
        {
            // Starts from the lobby and closes the settings again at the end, so another step can
            // follow directly.
            Press("BeginPanel/SettingButton");
            Press("SettingPanel/Center/Backup/BackUp");
            Game.Run(0.3f);
            Press("SettingPanel/Center/Close");
        }

        public string BackupLabel =>
            Game.World.Find("Canvas/SettingPanel/Center/Backup/Time")!.GetComponent<Text>()!.Value;

        public string RankText(string rPath) =>
            Game.World.Find("Canvas/AccountPanel/Rank/" + rPath)!.GetComponent<Text>()!.Value;

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Sign_in_back_up_play_on_sign_out_and_sign_in_again_offers_both_copies(bool rTakeLocal)
    {
        using var stage = new Stage();
        // Set before signing in, so there is local progress to send up to the empty cloud.
        GameData.PlayerMoney = 500;

        stage.SignIn();
        Assert.True(GameData.IsLogin);
        Assert.NotNull(stage.User);
        // No progress in the cloud yet: this computer's copy goes up.
        Assert.Equal("500", stage.CloudCopy!["PlayerMoney"]);
        stage.Press("AccountPanel/Account/Close");

        GameData.PlayerMoney = 700;
        stage.BackUp();
        Assert.Equal("700", stage.CloudCopy!["PlayerMoney"]);

        // Play on after the back-up: the sign-out's own last back-up keeps it.
        GameData.PlayerMoney = 900;
        stage.SignOut();
        Assert.False(GameData.IsLogin);
        Assert.Equal(0, GameData.PlayerMoney);
        Assert.Null(stage.User);

        stage.SignIn();
        // With progress already in the cloud, sign-in stops on the account screen and asks which
        // copy to use.
        Assert.NotNull(stage.Account);
        Assert.True(stage.Game.World.Find("Canvas/AccountPanel/Choose")!.ActiveSelf);
        Assert.Equal("900", stage.CloudCopy!["PlayerMoney"]);
        // This computer's copy is the one selected at first, so only the cloud case has to press
        // an option.
        if (!rTakeLocal)
            stage.Press("AccountPanel/Choose/Options/Cloud");
        stage.Press("AccountPanel/Choose/Use");
        stage.Settle();

        // This computer's copy is the new player the sign-out left; either way the cloud keeps what it had.
        Assert.Equal(rTakeLocal ? 0 : 900, GameData.PlayerMoney);
        Assert.Equal("900", stage.CloudCopy!["PlayerMoney"]);
    }

    [Fact]
    public void Deleting_unlocks_after_thirty_seconds_and_erases_both_copies()
    {
        using var stage = new Stage();
        GameData.PlayerMoney = 500;
        stage.SignIn();
        // Kept now, because the user is null once the account is gone and the cloud copy is
        // checked after that.
        var user = stage.User;
        stage.Press("AccountPanel/Account/Delete");
        var yes = stage.Game.World.Find("Canvas/AccountPanel/DeleteConfirm/Yes")!.GetComponent<Button>()!;
        var label = yes.GameObject.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
        Assert.False(yes.Interactable);
        Assert.Equal("30", label.Value);
        // A press while the button is still locked must do nothing: the player remains signed in.
        stage.Press("AccountPanel/DeleteConfirm/Yes");
        Assert.True(GameData.IsLogin);

        // The presses above have already used part of the countdown, so thirty more seconds surely
        // finish it.
        stage.Game.Run(30f);
        Assert.True(yes.Interactable);
        Assert.Equal("Yes", label.Value);
        stage.Press("AccountPanel/DeleteConfirm/Yes");
        stage.Settle();

        Assert.False(GameData.IsLogin);
        Assert.Equal(0, GameData.PlayerMoney);
        Assert.Null(stage.Cloud.CopyOf(user));
    }

    [Fact]
    public void A_failing_cloud_at_each_step_loses_neither_copy_and_leaves_no_loading_page()
    {
        using var stage = new Stage();
        GameData.PlayerMoney = 500;

        // The read fails: still signed out, nothing uploaded over a copy that could not be seen.
        stage.Cloud.Down = true;
        // Settle inside this step also proves that the failed sign-in took its loading page down.
        stage.SignIn();
        Assert.False(GameData.IsLogin);
        Assert.Equal(500, GameData.PlayerMoney);
        stage.Press("AccountPanel/Account/Close");

        stage.Cloud.Down = false;
        stage.SignIn();
        stage.Press("AccountPanel/Account/Close");
        Assert.Equal("500", stage.CloudCopy!["PlayerMoney"]);
        // The label's time after the good upload, to be compared once a later one has failed.
        var stamp = GameData.LastRemoteSaveTime;

        // The back-up fails: the cloud keeps the last good copy and the label the last good time.
        GameData.PlayerMoney = 800;
        stage.Cloud.Down = true;
        // Moves the clock on, so a label wrongly renewed by the failed back-up would show another
        // time than the stamp.
        stage.Game.Host.Clock.Advance(TimeSpan.FromMinutes(3));
        stage.Press("BeginPanel/SettingButton");
        stage.Press("SettingPanel/Center/Backup/BackUp");
        stage.Game.Run(0.3f);
        Assert.Equal(stamp, stage.BackupLabel);
        Assert.Equal("500", stage.CloudCopy!["PlayerMoney"]);
        stage.Press("SettingPanel/Center/Close");

        // The sign-out's last back-up fails: nothing is wiped and the player stays signed in.
        stage.SignOut();
        Assert.True(GameData.IsLogin);
        Assert.Equal(800, GameData.PlayerMoney);
        // With the account screen closed there is no loading page to show, hence the false for
        // null.
        Assert.False(stage.Account?.IsLoadingPageShown ?? false);
    }

    [Fact]
    public void The_ranking_page_lists_a_new_linked_player_and_shows_others_their_own_row_unranked()
    {
        using var stage = new Stage();
        // Shown levels are one above the stored value, so 0 appears as "Lv. 1".
        GameData.MaxGameLevel = 0;
        stage.SignIn();
        stage.Press("AccountPanel/Account/Ranking");
        var rows = stage.Game.World.FindObjectOfType<PlayerRankPanel>()!;
        Assert.True(stage.Game.World.Find("Canvas/AccountPanel/Rank")!.ActiveSelf);
        Assert.Equal(stage.User, Assert.Single(rows.Entries).Id);
        // One entry fills just the first row; the second must stay hidden.
        Assert.True(rows.RankMessage[0].ActiveSelf);
        Assert.False(rows.RankMessage[1].ActiveSelf);
        Assert.Equal("1", RowText("Rows/Row1/Place"));
        Assert.Equal("Lv. 1", RowText("Rows/Row1/Level"));
        Assert.Equal(LocalAccountService.DisplayName, RowText("Rows/Row1/Name"));
        Assert.Equal("1", RowText("Own/Place"));
        // The avatar comes in from nothing to its full size in its slot.
        var avatar = stage.Game.World.Find("Canvas/AccountPanel/Rank/Own/Avatar")!.Transform.GetChild(0);
        Assert.Equal(System.Numerics.Vector3.One, avatar.LocalScale);
        stage.Press("AccountPanel/Rank/Close");
        Assert.False(rows.mRankPage!.ActiveSelf);

        string RowText(string rPath) => stage.RankText(rPath);
    }

    [Fact]
    public void A_signed_out_player_with_progress_sees_only_an_unranked_own_row()
    {
        using var stage = new Stage();
        // Progress without an account: the stored 4 appears as "Lv. 5" in the player's own row,
        // while the place reads "###" and the list shows its empty notice.
        GameData.MaxGameLevel = 4;
        stage.OpenAccount();
        stage.Press("AccountPanel/Account/Ranking");
        Assert.True(stage.Game.World.Find("Canvas/AccountPanel/Rank/Empty")!.ActiveSelf);
        Assert.False(stage.Game.World.FindObjectOfType<PlayerRankPanel>()!.RankMessage[0].ActiveSelf);
        Assert.Equal("###", stage.RankText("Own/Place"));
        Assert.Equal("Lv. 5", stage.RankText("Own/Level"));
    }
}
