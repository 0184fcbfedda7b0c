/*
 * Checks the small panel controls by building their objects in code and reading back what they
 * show: a level bar, the save-choice rows and a tab with a moving icon. Each test opens a
 * ViewStage first, then creates and wires the objects, and only then runs frames or seconds for
 * controls that need time to act. The row tests share one builder and use a ChoiceOwner, whose
 * list of writes shows the order in which rows report.
 */
using System.Numerics;

namespace Pipguard.Game.Tests.Foundation.Views;

public sealed class PanelControlTests
{
    /// <summary>
    /// The rows fit a block of m levels: with r = c % m, the first label is c - r + 1, r + 1 dots
    /// are lit and the fill is r / (m - 1). For m = 5 and c = 12, r is 2, giving label 11, three
    /// dots and 2 / 4 = 0.5. Where m is 0 or 1 that division has no use and the fill is 0; m = 0
    /// also keeps the first label at 1.
    /// </summary>
    [Theory]
    // Highest level m, current level c; then the fill, the first dot's label and how many dots are lit.
    [InlineData(10, 3, 3f / 9f, 1, 4)]
    [InlineData(5, 5, 0f, 6, 1)]
    [InlineData(5, 12, 0.5f, 11, 3)]
    [InlineData(0, 2, 0f, 1, 3)]
    [InlineData(1, 1, 0f, 2, 1)]
    [InlineData(2, 1, 1f, 1, 2)]
    public void TheLevelBarShowsTheBlockOfTheCurrentLevel(int m, int c, float fill, int firstLabel, int lit)
    {
        using var stage = new ViewStage();
        GameData.MaxGameLevel = m;
        GameData.CurGameLevel = c;
        var bar = GameObject.Create<RectTransform>("LevelBar");
        var progress = bar.AddComponent<LevelProgressBar>();
        progress.greenBar = GameObject.Create<RectTransform>("Green", bar.Transform).AddComponent<Image>();
        for (var i = 0; i < 5; i++)
        {
            var dot = GameObject.Create<RectTransform>("Dot" + i, bar.Transform);
            var item = dot.AddComponent<LevelItem>();
            item.activeImage = GameObject.Create<RectTransform>("On", dot.Transform).AddComponent<Image>();
            item.levelText = GameObject.Create<RectTransform>("Label", dot.Transform).AddComponent<Text>();
        }

        stage.Frame();

        Assert.Equal(fill, progress.greenBar.FillAmount, 5);
        // The test never adds to this list, so the bar has to gather the dots from its own
        // children.
        Assert.Equal(5, progress.AllLevelItems.Count);
        Assert.Equal(
            Enumerable.Range(firstLabel, 5).Select(n => n.ToString(Invariant.Culture)),
            progress.AllLevelItems.Select(i => i.levelText!.Value)
        );
        Assert.Equal(
            Enumerable.Range(0, 5).Select(i => i < lit),
            progress.AllLevelItems.Select(i => i.activeImage!.GameObject.ActiveSelf)
        );
    }

    /// <summary>
    /// Empty amounts read as 0 and an empty level as 1, while 15000 is shortened to 15.00K and 42
    /// stays as it is.
    /// </summary>
    [Theory]
    [InlineData("", "", "", "Lv.1", "0", "0")]
    [InlineData("13", "15000", "42", "Lv.13", "15.00K", "42")]
    public void ASaveChoiceRowShowsItsCopysLevelAndAmounts(
        string level,
        string money,
        string diamond,
        string levelText,
        string moneyText,
        string diamondText
    )
    {
        using var stage = new ViewStage();
        var row = SaveChoiceRow("Local", 0, null);

        row.Init(new ChoiceOwner(), level, money, diamond);

        Assert.Equal(
            [levelText, moneyText, diamondText],
            new[] { row.LevelText, row.MoneyText, row.DiamondText }.Select(t => t!.Value)
        );
    }

    [Fact]
    public void AnAmountThatIsNotAWholeNumberThrowsAndLeavesTheRowPartlyFilled()
    {
        using var stage = new ViewStage();
        var row = SaveChoiceRow("Local", 0, null);

        // Level, money and diamond are filled in that order, so here the level is written before
        // the money fails to parse. In the next call the money parses, but 3000000000 is above the
        // int limit of 2147483647.
        Assert.Throws<FormatException>(() => row.Init(new ChoiceOwner(), "4", "1.5", "7"));
        Assert.Throws<OverflowException>(() => row.Init(new ChoiceOwner(), "5", "9", "3000000000"));

        // The diamond label is still empty because both calls threw before reaching it; the other
        // two hold the second call's values.
        Assert.Equal(["Lv.5", "9", ""], new[] { row.LevelText, row.MoneyText, row.DiamondText }.Select(t => t!.Value));
    }

