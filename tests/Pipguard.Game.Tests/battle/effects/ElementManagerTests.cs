/*
 * Checks how ElementManager hands out one effect object per element and takes it back for reuse.
 * Both tests open a world that collects exceptions, ask the Manager helper for a manager with four
 * named templates, and end by asserting that nothing was collected. The template names are what
 * tie a spawned object to its element.
 */
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;

namespace Pipguard.Game.Tests.Battle.Effects;

public class ElementManagerTests
{
    [Theory]
    [InlineData(EElementType.Fire, "Ring")]
    [InlineData(EElementType.Toxic, "Swamp")]
    [InlineData(EElementType.Light, "Sword")]
    [InlineData(EElementType.Electric, "Strike")]
    public void AnElementsObjectIsMadeOnceAndHandedOutAgainAfterItComesBack(EElementType rElement, string rLook)
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var manager = Manager();

        var first = manager.Spawn(rElement)!;
        Assert.StartsWith(rLook, first.Name);
        Assert.Same(manager.Transform, first.Transform.Parent);
        manager.RecycleObj(rElement, first);
        Assert.False(first.ActiveSelf);

        var again = manager.Spawn(rElement)!;
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        // The recycled object is out again at this point, so another spawn must make a second one
        // instead of sharing it.
        Assert.NotSame(again, manager.Spawn(rElement));
        Assert.Empty(world.TakeExceptions());
    }

    [Fact]
    public void IceLeavesNothingAndTakesNothingBack()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var manager = Manager();
        var ring = manager.Spawn(EElementType.Fire)!;

        Assert.Null(manager.Spawn(EElementType.Ice));
        manager.RecycleObj(EElementType.Ice, ring);
        // Still active means the Ice return did nothing to the ring, and the next Fire spawn being
        // a different object shows it was not slipped into Fire's pool.
        Assert.True(ring.ActiveSelf);
        Assert.NotSame(ring, manager.Spawn(EElementType.Fire));
        Assert.Empty(world.TakeExceptions());
    }

    private static ElementManager Manager()
    {
        var manager = new GameObject("ElementManager").AddComponent<ElementManager>();
        manager.FireRingObj = GameObject.NewTemplate("Ring");
        manager.ToxicSwampObj = GameObject.NewTemplate("Swamp");
        manager.SwordLightObj = GameObject.NewTemplate("Sword");
        manager.ElectricAttackObj = GameObject.NewTemplate("Strike");
        return manager;
    }
}
