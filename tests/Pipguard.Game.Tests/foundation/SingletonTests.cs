/*
 * Checks the two singleton bases: one for components living in a scene and one for plain objects.
 * The component version registers the first instance, removes later ones, and survives a scene
 * load only when told to. The plain version is built on first access and must already be reachable
 * while it initializes.
 */
using Pipguard.Engine;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Foundation;

public sealed class SingletonTests
{
    private sealed class Manager : SingletonComponent<Manager>
    {
        public int Starts;

        protected override void OnStart() => Starts++;
    }

    private sealed class Counted : Singleton<Counted>
    {
        public static int Made;
        /// <summary>
        /// Holds what Instance returned during Initialize, so the test can tell whether the object
        /// was registered before its hook ran.
        /// </summary>
        public Counted? SeenDuringInitialize;

        protected override void Initialize()
        {
            Made++;
            SeenDuringInitialize = Instance;
        }
    }

    [Fact]
    public void TheFirstRegistersAndADuplicateGoesWithoutRunningItsHooks()
    {
        using var game = new GameTestWorld(withSave: false);
        Assert.Null(Manager.Instance);
        var first = new GameObject("A").AddComponent<Manager>();
        // The duplicate's whole GameObject is removed, and its OnStart must not have run by the
        // end of the frame.
        var second = new GameObject("B").AddComponent<Manager>();
        game.Frame();

        Assert.Same(first, Manager.Instance);
        Assert.False(second.GameObject.Exists());
        Assert.Equal(1, first.Starts);
        Assert.Equal(0, second.Starts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASceneLoadEndsAnUnkeptManagerAndTheNextSceneRegistersItsOwn(bool dontDestroy)
    {
        using var game = new GameTestWorld(withSave: false);
        Manager? inScene = null;
        game.World.Scenes.Register(0, "one", () => { });
        game.World.Scenes.Register(1, "two", () => inScene = new GameObject("M").AddComponent<Manager>());
        var go = GameObject.NewTemplate("Kept");
        var template = go.AddComponent<Manager>();
        // Set on the template before it is copied, so the copy carries the flag from the moment it
        // registers.
        template.DontDestroy = dontDestroy;
        var kept = EngineObject.Instantiate(template);

        game.World.Scenes.Load(1);
        game.Frame();

        Assert.Equal(dontDestroy, kept.GameObject.Exists());
        // When kept, the old manager stays registered and the one made by the new scene is the
        // duplicate. When not kept, the old one is gone and the new scene's manager takes the
        // place.
        Assert.Same(dontDestroy ? kept : inScene, Manager.Instance);
    }

    [Fact]
    public void APlainSingletonIsMadeOnceAndVisibleInsideItsInitialize()
    {
        using var game = new GameTestWorld(withSave: false);
        // The counter is static, so it starts from zero here.
        Counted.Made = 0;
        var a = Counted.Instance;
        var b = Counted.Instance;
        Assert.Same(a, b);
        Assert.Same(a, a.SeenDuringInitialize);
        Assert.Equal(1, Counted.Made);
    }
}
