using Pipguard.DevTools.Play;
using Pipguard.Engine.Platform;

namespace Pipguard.DevTools.Commands;

/// <summary>
/// One battle (or a campaign of them) played by the automatic player from a fresh save: windowless as fast as the
/// machine allows, or in the real window at normal speed. Prints each battle and the run's figures last; fails on
/// an exception, an error log or a dead end.
/// </summary>
internal static class PlayCommand
{
    public static int Run(PlayOptions rOptions, bool rWindow)
    {
        using var stderr = ConsoleLogSink.ForStandardError();
        using var console = Log.AddSink(new WarningSink(stderr));
        var session = rWindow ? WindowPlay.Run(rOptions) : HeadlessPlay.Run(rOptions);
        foreach (var line in session.Figures())
            Console.WriteLine(line);
        return session.Failure is null ? 0 : 1;
    }
}
