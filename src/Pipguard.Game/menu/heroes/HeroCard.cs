/*
 * Draws one hero's card from saved progress and the hero table. Init fixes the index and Refresh
 * does the drawing, so Refresh can be called alone after levels, fragments or coins change.
 * FragmentBar fills the bar and decides on the hint.
 */
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Menu;

/// <summary>One hero on the plants view: its level, the fragments towards the next level and the upgrade hint.</summary>
public sealed class HeroCard : Component
{
    public const string LevelSignName = "LevelSign";
    public const string ProgressPath = "BG/Progress";

    [Setting]
    public Text? levelText;

    [Setting]
    public Image? progressSlider;

    [Setting]
    public Text? progressText;

    /// <summary>The fill while fragments are short, and once they are complete.</summary>
    [Setting]
    public Sprite?[] sliderSprites = [];

    [Setting]
    public GameObject? upgradeTips;

    [Setting]
    public GameObject? lockObj;

    [Setting]
    public Button? button;

    public int mHeroIndex;

    public void Init(int rHeroIndex)
    {
        mHeroIndex = rHeroIndex;
        Refresh();
    }

    public void Refresh()
    {
        var heroes = MenuTables.Current?.HeroExcelData.AllHeroes;
        // Also covers tables that are not loaded; the card then keeps its last look.
        if (heroes is null || mHeroIndex < 0 || mHeroIndex >= heroes.Length)
            return;
        var locked = GameData.GetHeroIsLock(mHeroIndex);
        lockObj?.SetActive(locked);
        // Set on both paths, so a hero unlocked since the last refresh gets its level sign and
        // progress back.
        Transform.Find(LevelSignName)?.GameObject.SetActive(!locked);
        Transform.Find(ProgressPath)?.GameObject.SetActive(!locked);
        if (locked)
        {
            // The hint is switched off here because the return skips ShowCount, which otherwise
            // controls it.
            upgradeTips?.SetActive(false);
            return;
        }
        var level = GameData.GetHeroLevel(mHeroIndex);
        // Row clamps the level to the table, so a level past the end reads the last row.
        var row = HeroRules.Row(heroes[mHeroIndex], level);
        var fragments = GameData.GetFruitUpgradeProgress(mHeroIndex);
        levelText?.Value = Invariant.Text(level + 1);
        FragmentBar.Show(progressSlider, sliderSprites, fragments, row.UpgradeNeedFrameAmount);
        // At the stored level cap the count reads "Max" and the hint stays hidden, however many
        // fragments and coins there are.
        FragmentBar.ShowCount(
            progressText,
            upgradeTips,
            fragments,
            row.UpgradeNeedFrameAmount,
            GameData.PlayerMoney >= row.UpgradeNeedMoneyAmount,
            level > HeroRules.MaxStoredLevel - 1
        );
    }
}
