using Pipguard.Engine.Rendering;

namespace Pipguard.Engine.Hosting;

/// <summary>Installs every engine system into a world, in the order a frame needs them.</summary>
public static class EngineSystems
{
    public static void Install(World world)
    {
        RenderWorld.Install(world);
    }
}
