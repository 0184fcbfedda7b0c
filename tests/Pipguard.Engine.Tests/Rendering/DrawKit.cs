namespace Pipguard.Engine.Tests.Rendering;

/// <summary>A world that draws: the render system and a main camera at the origin.</summary>
internal static class DrawKit
{
    public const float Frame = 1f / 60f;

    public static World NewWorld()
    {
        var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        RenderWorld.Install(world);
        new GameObject("camera").AddComponent<Camera>();
        return world;
    }

    public static int Quads(World world) => RenderWorld.Of(world)!.BuildFrame()[^1].QuadCount;

    public static void Run(World world, int frames, Action? eachFrame = null)
    {
        for (var i = 0; i < frames; i++)
        {
            eachFrame?.Invoke();
            world.RunFrame(Frame);
        }
    }
}
