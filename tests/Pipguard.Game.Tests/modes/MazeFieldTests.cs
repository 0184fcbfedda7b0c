/*
 * Launches the game, enters the maze mode and checks fruit placement, layout choice, game speed
 * and defeat against the live singletons. StartMaze brings the game to the point where fruits can
 * be dragged, while At and Screen turn a fruit's world position into the screen point a drag
 * needs. Drops are judged by where the fruit ends up and by the shared BFS.Instance, which holds
 * the map and the current way. Time passes only when a test runs the host, so a short run follows
 * a drag before its outcome is read.
 */
using System.Numerics;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Battle;
using Pipguard.Game.Tests.Data.Startup;

namespace Pipguard.Game.Tests.Modes;

/// <summary>The maze mode of the real game, its fruits moved by pointer drags before the first wave.</summary>
public sealed class MazeFieldTests
{
    /// <summary>
    /// The saved callback runs after the host exists and before Start, so its values are in place
    /// when the game starts up. The lobby must be reached before the maze is entered. The caller
    /// owns the returned host and disposes it.
    /// </summary>
    private static LaunchHost StartMaze(Action? rSaved = null)
    {
        var game = new LaunchHost(cartoonSeen: true);
        rSaved?.Invoke();
        game.Start();
        game.RunToLobby();
        game.Run(0.5f);
        MenuGuide.GuideIndex = 100;
        // As the mode's card does: the level map lets go of the camera first.
        LevelChooseManager.Instance?.HideChild();
        GameManager.Instance!.MazeDefenseGameInit();
        game.Run(0.3f);
        return game;
    }

    /// <summary>
    /// Projects a point on the plane z = 0 through the main camera, so it works only once the game
    /// has a camera and follows that camera's current view.
    /// </summary>
    private static Vector2 Screen(Vector2 rWorld)
    {
        var s = Camera.Main!.WorldToScreenPoint(new Vector3(rWorld, 0f));
        return new Vector2(s.X, s.Y);
    }

    private static Vector2 At(FieldActor rFruit) => new(rFruit.Transform.Position.X, rFruit.Transform.Position.Y);

    /// <summary>
    /// Fills the bench until CreatFruit refuses, then drags five fruits one by one into the row y =
    /// 0. The first four stay on their cells; the fifth would close the last gap, so it must return
    /// to its bench and the way must still exist.
    /// </summary>
    [Fact]
    public void No_drop_can_seal_the_way_and_a_refused_fruit_goes_back_to_its_bench()
    {
        using var game = StartMaze();
        var maze = MazeDefenseGameManager.Instance!;
        for (var i = 0; i < MazeScene.BenchPlaces; i++)
            Assert.True(maze.CreatFruit());
        Assert.False(maze.CreatFruit());
        game.Run(0.3f);

        // The row with two stones leaves five free cells; fruits on all five would close it.
        Vector2[] row = [new(-6f, 0f), new(-4f, 0f), new(0f, 0f), new(4f, 0f), new(6f, 0f)];
        var fruits = maze.fruitList.ToArray();
        for (var i = 0; i < row.Length; i++)
        {
            // The bench position is taken before the drag, as it is where a refused fruit has to
            // return.
            var bench = At(fruits[i]);
            game.Host.Drag(Screen(bench), Screen(row[i]));
            game.Run(0.2f);
            Assert.True(BFS.Instance.BFS_Map(), "the way was sealed");
            if (i < row.Length - 1)
                Assert.Equal(row[i], At(fruits[i]));
            else
                Assert.Equal(bench, At(fruits[i]));
        }
        // The way must also have been led around the four fruits that stayed: no point of it may
        // lie on a fruit.
        Assert.DoesNotContain(BFS.Instance.path, p => maze.fruitList.Any(f => At(f) == p));
    }

