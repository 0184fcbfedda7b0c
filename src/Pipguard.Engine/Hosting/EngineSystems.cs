using Pipguard.Engine.Audio;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;

namespace Pipguard.Engine.Hosting;

/// <summary>Installs every engine system into a world, in the order a frame needs them.</summary>
public static class EngineSystems
{
    public static void Install(World world, IAudioBackend? audio = null)
    {
        InputState.Install(world);
        AudioSystem.Install(world, audio);
        PhysicsWorld.Install(world);
        TweenRunner.Install(world);
        RenderWorld.Install(world);
    }
}
