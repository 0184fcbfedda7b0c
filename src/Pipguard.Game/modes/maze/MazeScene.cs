using Pipguard.Engine;
using Pipguard.Engine.Content;

namespace Pipguard.Game.Battle;

/// <summary>The maze mode's half of the game scene: its field from the template, and the wave manager every mode has.</summary>
public static class MazeScene
{
    public const string TemplateName = "MazeDefenseGameManager";

    /// <summary>The bench: five places in a row under the grid, all named alike so none of them shoots.</summary>
    public const int BenchPlaces = 5;
    public const float BenchStep = 2f;

    public static void Build()
    {
        // The field first: the wave manager reads how many layouts the field has to find its wave table.
        var template = AssetCatalog.Of(World.Current)?.Template(TemplateName);
        var maze = template is null ? null : EngineObject.Instantiate(template);
        new GameObject(nameof(WaveMonsterManager)).AddComponent<WaveMonsterManager>();
        if (maze is null)
            return;
        maze.Name = TemplateName;
        if (maze.Transform.Find("Board/" + MazeDefenseGameManager.BenchPlaceName) is not { } first)
            return;
        for (var i = 1; i < BenchPlaces; i++)
        {
            var place = EngineObject.Instantiate(first.GameObject, first.Parent);
            place.Name = MazeDefenseGameManager.BenchPlaceName;
            place.Transform.LocalPosition = first.LocalPosition + new System.Numerics.Vector3(BenchStep * i, 0f, 0f);
        }
    }
}
