/*
 * Hooks the engine's systems into a world once, when GameHost is built, after preferences are
 * registered and before the first scene loads.
 */
using Pipguard.Engine.Audio;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Engine.Hosting;

/// <summary>Installs every engine system into a world, in the order a frame needs them.</summary>
public static class EngineSystems
{
    public static void Install(World world, IAudioBackend? audio = null)
    {
        // World runs each phase's hooks in the order added, so reordering these calls can change
        // what runs first.
        var input = InputState.Install(world);
        AudioSystem.Install(world, audio);
        PhysicsWorld.Install(world);
        TweenRunner.Install(world);
        Animation.AnimationSystem.Install(world);
        RenderWorld.Install(world);
        var events = UiSystems.Install(world);
        // Pointer and text share one adapter over the input state installed above.
        var source = new EngineInputSource(input);
        events.Pointer = source;
        events.TextInput = source;
    }
}
