using System.Numerics;
using Pipguard.DevTools.Prototype;
using Pipguard.Engine.Hosting;

namespace Pipguard.DevTools.Shots;

/// <summary>The touch-moved test character in mid-drag to the right: running, facing the drag, slid sideways.</summary>
internal sealed class CharacterShotScene(string rName) : IShotScene
{
    private static readonly Vector2 sFrom = new(540f, 700f);
    private static readonly Vector2 sTo = new(760f, 760f);

    public string Name => rName;

    public float Warmup => 0.25f;

    public void Build(HeadlessHost host)
    {
        PrototypeScene.Build();
        host.Frame();
        host.PointerDown(sFrom);
        host.Frame();
        for (var i = 1; i <= 20; i++)
        {
            host.PointerMove(Vector2.Lerp(sFrom, sTo, i / 20f));
            host.Frame();
        }
    }
}
