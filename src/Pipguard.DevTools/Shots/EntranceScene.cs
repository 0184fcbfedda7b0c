using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A screen caught while it moves in: the real start to the lobby, presses on the named objects, and the
/// picture a moment after the last press, so sliding rows, fading lists and moving titles show mid-way.
/// </summary>
internal sealed class EntranceScene(string rName, string[] rPresses, float rSecondsAfterLast) : IShotScene
{
    private const float SecondsBetweenPresses = 0.6f;

    public string Name => rName;

    public float Warmup => rSecondsAfterLast;

    public void Build(HeadlessHost host)
    {
        new GameStartScene(rName, rMaxLevel: 2).Build(host);
        for (var i = 0; i < rPresses.Length; i++)
        {
            host.ClickOn("Canvas/" + rPresses[i]);
            if (i < rPresses.Length - 1)
                host.RunSeconds(SecondsBetweenPresses);
        }
        foreach (var error in host.Errors)
            Console.Error.WriteLine($"{Name}: error logged: {error.Message}");
    }
}