    [Fact]
    public void TheChosenRowsNumberEndsInTheOwnerBecauseTheRowTurningOffReportsFirst()
    {
        using var stage = new ViewStage();
        var group = new GameObject("Choices").AddComponent<ToggleGroup>();
        var local = SaveChoiceRow("Local", 0, group);
        var cloud = SaveChoiceRow("Cloud", 1, group);
        // Turning the row on without notifying gives the group a chosen row while leaving the
        // owner's list of writes empty.
        local.toggle!.SetIsOnWithoutNotify(true);
        var owner = new ChoiceOwner();
        local.Init(owner, "3", "10", "2");
        cloud.Init(owner, "8", "900", "40");
        stage.Frame();

        cloud.toggle!.IsOn = true;
        // Turning Cloud on makes the group turn Local off, and Local writes its 0 before Cloud
        // writes 1. A row writes its number on either change, so the owner ends up right only
        // because the chosen row comes last.
        Assert.Equal([0, 1], owner.Writes);
        Assert.Equal(OptionToggle.OffColor, local.selectImage!.Color);
        Assert.Equal(OptionToggle.OnColor, cloud.selectImage!.Color);

        local.toggle.IsOn = true;
        Assert.Equal([0, 1, 1, 0], owner.Writes);
        Assert.Equal(0, owner.DataIndex);
        Assert.Equal(89f / 255f, cloud.selectImage.Color.A);
    }

    /// <summary>
    /// The first wait is short, so the second switch arrives early: repeating the same switch must
    /// still end at 40, and reversing it must end at the new target.
    /// </summary>
    [Theory]
    // Switches given in turn, the seconds waited after each, and where the icon comes to rest.
    [InlineData(new[] { true, true }, new[] { 0.05f, 0.5f }, 40f)]
    [InlineData(new[] { true, false }, new[] { 0.1f, 0.5f }, 0f)]
    [InlineData(new[] { false, true }, new[] { 0.1f, 0.5f }, 40f)]
    public void ATabsIconComesToRestWhereTheLatestSwitchSentIt(bool[] switches, float[] waits, float restY)
    {
        using var stage = new ViewStage();
        var tab = GameObject.Create<RectTransform>("Tab").AddComponent<TabToggle>();
        tab.icon = GameObject.Create<RectTransform>("Icon", tab.Transform).Transform as RectTransform;
        tab.select = GameObject.Create<RectTransform>("Select", tab.Transform);
        tab.tabName = GameObject.Create<RectTransform>("Name", tab.Transform);
        // The x of 12 is there to show that the move changes only y.
        tab.icon!.AnchoredPosition = new Vector2(12f, 0f);

        for (var i = 0; i < switches.Length; i++)
        {
            tab.Switch(switches[i]);
            stage.Host.RunSeconds(waits[i]);
        }

        Assert.Equal(new Vector2(12f, restY), tab.icon.AnchoredPosition);
        var last = switches[^1];
        Assert.Equal(last, tab.select.ActiveSelf);
        Assert.Equal(last, tab.tabName.ActiveSelf);

        // A tab destroyed while its icon moves lets the move end quietly.
        tab.Switch(!last);
        // The switch just before goes against the last one, so there is a move under way when the
        // tab is destroyed, and running on past it must not throw.
        EngineObject.Destroy(tab.GameObject);
        stage.Host.RunSeconds(0.3f);
    }

    /// <summary>
    /// Builds a row with its toggle and image on the row object and its three labels on children.
    /// The index is what the row writes to its owner; a null group leaves the toggle on its own.
    /// </summary>
    private static OptionToggle SaveChoiceRow(string name, int index, ToggleGroup? group)
    {
        var go = GameObject.Create<RectTransform>(name);
        var row = go.AddComponent<OptionToggle>();
        row.Index = index;
        row.toggle = go.AddComponent<Toggle>();
        row.toggle.Group = group;
        row.selectImage = go.AddComponent<Image>();
        row.LevelText = GameObject.Create<RectTransform>("Level", go.Transform).AddComponent<Text>();
        row.MoneyText = GameObject.Create<RectTransform>("Money", go.Transform).AddComponent<Text>();
        row.DiamondText = GameObject.Create<RectTransform>("Diamond", go.Transform).AddComponent<Text>();
        return row;
    }
}
