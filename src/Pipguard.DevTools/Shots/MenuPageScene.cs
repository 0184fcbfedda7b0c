using Pipguard.Engine.Hosting;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// A page of the menu reached by pointer from the standing lobby, on a new player's save or on one some way in:
/// each step clicks an object by its path and lets the page settle.
/// </summary>
internal sealed class MenuPageScene(string rName, bool rAdvanced, params string[] rClicks) : IShotScene
{
    /// <summary>Long enough for a tab's opening turns and fades.</summary>
    private const float SettleSeconds = 0.8f;

    private const int AdvancedLevel = 24;

    public string Name => rName;

    public float Warmup => 0.6f;

    public void Build(HeadlessHost host)
    {
        if (rAdvanced)
            AdvancedSave.Apply();
        new GameStartScene(rName, rMaxLevel: rAdvanced ? AdvancedLevel : null).Build(host);
        var seen = host.Errors.Count;
        foreach (var path in rClicks)
        {
            host.ClickOn(path);
            host.RunSeconds(SettleSeconds);
        }
        foreach (var error in host.Errors.Skip(seen))
            Console.Error.WriteLine($"{Name}: error logged: {error.Message}");
    }
}
