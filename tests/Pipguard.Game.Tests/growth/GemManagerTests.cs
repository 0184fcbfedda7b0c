/*
 * Checks the gem manager's two lists, the ten-slot backpack and the open-ended library, over the
 * small table of GemFixture. Gems are stored in GameData as text, each as its id, a comma, the
 * rarity number and a slash, so "G0,4/" is a Legendary ATK gem. The tests cover loading and saving
 * that text, merging, equipping and taking off, and drawing by rarity. Quest events recorded by
 * the fixture show how often something was reported.
 */
using Pipguard.Engine;
using Pipguard.Game.Data;
using Pipguard.Game.Progression;

namespace Pipguard.Game.Tests.Growth;

public sealed class GemManagerTests
{
    /// <summary>
    /// Empty backpack slots are null and leave nothing in the text, so a partly filled backpack
    /// compares equal to its stored form.
    /// </summary>
    private static string Ids(IEnumerable<Gem?> rGems) => GemText.Write(rGems);

    /// <summary>
    /// Columns are the case name, the stored backpack and library, then what each must hold after
    /// loading. A piece needs exactly two parts, a known id and a rarity from 0 to 4; a bad piece
    /// is dropped without losing its neighbours.
    /// </summary>
    public static TheoryData<string, string, string, string, string> StoredTexts =>
        new()
        {
            { "empty keys", "", "", "", "" },
            { "good items in order", "G0,4/G15,1/", "G0,0/", "G0,4/G15,1/", "G0,0/" },
            { "unreadable pieces", "G0,x/G0/G0,1,2/G15,2/", "", "G15,2/", "" },
            { "an unknown row and a rarity out of range", "Gone,1/G0,5/G0,-1/G0,3/", "", "G0,3/", "" },
            {
                "an eleventh backpack gem goes to the library",
                "G0,0/G0,0/G0,0/G0,0/G0,0/G0,0/G0,0/G0,0/G0,0/G0,0/G15,4/",
                "G0,1/",
                "G0,0/G0,0/G0,0/G0,0/G0,0/G0,0/G0,0/G0,0/G0,0/G0,0/",
                "G15,4/G0,1/"
            },
        };

    [Theory]
    [MemberData(nameof(StoredTexts))]
    public void StoredListsLoadWhatTheyCanAndKeepTheRest(
        string rCase,
        string rBackpack,
        string rLibrary,
        string rExpectedBackpack,
        string rExpectedLibrary
    )
    {
        using var f = new GemFixture();
        GameData.BackpackGems = rBackpack;
        GameData.LibraryGems = rLibrary;
        f.Manager.Load();
        // Compared through Assert.True so that a failure shows the case name.
        Assert.True(rExpectedBackpack == Ids(f.Manager.BackpackGems), rCase);
        Assert.Equal(rExpectedLibrary, Ids(f.Manager.LibraryGems));
        // Saving writes back only what was loaded, so dropped pieces vanish from the stored text
        // and the overflow gem moves to the library's text.
        f.Manager.Save();
        Assert.Equal(rExpectedBackpack, GameData.BackpackGems);
        Assert.Equal(rExpectedLibrary, GameData.LibraryGems);
    }

    /// <summary>
    /// Merging cascades: 25 Commons make 5 Enhanced in five merges, and those make 1 Rare in a
    /// sixth. Nine Commons merge once and leave 4 plus the new gem. Legendary has no next rarity,
    /// and four gems are too few.
    /// </summary>
    public static TheoryData<int, ERarityLevel, int, int, int> Merges =>
        new()
        {
            // gems of one rarity, rarity, merges (Event_6), gems left, the rarity OnMergeGem reports (-1: none)
            { 25, ERarityLevel.Common, 6, 1, 1 },
            { 9, ERarityLevel.Common, 1, 5, 0 },
            { 5, ERarityLevel.Legendary, 0, 5, -1 },
            { 4, ERarityLevel.Rare, 0, 4, -1 },
        };

    [Theory]
    [MemberData(nameof(Merges))]
    public void QuickMergeTurnsFivesIntoOneOfTheNextRarity(
        int rCount,
        ERarityLevel rRarity,
        int rMerges,
        int rLeft,
        int rReported
    )
    {
        using var f = new GemFixture();
        var reported = new List<int>();
        f.Manager.OnMergeGem += reported.Add;
        for (var i = 0; i < rCount; i++)
            f.Manager.LibraryGems.Add(f.Gem(EGemSkillType.ATK, rRarity));
        f.Manager.QuickMerge();
        Assert.Equal(rMerges, f.Count("Event_6"));
        Assert.Equal(rLeft, f.Manager.LibraryGems.Count);
        // One report for the whole call, not one per merge. It names the highest rarity that was
        // used up, not the one gained: 25 Commons end in a Rare (2) but report Enhanced (1).
        Assert.Equal(rReported < 0 ? [] : [rReported], reported);
        Assert.Equal(
            f.Manager.LibraryGems.OrderByDescending(g => g.rarityLevel).Select(g => g.rarityLevel),
            f.Manager.LibraryGems.Select(g => g.rarityLevel)
        );
        // QuickMerge stores the library itself; the test never calls Save.
        Assert.Equal(GemText.Write(f.Manager.LibraryGems), GameData.LibraryGems);
    }

