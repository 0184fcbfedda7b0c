/*
 * Checks how the home takes damage: armour before HP, the single revive after a fall, the gem's
 * invulnerability, and hits outside play. Each test starts a one-wave BattleStage, calls the home
 * directly, and reads the outcome from the home, the game status, the time scale and the screen's
 * recorded damage. The home starts with 1000 HP, so a hit of 5000 is a certain fall.
 */
using Pipguard.Engine;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Battle;

public sealed class ConstructionHomeTests
{
    /// <summary>Armour before, the hit: HP lost, armour left, the gathered pop-up number and the thorns' base.</summary>
    [Theory]
    [InlineData(30f, 50, 20f, 0f, 20)]
    [InlineData(30.6f, 50, 19f, 0f, 19)]
    [InlineData(60f, 50, 0f, 10f, 50)]
    [InlineData(0f, 50, 50f, 0f, 50)]
    public void ArmourTakesAHitFirst(float rArmor, int rHit, float rHpLost, float rArmorLeft, int rShown)
    {
        using var stage = new BattleStage();
        stage.Start(BattleStage.Wave(5));
        stage.Home.CurArmorValue = rArmor;
        stage.Home.IsEquipThistlesArmor = true;
        var monster = TestMonster.Template(1001).GetComponent<TestMonster>()!;
        stage.RunSeconds(1f);

        // With 30.6 armour a hit of 50 leaves 19.4, of which 19 comes off HP and is shown. With 60
        // armour no HP is lost, and the pop-up shows the full 50 that was absorbed.
        stage.Home.BeAttack(monster, rHit);

        Assert.Equal(1000f - rHpLost, stage.Home.CurHP);
        Assert.Equal(rArmorLeft, stage.Home.CurArmorValue, 3);
        Assert.Equal([rShown], stage.Screen.Damages);
        Assert.Equal(1000f - rHpLost, stage.Screen.LastHp);
    }

    [Fact]
    public void TheFirstFallOffersARevivePlayResumesAtItsSpeedAndTheSecondFallLoses()
    {
        using var stage = new BattleStage();
        stage.Start(BattleStage.Wave(5));
        // Double speed is set before the fall so that Rebirth can be seen to restore the earlier
        // speed and not simply 1.
        Time.TimeScale = 2f;

        stage.Home.BeAttack(null, 5000);
        Assert.Equal(EGameStatus.Settlement, stage.Game.CurStatus);
        Assert.Equal(0f, stage.Home.CurHP);
        Assert.Equal(0f, Time.TimeScale);

        stage.Home.Rebirth();
        Assert.Equal(EGameStatus.Gaming, stage.Game.CurStatus);
        Assert.Equal(2f, Time.TimeScale);
        Assert.True(stage.Home.IsInvulnerable);
        // This hit would be a second fall, but the revive's invulnerability is still running.
        stage.Home.BeAttack(null, 5000);
        Assert.Equal(EGameStatus.Gaming, stage.Game.CurStatus);

        stage.RunSeconds(5.1f);
        Assert.Equal(500f, stage.Home.CurHP);
        Assert.False(stage.Home.IsInvulnerable);
        stage.Home.BeAttack(null, 5000);
        Assert.Equal(EGameStatus.Fail, stage.Game.CurStatus);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(350f, false, false)]
    [InlineData(300f, false, true)]
    [InlineData(300f, true, false)]
    public void TheGemInvulnerabilityComesOnceAtLowHpAndNeverAfterARevive(float rHp, bool rRevived, bool rExpected)
    {
        using var stage = new BattleStage();
        stage.Start(BattleStage.Wave(5));
        if (rRevived)
        {
            stage.Home.BeAttack(null, 5000);
            stage.Home.Rebirth();
            // The revive brings its own invulnerability, which must run out first or it would hide
            // whether the gem's was granted.
            stage.RunSeconds(5.1f);
        }
        stage.Home.CurHP = rHp;

        stage.Home.ActivateInvincibility(3f);

        Assert.Equal(rExpected, stage.Home.IsInvulnerable);
    }

    [Fact]
    public void HitsOutsidePlayAreIgnored()
    {
        using var stage = new BattleStage();
        stage.Start(BattleStage.Wave(5));
        stage.Game.CurStatus = EGameStatus.ChooseCard;
        stage.Home.BeAttack(null, 300);
        Assert.Equal(1000f, stage.Home.CurHP);
        Assert.Empty(stage.Screen.Damages);
    }
}
