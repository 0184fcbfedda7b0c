using Pipguard.DevTools.Commands;
using Pipguard.Game;

namespace Pipguard.DevTools.Harness;

/// <summary>
/// The harness in the real window, played by hand on a data folder of its own: C offers the test card, M replaces
/// the target monster, P loads the game scene with the next fruit row and A empties the purse.
/// </summary>
public static class HarnessWindow
{
    public static int Run(HarnessOptions rOptions)
    {
        var start = new HarnessStart(rOptions);
        Console.WriteLine("harness: C test card, M new target monster, P next fruit row, A empty purse");
        var code = DevWindow.Run("pipguard-harness", rOptions.Seed, new PipguardGame(), start.AfterFrame);
        if (start.Failure is not { } failure)
            return code;
        Console.Error.WriteLine("harness: " + failure);
        return 1;
    }
}
