using Pipguard.Engine;
using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Prototype;

/// <summary>A one-scene game holding only the spreadsheet test, pointed at the given folder.</summary>
public sealed class WorkbookGame(string rFolder) : IGameEntry
{
    public const int SceneIndex = 0;

    public int Install(GameHost host)
    {
        host.World.Scenes.Register(
            SceneIndex,
            "Workbook",
            () => new GameObject(nameof(SpreadsheetWriteTest)).AddComponent<SpreadsheetWriteTest>().folder = rFolder
        );
        return SceneIndex;
    }
}
