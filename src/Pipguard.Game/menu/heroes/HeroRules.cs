using Pipguard.Engine;
using Pipguard.Game.Data;

namespace Pipguard.Game.Menu;

/// <summary>
/// What a hero's stored level, fragments and the purse allow, and how its numbers read on the hero screens. Kept
/// apart from the screens so the card, the detail page and the red points share one reading of the tables.
/// </summary>
public static class HeroRules
{
    /// <summary>The stored level stops here; it is shown as 20.</summary>
    public const int MaxStoredLevel = GameData.MaxHeroLevel;

    /// <summary>The red points and the get-card button look at the first five fruits only.</summary>
    public const int RedPointHeroCount = 5;

    /// <summary>Each attribute line opens once the shown level (stored + 1) is above its entry.</summary>
    public static readonly int[] AttributeUnlockAbove = [0, 0, 6, 11, 16];

    public static AbilityInfo Row(HeroInfo rHero, int rLevel) =>
        rHero.AllInfos[Math.Clamp(rLevel, 0, rHero.AllInfos.Length - 1)];

    /// <summary>Enough fragments and coins for the next level, and a level left to gain.</summary>
    public static bool IsCanUpgrade(HeroInfo rHero, int rHeroIndex)
    {
        var level = GameData.GetHeroLevel(rHeroIndex);
        var row = Row(rHero, level);
        return GameData.GetFruitUpgradeProgress(rHeroIndex) >= row.UpgradeNeedFrameAmount
            && GameData.PlayerMoney >= row.UpgradeNeedMoneyAmount
            && level < MaxStoredLevel;
    }

    /// <summary>Affordable by fragments and coins, whatever the level; the red points ask only this.</summary>
    public static bool IsAffordable(HeroInfo rHero, int rHeroIndex)
    {
        var row = Row(rHero, GameData.GetHeroLevel(rHeroIndex));
        return GameData.GetFruitUpgradeProgress(rHeroIndex) >= row.UpgradeNeedFrameAmount
            && GameData.PlayerMoney >= row.UpgradeNeedMoneyAmount;
    }

    /// <summary>One of the first five fruits can be raised now, locked or not and at the cap or not.</summary>
    public static bool AnyPlantUpgradable(HeroInfo[] rHeroes)
    {
        for (var i = 0; i < Math.Min(RedPointHeroCount, rHeroes.Length); i++)
        {
            if (IsAffordable(rHeroes[i], i))
                return true;
        }
        return false;
    }

    /// <summary>The get-card shortcut hides while one of the first five fruits below the cap can be raised.</summary>
    public static bool ShowGetCardButton(HeroInfo[] rHeroes)
    {
        for (var i = 0; i < Math.Min(RedPointHeroCount, rHeroes.Length); i++)
        {
            if (GameData.GetHeroLevel(i) <= MaxStoredLevel - 1 && IsAffordable(rHeroes[i], i))
                return false;
        }
        return true;
    }

    /// <summary>The ability texts of the detail page: attack, critical chance, critical damage and reload time.</summary>
    public static string[] AbilityTexts(ActorAbilityView rNow, AbilityInfo rRow, AbilityInfo? rNext)
    {
        var texts = new[]
        {
            Invariant.Format("{0}", rNow.ATK),
            Percent(rNow.Crit),
            Percent(rNow.CritDamage),
            Invariant.Format("{0:f1}", rNow.ColdDown),
        };
        if (rNext is null)
            return texts;
        if (rNext.AdditionATK != rRow.AdditionATK)
            texts[0] += Invariant.Format(" <color=green>+{0}</color>", rNext.AdditionATK - rRow.AdditionATK);
        if (rNext.AdditionCrit != rRow.AdditionCrit)
            texts[1] += " <color=green>+" + Step(rNext.AdditionCrit, rRow.AdditionCrit) + "</color>";
        if (rNext.AdditionCritDamage != rRow.AdditionCritDamage)
            texts[2] += " <color=green>+" + Step(rNext.AdditionCritDamage, rRow.AdditionCritDamage) + "</color>";
        // A shorter reload is the gain here; it is written as the cut itself, with no sign in front.
        if (rNext.AdditionColdDown != rRow.AdditionColdDown)
            texts[3] += Invariant.Format(
                " <color=green>{0:f1}</color>",
                rRow.AdditionColdDown - rNext.AdditionColdDown
            );
        return texts;
    }

    /// <summary>
    /// The rise between two table fractions as a percentage. Taken on the values as the table writes them, so 0.115
    /// after 0.11 reads 0.5% and not the 0.4999999% the two floats differ by.
    /// </summary>
    public static string Step(float rNext, float rNow) =>
        Invariant.Text((float)(((decimal)rNext - (decimal)rNow) * 100m)) + "%";

    /// <summary>A fraction as a percentage in the general form, at most seven digits.</summary>
    public static string Percent(float rFraction) => Invariant.Text(rFraction * 100f) + "%";
}
