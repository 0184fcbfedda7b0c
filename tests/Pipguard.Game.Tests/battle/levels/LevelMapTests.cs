/*
 * Checks the level map: which monsters a marker shows and where they stand, moving between worlds,
 * the sky's colours, and how a win raises the highest level. The marker tests feed fixed waves
 * through ILevelMonsterSource in a bare world, the map tests use a LobbyStage built for a given
 * highest level, and the last test calls LevelAdvance on stored game data alone.
 */
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Battle.Levels;

public sealed class LevelMapTests
{
    /// <summary>
    /// Gives the same waves whatever table is asked for, and makes each figure an empty object
    /// named after its monster id.
    /// </summary>
    private sealed class FixedWaves(params int[][] rWaves) : ILevelMonsterSource
    {
        public IReadOnlyList<MonsterWaveCreateInfo> Waves(int rTable) =>
            [.. rWaves.Select(ids => new MonsterWaveCreateInfo { CreateMonsterId = ids })];

        public GameObject? CreateFigure(int rMonsterId, Transform rParent)
        {
            var go = new GameObject(Invariant.Text(rMonsterId));
            go.Transform.SetParent(rParent, false);
            return go;
        }
    }

    /// <summary>
    /// In the first row boss 3001 replaces the three before it, then 1003 joins; 1001 was already
    /// met and does not return. The second row shows 1002 once and leaves out 2005. In the third,
    /// 1005 stands behind boss 3002 in the same wave and does not appear.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1001, 1002, 2001 }, new[] { 3001 }, new[] { 1001, 1003 }, new[] { 3001, 1003 })]
    [InlineData(new[] { 1001, 1002 }, new[] { 1002, 2005 }, new[] { 1004 }, new[] { 1001, 1002, 1004 })]
    [InlineData(new[] { 1001, 3002, 1005 }, new[] { 1006 }, new int[0], new[] { 3002, 1006 })]
    public void A_marker_shows_new_monsters_in_order_with_a_boss_in_place_of_those_before_it(
        int[] rWave1,
        int[] rWave2,
        int[] rWave3,
        int[] rShown
    )
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var map = new GameObject("Map").AddComponent<LevelChooseManager>();
        map.MonsterSource = new FixedWaves(rWave1, rWave2, rWave3);
        Assert.Equal(rShown, map.GetLevelMonsters(1));
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// Figures stand 0.7 apart, starting at minus 0.7 times half the count, rounded down. Four and
    /// five figures therefore both start at -1.4, and an even row sits half a step to the left.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { -1.4f, -0.7f, 0f, 0.7f, 1.4f })]
    [InlineData(4, new[] { -1.4f, -0.7f, 0f, 0.7f })]
    public void Figures_stand_in_a_row_centred_on_the_marker(int rCount, float[] rXs)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var marker = new GameObject("Marker").AddComponent<LevelChooseObj>();
        marker.monsterParent = new GameObject("Monsters").Transform;
        marker.ShowMonster([.. Enumerable.Range(1001, rCount)], new FixedWaves());
        // The second call must replace the first row; if it added to it, the marker would have
        // twice as many children.
        marker.ShowMonster([.. Enumerable.Range(1001, rCount)], new FixedWaves());
        var xs = marker.monsterParent.Children.Select(c => c.LocalPosition.X).ToArray();
        Assert.Equal(rXs.Length, xs.Length);
        for (var i = 0; i < xs.Length; i++)
            Assert.Equal(rXs[i], xs[i], 4);
        Assert.Empty(world.TakeExceptions());
    }

    /// <summary>
    /// With 73 as the highest level the map reaches world 8. Forward from world 5 skips 6 and 7,
    /// selecting level 80, which is still locked because it lies above 73.
    /// </summary>
    [Fact]
    public void Past_the_last_table_world_forward_jumps_to_the_last_reachable_world_and_back_returns()
    {
        using var stage = new Data.Menu.LobbyStage(rMaxLevel: 73);
        var map = stage.Map;
        Assert.Equal(8, map.maxWorld);
        map.curGroup = 4;
        map.NextWorld(true);
        Assert.Equal(5, map.curGroup);
        map.NextWorld(true);
        Assert.Equal(8, map.curGroup);
        Assert.Equal(80, map.CurrentLevelChooseObj!.LevelId);
        Assert.True(map.CurrentLevelChooseObj.lockedObj!.ActiveSelf);
        map.NextWorld(false);
        Assert.Equal(5, map.curGroup);
    }

    [Fact]
    public void The_sky_takes_each_world_strip_from_its_bottom_colour_up()
    {
        using var stage = new Data.Menu.LobbyStage(rMaxLevel: 0);
        Color[] Bands() =>
            [.. stage.Map.lerpObjParent!.Children.Select(b => b.GameObject.GetComponent<SpriteRenderer>()!.Color)];
        // Bands are listed from the ground up, so the first is the horizon and the last is
        // overhead.
        var meadow = Bands();
        Assert.All(meadow, c => Assert.Equal(1f, c.A, 2));
        // The meadow's sky runs from a pale green over the ground to a blue overhead.
        Assert.True(meadow[0].G > meadow[0].B);
        Assert.True(meadow[^1].B > meadow[^1].G);

        stage.Map.NextWorld(true);
        Assert.NotEqual(meadow[^1], Bands()[^1]);
    }

    /// <summary>
    /// Winning level 4 with a highest of 4 gives 5, while replaying level 2 leaves it at 4. The
    /// other modes change nothing, even when the level played is far above the highest.
    /// </summary>
    [Theory]
    [InlineData(GameType.None, 4, 4, 5)]
    [InlineData(GameType.None, 2, 4, 4)]
    [InlineData(GameType.MazeDefense, 60, 4, 4)]
    [InlineData(GameType.BossRush, 5, 0, 0)]
    [InlineData(GameType.EndLess, 5, 5, 5)]
    public void Only_a_normal_level_win_moves_the_highest_level(GameType rMode, int rPlayed, int rMax, int rAfter)
    {
        using var world = new GameTestWorld(withSave: false);
        GameData.MaxGameLevel = rMax;
        GameData.CurGameLevel = rPlayed;
        LevelAdvance.AfterWin(rMode);
        Assert.Equal(rAfter, GameData.MaxGameLevel);
    }
}