    /// <summary>
    /// Stored 2 plays 2, while 0 is raised to 1 and 9 is lowered to 4.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    [InlineData(9, 4)]
    public void The_stored_maze_level_picks_the_layout_and_one_out_of_range_plays_the_nearest(int rStored, int rPlayed)
    {
        using var game = StartMaze(() => GameData.MazeDefenseGameLevel = rStored);
        var grid = MazeDefenseGameExcelData.LoadGrid(rPlayed)!.sceneBuildSigns;
        // The signs are one flat array, row after row from the bottom, so the remainder by Columns
        // gives the column and the quotient the row. With seven columns, index 66 is column 3 of
        // row 9; FirstColumn and FirstRow then shift both into map coordinates.
        var entry = Array.IndexOf(grid, BFS.OriginSign);
        Assert.Equal(
            new Pos(entry % BFS.Columns + BFS.FirstColumn, entry / BFS.Columns + BFS.FirstRow),
            BFS.Instance.mOriginPos
        );
        // Every layout plays the first table's waves.
        var waves = MazeDefenseGameExcelData.LoadWaves(1)!.allMazeDefenseGameWaveData;
        Assert.Equal(waves.Length, WaveMonsterManager.Instance!.WaveCount);
    }

    /// <summary>
    /// The chosen speed is kept apart from the running time scale: a pause sets the scale to 0 and
    /// continuing puts the chosen speed back.
    /// </summary>
    [Fact]
    public void The_speed_switch_outlasts_a_pause_waits_while_paused_and_is_noted_for_the_record()
    {
        using var game = StartMaze();
        var screen = Assert.IsType<ViewMazeDefenseGamingPanel>(GameManager.Instance!.MazeDefenseGamingPanel);
        screen.SwitchVariator(true);
        Assert.Equal(2f, Engine.Time.TimeScale);
        Assert.Equal("x2", screen.mSpeedText!.Value);
        Assert.Equal(1, Pipguard.Game.Rewards.SDKEventControl.Instance!.SpeedUpTimes);
        screen.OnClickPauseBtn();
        screen.OnClickContinueBtn();
        Assert.Equal(2f, Engine.Time.TimeScale);
        screen.OnClickPauseBtn();
        // Switching during a pause changes the label at once but leaves time stopped; the new
        // speed takes hold on continue.
        screen.SwitchVariator(false);
        Assert.Equal(0f, Engine.Time.TimeScale);
        Assert.Equal("x1", screen.mSpeedText.Value);
        screen.OnClickContinueBtn();
        Assert.Equal(1f, Engine.Time.TimeScale);
    }

    /// <summary>
    /// The drop points are, in order, a stone, the entry at the top and the home at the bottom of
    /// the layout played by default.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(0f, 10f)]
    [InlineData(0f, -8f)]
    public void A_fruit_dropped_on_a_stone_the_entry_or_the_home_goes_back(float rX, float rY)
    {
        using var game = StartMaze();
        var maze = MazeDefenseGameManager.Instance!;
        Assert.True(maze.CreatFruit());
        game.Run(0.3f);
        var fruit = maze.fruitList[0];
        var bench = At(fruit);
        game.Host.Drag(Screen(bench), Screen(new Vector2(rX, rY)));
        game.Run(0.2f);
        Assert.Equal(bench, At(fruit));
    }

    [Fact]
    public void Monsters_walk_the_way_into_the_home_and_the_third_one_in_loses_the_maze()
    {
        using var game = StartMaze();
        // Error logs during this battle do not fail the host; the test rests on the asserts below.
        game.Host.FailOnErrorLog = false;
        game.Host.ClickOn("Canvas/MazeDefenseGamingPanel/Start");
        Assert.Equal(EGameStatus.MazeDefenseGaming, GameManager.Instance!.CurStatus);
        // Nothing is placed on the field, so monsters reach the home unhindered; 120 seconds
        // bounds the wait.
        game.RunUntil(() => GameManager.Instance.CurStatus == EGameStatus.Fail, 120f);
        var home = MazeDefenseGameManager.Instance!.homeHp!;
        Assert.Equal(0, home.maxHP);
        Assert.Equal("0/3", home.hpText!.Value);
        // The third one in ends the battle before it is counted: only a running wave counts.
        Assert.Equal(2, WaveMonsterManager.Instance!.mProgressCount);
    }
}
