using Pipguard.DevTools.Play;
using Pipguard.Engine.Platform;

namespace Pipguard.DevTools.Commands;

/// <summary>Random pointer input, clock jumps and restarts against the whole game; fails on the first fault.</summary>
internal static class MonkeyCommand
{
    public static int Run(float rMinutes, int rSeed, MonkeySave rSave)
    {
        using var stderr = ConsoleLogSink.ForStandardError();
        using var console = Log.AddSink(new WarningSink(stderr));
        var monkey = new MonkeySession(rSeed, rSave);
        monkey.Run(rMinutes);
        Console.WriteLine(monkey.Figures());
        return monkey.Failure is null ? 0 : 1;
    }
}
