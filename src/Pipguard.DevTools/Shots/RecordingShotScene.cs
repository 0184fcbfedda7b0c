using System.Numerics;
using Pipguard.DevTools.Prototype;
using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Shots;

/// <summary>The lobby under the recording overlay, the hand pressing beside the play button, the level field shown.</summary>
internal sealed class RecordingShotScene(string rName) : IShotScene
{
    private static readonly Vector2 sPress = new(700f, 560f);

    public string Name => rName;

    public float Warmup => 0.05f;

    public void Build(HeadlessHost host)
    {
        new GameStartScene(rName, rMaxLevel: 2).Build(host);
        PrototypeWindow.AttachOverlay(host.World);
        host.Frame();
        host.Key(Engine.Platform.Key.J, true);
        host.Frame();
        host.Key(Engine.Platform.Key.J, false);
        host.PointerDown(sPress);
        host.Frame(3);
    }
}
