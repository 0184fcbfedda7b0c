namespace Pipguard.Engine.UI;

/// <summary>Installs the interface's per-world services: pointer events and layout.</summary>
public static class UiSystems
{
    public static EventSystem Install(World world)
    {
        LayoutSystem.For(world);
        return world.GetService<EventSystem>() ?? EventSystem.Install(world);
    }
}
