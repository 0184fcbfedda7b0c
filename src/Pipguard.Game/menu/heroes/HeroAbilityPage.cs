/*
 * Fills a hero's detail page from its index. RefreshInfo joins the saved level with the hero's
 * table rows and the calculated abilities, has HeroRules word the four ability texts, then calls
 * OpenTargetAttributes for the attribute block. One index serves as table position, fruit type,
 * portrait slot and block slot, so those orders must agree.
 */
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Actors;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Menu;

/// <summary>
/// The numbers of one hero on its detail page: the four abilities now, what the next level adds, its price, and
/// the hero's five attribute lines, the later ones opening with the level.
/// </summary>
public sealed class HeroAbilityPage : Component
{
    [Setting]
    public Text? nameText;

    [Setting]
    public Text? levelText;

    [Setting]
    public Image? fruitIcon;

    [Setting]
    public Text? ability1Text;

    [Setting]
    public Text? ability2Text;

    [Setting]
    public Text? ability3Text;

    [Setting]
    public Text? ability4Text;

    [Setting]
    public Text? costText;

    [Setting]
    public Image? portrait;

    [Setting]
    public Text? fragmentText;

    /// <summary>
    /// Indexed by hero; a missing or empty slot leaves the portrait as it was.
    /// </summary>
    [Setting]
    public Sprite?[] allPortraits = [];

    /// <summary>One attribute block per fruit, each holding its five lock items in order.</summary>
    [Setting]
    public GameObject?[] mDescriptionList = [];

    /// <summary>
    /// An index outside the table, or tables not yet loaded, leaves the page unchanged.
    /// </summary>
    public void RefreshInfo(int rHeroIndex)
    {
        var tables = MenuTables.Current;
        if (tables is null || rHeroIndex < 0 || rHeroIndex >= tables.HeroExcelData.AllHeroes.Length)
            return;
        var hero = tables.HeroExcelData.AllHeroes[rHeroIndex];
        var level = GameData.GetHeroLevel(rHeroIndex);
        var row = HeroRules.Row(hero, level);
        // Levels are stored from zero, so with 20 rows stored level 19 is the last. This flag also
        // guards the read of row level + 1 below, which would otherwise run past the end.
        var last = level >= hero.AllInfos.Length - 1;
        var ability = FruitAbilityCalculate.GetHeroAbility((EFruitType)rHeroIndex);
        nameText?.Value = hero.HeroFullName;
        // The shown level is one above the stored one.
        levelText?.Value = Invariant.Text(level + 1);
        if (fruitIcon.Exists() && RewardSpritesOf(hero.Portrait) is { } icon)
            fruitIcon.Sprite = icon;
        var texts = HeroRules.AbilityTexts(
            new ActorAbilityView(ability.ATK, ability.Crit, ability.CritDamage, ability.ColdDown),
            row,
            last ? null : hero.AllInfos[level + 1]
        );
        // Same order as the texts from HeroRules.AbilityTexts: attack, critical chance, critical
        // damage, reload. Changing one order means changing the other.
        Text?[] lines = [ability1Text, ability2Text, ability3Text, ability4Text];
        for (var i = 0; i < lines.Length; i++)
            lines[i]?.Value = texts[i];
        if (last)
        {
            costText?.Value = "Max";
            fragmentText?.Value = "Max";
        }
        else
        {
            costText?.Value = NumberRegular.KeepTwoDecimal(row.UpgradeNeedMoneyAmount);
            fragmentText?.Value = Invariant.Format(
                "{0} / {1}",
                GameData.GetFruitUpgradeProgress(rHeroIndex),
                row.UpgradeNeedFrameAmount
            );
        }
        if (portrait.Exists() && rHeroIndex < allPortraits.Length && allPortraits[rHeroIndex] is { } face)
            portrait.Sprite = face;
        OpenTargetAttributes(rHeroIndex);
    }

    public void OpenTargetAttributes(int rHeroIndex)
    {
        var level = GameData.GetHeroLevel(rHeroIndex);
        for (var i = 0; i < mDescriptionList.Length; i++)
        {
            var block = mDescriptionList[i];
            if (!block.Exists())
                continue;
            // Just the block at the hero's index stays visible; the rest are hidden and their lock
            // items left untouched.
            block.SetActive(i == rHeroIndex);
            if (i != rHeroIndex)
                continue;
            // Inactive children are included, so hidden lock items still count and positions keep
            // matching the thresholds.
            var items = block.GetComponentsInChildren<LockItem>(true);
            for (var k = 0; k < items.Count && k < HeroRules.AttributeUnlockAbove.Length; k++)
                items[k].ChangeLock(level + 1 > HeroRules.AttributeUnlockAbove[k]);
        }
    }

    private static Sprite? RewardSpritesOf(string rName) => Rewards.RewardSprites.Load(rName);
}
