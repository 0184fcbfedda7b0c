using Pipguard.DevTools.Harness;
using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Shots;

/// <summary>The developer's harness as the `harness` command starts it: an actor put straight on the field, and the target.</summary>
internal sealed class HarnessShotScene(string rName, HarnessOptions rOptions) : IShotScene
{
    public string Name => rName;

    public float Warmup => 0.8f;

    public void Build(HeadlessHost host)
    {
        var run = new HarnessRun(rOptions);
        run.Run(host);
        foreach (var failure in run.Failures)
            Console.Error.WriteLine($"{Name}: {failure}");
    }
}