    [Fact]
    public void TwentyFiveCommonsEndAsOneRareAfterFiveEnhanced()
    {
        using var f = new GemFixture();
        for (var i = 0; i < 25; i++)
            f.Manager.LibraryGems.Add(f.Gem(EGemSkillType.ATK, ERarityLevel.Common));
        f.Manager.QuickMerge();
        Assert.Equal(ERarityLevel.Rare, Assert.Single(f.Manager.LibraryGems).rarityLevel);
    }

    [Fact]
    public void TheBackpackHoldsTenSortedByRarityAndMovesTheVeryGem()
    {
        using var f = new GemFixture();
        // Rarities run 0 to 4 twice and then start again, so gems 4 and 9 are the two Legendaries,
        // of different kinds, and gem 10 is the one too many.
        var gems = Enumerable
            .Range(0, 11)
            .Select(i => f.Gem(i % 2 == 0 ? EGemSkillType.ATK : EGemSkillType.AddDamage, (ERarityLevel)(i % 5)))
            .ToList();
        foreach (var gem in gems.Take(10))
            Assert.True(f.Manager.EquipGem(gem));
        Assert.False(f.Manager.EquipGem(gems[10]));
        Assert.DoesNotContain(gems[10], f.Manager.BackpackGems);
        var rarities = f.Manager.BackpackGems.Select(g => (int)g!.rarityLevel).ToList();
        Assert.Equal(rarities.OrderByDescending(r => r), rarities);
        // Equal rarities keep the order they were equipped in.
        var legendary = f.Manager.BackpackGems.Where(g => g!.rarityLevel == ERarityLevel.Legendary).ToList();
        Assert.Equal([gems[4], gems[9]], legendary);

        // An equal gem is not the gem: only the very object leaves its slot.
        f.Manager.UnEquipGem(f.Gem(EGemSkillType.ATK, ERarityLevel.Legendary));
        Assert.Equal(10, f.Manager.BackpackGems.Count(g => g is not null));
        f.Manager.UnEquipGem(gems[4]);
        // Gem 4 was in the first slot, so nine filled slots in a row show that the rest moved up
        // and the gap went to the end.
        Assert.Equal(9, f.Manager.BackpackGems.TakeWhile(g => g is not null).Count());
        Assert.Null(f.Manager.BackpackGems[9]);
    }

    [Fact]
    public void UnderTheHarnessAnEquippedGemIsNotSavedButTakingOneOffIs()
    {
        using var f = new GemFixture();
        var kept = f.Gem(EGemSkillType.ATK, ERarityLevel.Rare);
        f.Manager.EquipGem(kept);
        Assert.Equal("G0,2/", GameData.BackpackGems);
        // While this returns true, EquipGem still changes the backpack but leaves the stored text
        // alone. UnEquipGem stores regardless, and so also writes the epic equipped in the
        // meantime.
        GemManager.IsSaveBlocked = static () => true;
        Assert.True(f.Manager.EquipGem(f.Gem(EGemSkillType.AddDamage, ERarityLevel.Epic)));
        Assert.Equal("G0,2/", GameData.BackpackGems);
        f.Manager.UnEquipGem(kept);
        Assert.Equal("G15,3/", GameData.BackpackGems);
    }

    [Fact]
    public void ReturningAnEpicToTheLibraryReportsItAgainWithoutTheRedPoint()
    {
        using var f = new GemFixture();
        var epic = f.Gem(EGemSkillType.ATK, ERarityLevel.Epic);
        f.Manager.AddGemToLibrary(epic, true);
        Assert.True(GameData.HomeAndGemRedPointCheck);
        // Cleared by hand so that the second add, made with false, can be seen to leave it off.
        GameData.HomeAndGemRedPointCheck = false;
        Assert.True(f.Manager.EquipGem(epic));
        // Equipping doesn't take a gem out of the library, nor does taking it off put it back; the
        // caller does both steps.
        f.Manager.RemoveGemFromLibrary(epic);
        f.Manager.UnEquipGem(epic);
        f.Manager.AddGemToLibrary(epic, false);
        Assert.Equal(2, f.Count("Event_28"));
        Assert.False(GameData.HomeAndGemRedPointCheck);
        Assert.Same(epic, Assert.Single(f.Manager.LibraryGems));
    }

    [Fact]
    public void ADrawNeverPicksARowWithoutValueAtThatRarity()
    {
        using var f = new GemFixture();
        var rows = new[] { GemFixture.Row(EGemSkillType.ATK), GemFixture.Row(EGemSkillType.Crit) };
        rows[1].Values = [0f, 0.2f, 0f, 0f, 0f];
        // A second Init replaces the fixture's table: G15 is gone from the Enhanced list below.
        f.Manager.Init(rows);
        // Crit has the value 0 at Common and so must never be drawn. Were both rows equally
        // likely, fifty draws would almost surely show it.
        for (var i = 0; i < 50; i++)
            Assert.Equal("G0", f.Manager.GetGem(ERarityLevel.Common)!.gemID);
        Assert.Equal(["G0", "G2"], f.Manager.RarityGemDick[ERarityLevel.Enhanced]);
    }
}
