namespace Pipguard.Game.Data;

/// <summary>
/// Builds the game scene, build index 1, from the builders its owners register: the managers, the interface
/// root and the field each add their part, in the order they were registered.
/// </summary>
public static class GameScene
{
    public const int BuildIndex = 1;
    public const string Name = "Game";

    public static List<Action> Builders { get; } = [];

    public static void Build()
    {
        foreach (var build in Builders)
            build();
    }
}
