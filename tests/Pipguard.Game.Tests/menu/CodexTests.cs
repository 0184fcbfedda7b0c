/*
 * Drives the pest codex in a lobby stage: the strip of page numbers, the tabs and the detail page.
 * Open clicks through from the lobby and hands back the live panel. The paging tests then feed it
 * made-up pests through RefreshPageBtn and ChangePage, while the others click through the real
 * list. Strip turns the page buttons into one string, so a whole window of numbers is compared at
 * once.
 */
using Pipguard.Game.Menu;
using Pipguard.Game.Tests.Data.Menu;

namespace Pipguard.Game.Tests.Menu;

public sealed class CodexTests
{
    /// <summary>
    /// A card turned a quarter about the vertical axis shows only its edge, which is how an unused
    /// slot on a page is recognised.
    /// </summary>
    private static readonly System.Numerics.Quaternion EdgeOn = Rotations.Euler(0f, 90f, 0f);

    private static List<MonsterInfo> Pests(int rCount) =>
        [.. Enumerable.Range(0, rCount).Select(i => new MonsterInfo { ID = 1001 + i, Name = "Pest_Pest " + i })];

    private static ViewMonsterInfoPanel Open(LobbyStage rStage)
    {
        rStage.ClickOn("BeginPanel/CodexButton");
        return UIManager.Instance!.GetViewModule<ViewMonsterInfoPanel>(UIPanel.MonsterInfoPanel)!;
    }

    private static string Strip(ViewMonsterInfoPanel rPanel) =>
        string.Join(" ", rPanel._showPageBtn.Select(b => b.GameObject.GetComponentInChildren<Text>(true)!.Value));

    [Fact]
    public void A_long_list_shows_four_page_numbers_at_a_time_and_the_arrows_step_them_within_the_pages()
    {
        using var stage = new LobbyStage();
        var panel = Open(stage);
        // Nine pests fill a page, so 13 * 9 = 117 of them make exactly 13 pages.
        panel.RefreshPageBtn(Pests(13 * 9));
        Assert.Equal("1 2 3 4", Strip(panel));
        Assert.False(panel._prevBtn!.Interactable);
        // The window moves by four but stops where its last number is 13: it starts at 1, 5, 9 and
        // then 10, not 13.
        string[] forth = ["5 6 7 8", "9 10 11 12", "10 11 12 13"];
        foreach (var strip in forth)
        {
            panel.OnNextBtnClick();
            Assert.Equal(strip, Strip(panel));
        }
        Assert.False(panel._nextBtn!.Interactable);
        // Going back from 10 gives 6 and 2, and the third step stops at 1 instead of -2.
        string[] back = ["6 7 8 9", "2 3 4 5", "1 2 3 4"];
        foreach (var strip in back)
        {
            panel.OnPrevBtnClick();
            Assert.Equal(strip, Strip(panel));
        }
    }

    [Theory]
    [InlineData(9, "")]
    [InlineData(10, "1 2")]
    public void Nine_pests_need_no_strip_and_a_tenth_adds_a_page_of_one(int rCount, string rStrip)
    {
        using var stage = new LobbyStage();
        var panel = Open(stage);
        var pests = Pests(rCount);
        panel.RefreshPageBtn(pests);
        Assert.Equal(rStrip, Strip(panel));
        if (rCount <= 9)
            return;
        // Page indexes count from 0, so page 1 starts at pests[9], the only one left for it.
        panel.ChangePage(1, pests, 0);
        stage.Host.RunSeconds(0.5f);
        Assert.Same(pests[9], panel._monsterInfoCreate[0]!.CurrentMonsterInfo);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared: 1 means the slot stands edge-on.
        Assert.All(
            panel._monsterInfoCreate.Skip(1),
            c => Assert.Equal(1f, MathF.Abs(System.Numerics.Quaternion.Dot(c!.Transform.LocalRotation, EdgeOn)), 3)
        );
    }

    [Fact]
    public void A_tab_lists_its_kind_of_pest_and_tapping_it_again_changes_nothing()
    {
        using var stage = new LobbyStage();
        var panel = Open(stage);
        stage.ClickOn("MonsterInfoPanel/Tabs/Bosses");
        stage.Host.RunSeconds(0.5f);
        Assert.Equal(3001, panel._monsterInfoCreate[0]!.CurrentMonsterInfo!.ID);
        Assert.Equal("1 2 3", Strip(panel));
        // The boss tab is already chosen, so this second tap must leave both the index and the tab
        // highlights alone.
        panel.OnClickBtn(2);
        Assert.Equal(2, panel._currentChooseIndex);
        Assert.Equal(1f, panel._btnGroups[2]!.Alpha);
        Assert.Equal(0f, panel._btnGroups[0]!.Alpha);
    }

    [Fact]
    public void An_unmet_pest_keeps_its_name_and_story_on_its_page_but_shows_no_elements()
    {
        using var stage = new LobbyStage();
        Open(stage);
        stage.Host.RunSeconds(0.6f);
        // Card1 is the second pest in the list. One step back therefore reaches the first, where
        // the Prev button has to disappear.
        stage.ClickOn("MonsterInfoPanel/Cards/Card1");
        Assert.Null(stage.Find("MonsterInfoPanel/Cards"));
        Assert.Equal("Grumpy Cap", stage.Find("MonsterInfoPanel/Detail/Name")!.GetComponent<Text>()!.Value);
        Assert.NotEqual("", stage.Find("MonsterInfoPanel/Detail/Description")!.GetComponent<Text>()!.Value);
        Assert.Null(stage.Find("MonsterInfoPanel/Detail/Weak"));
        Assert.Null(stage.Find("MonsterInfoPanel/Detail/Strong"));
        stage.ClickOn("MonsterInfoPanel/Detail/Prev");
        Assert.Equal("Blue Blob", stage.Find("MonsterInfoPanel/Detail/Name")!.GetComponent<Text>()!.Value);
        Assert.Null(stage.Find("MonsterInfoPanel/Detail/Prev"));
        stage.ClickOn("MonsterInfoPanel/Detail/Close");
        Assert.NotNull(stage.Find("MonsterInfoPanel/Cards"));
    }
}
