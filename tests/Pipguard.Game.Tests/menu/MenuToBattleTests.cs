using Pipguard.Engine.Animation;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Menu;

/// <summary>The real game from its launch: what the menu's pages change reaches the next battle and the codex.</summary>
public sealed class MenuToBattleTests
{
    [Fact]
    public void A_hero_raised_in_the_menu_fights_with_its_new_attack_in_the_next_battle()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        GameData.PlayerMoney = 1000;
        GameData.SetFruitUpgradeProgress(0, 5);
        game.Start().RunToLobby();
        game.Host.ClickOn("Canvas/MainPanel/TabBar/Heroes");
        game.Host.ClickOn("Canvas/HeroPanel/Plants/Cards/Watermelon");
        game.Host.ClickOn("Canvas/HeroInfoPanel/Panel/Upgrade");
        Assert.Equal(1, GameData.GetHeroLevel(0));
        GameManager.Instance!.GameStart(false);
        game.Host.Frame();
        var place = LevelManager.Instance!.AllPlaces.First();
        Assert.True(place.JoinFruit((int)EFruitType.Watermelon));
        var actor = Assert.IsType<FieldActor>(place.WorkFruit).Actor!;
        var row = ExcelDataManager.Instance!.HeroExcelData.AllHeroes[0].AllInfos[1];
        var baseAtk = ExcelDataManager.Instance.FruitResourceDic[10001].ATK;
        Assert.Equal(baseAtk + row.AdditionATK, FruitAbilityCalculate.GetTotalAbility(actor).ATK);
    }

    [Fact]
    public void The_codex_shows_a_pest_met_in_a_battle_and_keeps_the_others_black()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        GameData.UnlockMonsters = "1002_";
        game.Start().RunToLobby();
        game.Host.ClickOn("Canvas/BeginPanel/CodexButton");
        game.Run(0.6f);
        bool Black(int rCard) =>
            game
                .World.Find("Canvas/MonsterInfoPanel/Cards/Card" + rCard + "/Stage/Pos")!
                .GetComponentInChildren<Rig>(true)!
                .Silhouette;
        Assert.True(Black(0));
        Assert.False(Black(1));
        Assert.NotNull(game.World.Find("Canvas/MonsterInfoPanel/Cards/Card0/Lock"));
        Assert.Null(game.World.Find("Canvas/MonsterInfoPanel/Cards/Card1/Lock"));
    }
}
