using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Progression;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Growth;

/// <summary>Each new fruit alone, summoned by the battle screen into a real battle where nothing else fights.</summary>
public sealed class NewFruitBattleTests
{
    /// <summary>Game seconds before the summon, so pests are on the lane.</summary>
    private const float PestsIn = 6f;

    private const int HurtHomeHp = 300;

    public static TheoryData<int> Fruits => new(Enumerable.Range(0, NewFruitInfo.FruitCount));

    [Theory]
    [MemberData(nameof(Fruits))]
    public void EachFruitsSkillChangesTheBattleAndEnds(int rFruit)
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var field = GrowthBattle.Start(game, () => GameData.SelectNewFruitIndex(true, Invariant.Text(rFruit) + "_"));
        var panel = (ViewGamingPanel)GameManager.Instance!.GamingPanel!;
        var fruit = (BaseNewFruit)Assert.Single(panel.summonFruits);
        var row = fruit.NewFruitInfo!;
        game.Run(PestsIn);
        var home = field.ConstructionHome!;
        home.CurHP = HurtHomeHp;
        home.regenEffect ??= new GameObject("regen");
        var glowed = false;
        panel.Summon(0);
        var sawSpeed = false;
        var attacked = false;
        // The skill has run once it was seen attacking and is now neither attacking nor walking to a pest.
        game.RunUntil(
            () =>
            {
                // A cleared wave's card page stops time; the page is closed as a player would pick nothing.
                if (GameManager.Instance.CurStatus == EGameStatus.ChooseCard)
                {
                    panel.CloseUpgradePage();
                    GameManager.Instance.GameGaming();
                }
                sawSpeed |= field.ActorAddSpeedValue < 1f;
                glowed |= home.regenEffect.ActiveSelf;
                attacked |= fruit.CurrState == NewFruitState.Attack;
                return attacked && fruit.CurrState is not (NewFruitState.Attack or NewFruitState.Move);
            },
            row.Duration + 15f
        );
        game.Run(0.5f);
        switch (rFruit)
        {
            case 5:
                Assert.True(sawSpeed);
                Assert.Equal(1f, field.ActorAddSpeedValue);
                break;
            case 6:
                Assert.True(home.CurHP > HurtHomeHp, $"home at {home.CurHP}");
                // The glow showed while healing and is off once the last pulse has healed.
                Assert.True(glowed);
                Assert.False(home.regenEffect.ActiveSelf);
                break;
            default:
                Assert.True(GrowthBattle.AnyHurt(field) || field.ProgressCount > 0, "no pest was hurt");
                break;
        }
        Assert.NotEqual(NewFruitState.Attack, fruit.CurrState);
    }

    /// <summary>
    /// With a cooldown gem for the home and one for the new fruits, two battles in a row start from the same scaled
    /// numbers, and the shared rows keep the shipped ones.
    /// </summary>
    [Fact]
    public void ASecondBattleStartsFromTheSameNumbersAsTheFirst()
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var numbers = new List<(float HomeCd, int HomeDamage, float FruitCd, float FruitAttack)>();
        GrowthBattle.Start(
            game,
            () =>
            {
                GameData.HomeIndex = 1;
                GameData.SelectNewFruitIndex(true, "2_");
                var gems = GemManager.Instance!;
                foreach (
                    var kind in new[]
                    {
                        EGemSkillType.ReduceWallCD,
                        EGemSkillType.AddWallAttack,
                        EGemSkillType.ReduceNewFruitCD,
                        EGemSkillType.ReinforceNewFruitSkill,
                    }
                )
                    gems.EquipGem(new Gem(gems.GemDick.Values.First(r => r.GemSkillType == kind), ERarityLevel.Epic));
            }
        );
        for (var battle = 0; battle < 2; battle++)
        {
            if (battle == 1)
            {
                game.World.Scenes.Load(GameScene.BuildIndex);
                game.Run(1f);
                GameManager.Instance!.GameStart(false);
                game.Host.Frame();
                ((ViewGamingPanel)GameManager.Instance.GamingPanel!).CloseUpgradePage();
                GameManager.Instance.GameGaming();
                game.Host.Frame();
            }
            var home = LevelManager.Instance!.ConstructionHome!.GameObject.GetComponentInChildren<BaseWorkHome>()!;
            var fruit = ((ViewGamingPanel)GameManager.Instance!.GamingPanel!).summonFruits[0].NewFruitInfo!;
            numbers.Add((home.mWorkHomeInfo.CD, home.mWorkHomeInfo.Damage, fruit.CD, fruit.Attack));
        }
        Assert.Equal(numbers[0], numbers[1]);
        var shippedHome = MenuTables.Current!.WorkHomeInfoExcelData.workHomeInfos[1];
        Assert.True(numbers[0].HomeCd < shippedHome.CD && numbers[0].HomeDamage > shippedHome.Damage);
        var shippedFruit = NewFruitManager.Instance!.GetFruitInfo(3001)!;
        Assert.True(numbers[0].FruitCd < shippedFruit.CD && numbers[0].FruitAttack > shippedFruit.Attack);
        Assert.Equal(NewFruitUi.RowOf(2, 0)!.CD, shippedFruit.CD);
    }
}
