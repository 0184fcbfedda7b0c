using Pipguard.Engine.Hosting;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A reward screen reached the way a player reaches it: the real start to the lobby of a player some way in,
/// then presses on the named objects under the interface root, each followed by a moment of frames.
/// </summary>
internal sealed class RewardScreenScene(string rName, string[] rPresses, Action? rSaved = null) : IShotScene
{
    private const float SecondsAfterPress = 0.6f;

    public string Name => rName;

    public float Warmup => 1.2f;

    public void Build(HeadlessHost host)
    {
        rSaved?.Invoke();
        new GameStartScene(rName, rMaxLevel: 2).Build(host);
        foreach (var path in rPresses)
        {
            host.ClickOn("Canvas/" + path);
            host.RunSeconds(SecondsAfterPress);
        }
        foreach (var error in host.Errors)
            Console.Error.WriteLine($"{Name}: error logged: {error.Message}");
    }
}
