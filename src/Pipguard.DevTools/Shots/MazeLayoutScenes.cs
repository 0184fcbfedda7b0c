using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>The maze's later layouts in their preparation, three fruits bought, one picture each.</summary>
internal static class MazeLayoutScenes
{
    /// <summary>The first layout has its own pictures, "maze-prepare" and "maze-wave".</summary>
    public const int FirstLater = 2;
    public const int LastLayout = 4;

    public static IShotScene[] All() =>
        [
            .. Enumerable
                .Range(FirstLater, LastLayout - FirstLater + 1)
                .Select(map => new RewardScreenScene(
                    "maze-layout-" + map,
                    [
                        "BeginPanel/ModesButton",
                        "ChooseGameTypePanel/Center/MazeDefense/Play",
                        "MazeDefenseGamingPanel/Buy",
                        "MazeDefenseGamingPanel/Buy",
                        "MazeDefenseGamingPanel/Buy",
                    ],
                    () => GameData.MazeDefenseGameLevel = map
                )),
        ];
}
