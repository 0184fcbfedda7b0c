using Pipguard.Engine.Hosting;
using Pipguard.Game.Foundation;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A panel opened over the lobby the way the game opens it, caught a moment later, for panels whose road
/// (an interrupted battle, a due prize) a shot cannot walk quickly.
/// </summary>
internal sealed class OpenedPanelScene(string rName, string rPanel, int rSortOrder, float rSecondsAfter) : IShotScene
{
    public string Name => rName;

    public float Warmup => rSecondsAfter;

    public void Build(HeadlessHost host)
    {
        new GameStartScene(rName, rMaxLevel: 2).Build(host);
        UIManager.Instance!.OpenView(rPanel, rSortOrder, true, null);
        foreach (var error in host.Errors)
            Console.Error.WriteLine($"{Name}: error logged: {error.Message}");
    }
}
