/*
 * Checks the maze's path search on small hand-drawn grids and on the shipped layouts. Grid turns a
 * drawing into the flat sign array, Search loads it into a BFS of its own, and BFS_Map then looks
 * for a way, reports whether there is one and leaves it in path. In a drawing O is the entry, T
 * the home, S a stone and a dot a free cell. Columns lie at x = -6 to 6 and rows at y = -8 to 10,
 * two units apart, with the middle column at x = 0.
 */
using System.Numerics;
using Pipguard.Engine.Hosting;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Modes;

public sealed class MazePathTests
{
    /// <summary>Ten rows of seven signs, written top row first as they look, turned to the table's bottom-first order.</summary>
    private static string[] Grid(params string[] rTopFirst) =>
        [.. rTopFirst.Reverse().SelectMany(row => row.Select(c => c == '.' ? "" : c.ToString()))];

    /// <summary>
    /// Only loads the map; path holds no result until the test calls BFS_Map. A new instance keeps
    /// these grids away from BFS.Instance.
    /// </summary>
    private static BFS Search(string[] rSigns)
    {
        var bfs = new BFS();
        bfs.CreateMap(rSigns);
        return bfs;
    }

    /// <summary>
    /// No stones: the entry sits in the middle of the top row at (0, 10), the home in the middle of
    /// the bottom row at (0, -8).
    /// </summary>
    private static readonly string[] sOpen = Grid(
        "...O...",
        ".......",
        ".......",
        ".......",
        ".......",
        ".......",
        ".......",
        ".......",
        ".......",
        "...T..."
    );

    [Fact]
    public void The_way_runs_straight_from_entry_to_home_in_world_units()
    {
        var bfs = Search(sOpen);
        Assert.True(bfs.BFS_Map());
        Assert.Equal(new Vector2(0f, 10f), bfs.path[0]);
        Assert.Equal(new Vector2(0f, -8f), bfs.path[^1]);
        // Both ends count as points: from y = 10 down to y = -8 in steps of 2 makes ten.
        Assert.Equal(10, bfs.path.Count);
        Assert.All(bfs.path, p => Assert.Equal(0f, p.X));
    }

    [Fact]
    public void Among_equal_ways_the_home_side_prefers_up_then_down_then_left_then_right()
    {
        // A stone straight ahead: going round by the left or by the right is as long; the left is searched first.
        var signs = Grid(
            "...O...",
            "...S...",
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            "...T..."
        );
        var bfs = Search(signs);
        Assert.True(bfs.BFS_Map());
        // With (0, 8) blocked, the way has to leave the entry sideways. Left and right both take
        // 12 points, so this point shows which one wins the tie.
        Assert.Equal(new Vector2(-2f, 10f), bfs.path[1]);
    }

    [Fact]
    public void An_entry_beside_the_home_makes_a_way_of_two_points_and_a_point_ahead_stays_on_it()
    {
        var signs = Grid(
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            "...O...",
            "...T..."
        );
        // A host with a fixed seed is set up before the random points below are drawn.
        using var host = new HeadlessHost(seed: 1);
        var bfs = Search(signs);
        Assert.True(bfs.BFS_Map());
        Assert.Equal(2, bfs.path.Count);
        for (var i = 0; i < 20; i++)
        {
            // The entry is at y = -6 and the home at y = -8, so points drawn from the start of
            // this short way must stay close to it; twenty draws cover the randomness.
            var p = bfs.GetRandomPosBeforeTarget(0);
            Assert.InRange(p.Y, -8f, -5f);
        }
    }

    [Fact]
    public void A_fruit_on_the_only_free_cell_closes_the_way_and_the_old_way_stays()
    {
        var signs = Grid(
            "...O...",
            "SSS.SSS",
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            ".......",
            "...T..."
        );
        var bfs = Search(signs);
        Assert.True(bfs.BFS_Map());
        // Keeps the list itself, so that Assert.Same can tell that a failed search did not put a
        // new one in its place.
        var before = bfs.path;
        // The second row from the top lies at y = 8 and its only gap at x = 0, so this one fruit
        // cuts the entry off.
        bfs.MarkObstaclePos([new Vector2(0f, 8f)]);
        Assert.False(bfs.BFS_Map());
        Assert.Same(before, bfs.path);
        Assert.True(bfs.IsObstacle(new Vector2(2f, 8f)));
        // IsObstacle speaks of fixed cells: the stone and the entry count, but a cell taken by a
        // fruit does not, even though the fruit blocks the search.
        Assert.False(bfs.IsObstacle(new Vector2(0f, 8f)));
        Assert.True(bfs.IsObstacle(new Vector2(0f, 10f)));
    }

    [Fact]
    public void Fruits_off_the_grid_and_on_fixed_cells_mark_nothing()
    {
        var bfs = Search(sOpen);
        // The first point lies below the bottom row at y = -8, the second on the entry; both must
        // be passed over without an error and without a fruit mark.
        bfs.MarkObstaclePos([new Vector2(0f, -11.5f), new Vector2(0f, 10f)]);
        Assert.DoesNotContain(bfs.Map, m => m.Value == BFS.Fruit);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_shipped_layout_is_one_connected_way_with_its_two_ends_apart(int rMap)
    {
        using var stage = new Data.Menu.LobbyStage();
        var level = MazeDefenseGameExcelData.LoadGrid(rMap)!;
        Assert.Equal(BFS.Columns * BFS.Rows, level.sceneBuildSigns.Length);
        Assert.Single(level.sceneBuildSigns, s => s == BFS.OriginSign);
        Assert.Single(level.sceneBuildSigns, s => s == BFS.TerminusSign);
        var bfs = Search(level.sceneBuildSigns);
        Assert.True(bfs.BFS_Map());
        // The way includes both ends, so two points would mean that the entry touches the home.
        Assert.True(bfs.path.Count > 2);
    }

    [Fact]
    public void The_layouts_share_the_first_tables_waves_and_the_last_layout_is_kept()
    {
        using var stage = new Data.Menu.LobbyStage();
        var waves = MazeDefenseGameExcelData.LoadWaves(1)!.allMazeDefenseGameWaveData;
        Assert.NotEmpty(waves);
        Assert.All(waves, w => Assert.True(w.MonsterAmount >= 1 && w.CreateMonsterHp.All(hp => hp > 0)));
        var template = Engine.Content.AssetCatalog.Of(Engine.World.Current)!.Template(MazeScene.TemplateName)!;
        // Has to agree with the number of layouts listed in the theory above; adding a layout
        // means changing both.
        Assert.Equal(4, template.GetComponent<MazeDefenseGameManager>()!.mMaxMapAmount);
    }
}
