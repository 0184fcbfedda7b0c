using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>A fruit card: portrait, short name, hero level and two or three lines of what the fruit does.</summary>
public sealed class FruitCard : BaseCard
{
    /// <summary>From this stored hero level on the card shows the hero's third line.</summary>
    public const int ThirdLineLevel = 2;
    public const int TightRows = 4;
    public const float LooseTopPadding = 100f;
    public const float TightTopPadding = 60f;

    [Setting]
    public Image? portrait;

    [Setting]
    public Text? nameText;

    [Setting]
    public Text? levelText;

    [Setting]
    public VerticalLayoutGroup? verticalLayoutGroup;

    [Setting]
    public GameObject? notObstainedSign;

    [Setting]
    public Sprite?[] allPortraits = [];

    public int mFruitType;

    public void Init(FruitCardInfo rFruitCardInfo)
    {
        mFruitType = rFruitCardInfo.fruitType;
        if (mFruitType < allPortraits.Length)
            portrait?.Sprite = allPortraits[mFruitType];
        var tables = ExcelDataManager.Instance;
        var heroes = tables?.HeroExcelData.AllHeroes ?? [];
        if (mFruitType >= heroes.Length)
        {
            Log.Error("[FruitCard] no hero row for fruit " + mFruitType);
            return;
        }
        var hero = heroes[mFruitType];
        var storedLevel = GameData.GetHeroLevel(mFruitType);
        nameText?.Value = hero.HeroShortName;
        levelText?.Value = "Lv." + Invariant.Text(storedLevel + 1);

        var rows = AddLine(hero.HeroDescriptions.Length > 0 ? hero.HeroDescriptions[0] : "");
        var atk = tables!.FruitResourceDic.TryGetValue(hero.ID, out var row) ? row.ATK : 0;
        if (storedLevel < hero.AllInfos.Length)
            atk += hero.AllInfos[storedLevel].AdditionATK;
        rows += AddLine("ATK +" + Invariant.Text(atk));
        if (storedLevel >= ThirdLineLevel && hero.HeroDescriptions.Length > 2)
            rows += AddLine(hero.HeroDescriptions[2]);
        // In a block drawn shorter than the rule's the rows sit in the middle of it, clear of both edges.
        var top = MathF.Min(
            rows <= TightRows ? LooseTopPadding : TightTopPadding,
            Room(verticalLayoutGroup, rows) * 0.5f
        );
        verticalLayoutGroup?.Padding = new Padding(0, 0, top, 0);
        Refresh();
    }

    /// <summary>Re-reads whether the player still lacks the fruit.</summary>
    public void Refresh() => notObstainedSign?.SetActive(GameData.GetHeroIsLock(mFruitType));
}
