using Pipguard.Engine;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Progression;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Growth;

public sealed class WorkHomeBattleTests
{
    public static TheoryData<int, Type> Homes =>
        new()
        {
            { 0, typeof(NutWorkHome) },
            { 1, typeof(BathtubHome) },
            { 2, typeof(BoadHome) },
            { 3, typeof(BusHome) },
            { 4, typeof(CactusHome) },
            { 5, typeof(LavaHome) },
            { 6, typeof(RampartHome) },
            { 7, typeof(CakeHome) },
            { 8, typeof(DJHome) },
            { 9, typeof(IceHome) },
            { 10, typeof(SharkBusHome) },
        };

    /// <summary>
    /// The selected home wears its own model, and every home but the nut hut hurts the first wave with nothing else
    /// on the field; the nut hut hurts nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Homes))]
    public void EachHomeFightsTheFirstWaveByItself(int rHome, Type rKind)
    {
        using var game = new LaunchHost(cartoonSeen: true);
        var field = GrowthBattle.Start(game, () => GrowthBattle.UseHome(rHome));
        var home = field.ConstructionHome!.GameObject.GetComponentInChildren<BaseWorkHome>()!;
        Assert.IsType(rKind, home);
        game.RunUntil(() => GrowthBattle.AnyHurt(field), 40f, throwOnTimeout: false);
        Assert.Equal(rHome != 0, GrowthBattle.AnyHurt(field));
        Assert.Equal(MenuTables.Current!.WorkHomeInfoExcelData.workHomeInfos[rHome].HP, GameSetting.BaseMaxHP);
    }
}
