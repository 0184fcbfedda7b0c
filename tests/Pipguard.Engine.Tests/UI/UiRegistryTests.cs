/*
 * Applies 300 random changes to an interface tree and after each one compares UiRegistry.SortRoots
 * with a list worked out anew from the live objects. The seed fixes the sequence, so a failing
 * case can be repeated. The nodes list holds the objects that changes pick from and must be purged
 * of destroyed ones. Only the roots are searched afresh: the graphics themselves come from the
 * registry.
 */
namespace Pipguard.Engine.Tests.UI;

/// <summary>
/// The canvases the pointer walks stay those a fresh search finds, however the interface tree is rebuilt under
/// them: moved panels, canvases added and destroyed, a nested canvas starting or ending its own sorting, graphics
/// shown and hidden.
/// </summary>
public sealed class UiRegistryTests : IDisposable
{
    private readonly UiTestWorld mUi = new();

    public void Dispose() => mUi.Dispose();

    /// <summary>The nearest canvas above (or on) the object that sorts on its own, else the topmost one.</summary>
    private static Canvas? FreshRoot(Transform? t, Canvas? topmostBelow)
    {
        if (t is null)
            return topmostBelow;
        var canvas = t.GameObject.GetComponent<Canvas>();
        // Climbing replaces the remembered canvas with each higher one, so a nested canvas without
        // its own sorting gives way to its parent canvas. The first one that overrides sorting
        // ends the climb. With no canvas on the way up the result is null.
        return canvas is { OverrideSorting: true } ? canvas : FreshRoot(t.Parent, canvas ?? topmostBelow);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Sort_roots_match_a_fresh_search_through_any_change_of_the_tree(int seed)
    {
        var rng = new Rng(seed);
        var registry = UiRegistry.For(mUi.World)!;
        var nodes = new List<GameObject> { mUi.Canvas.GameObject };
        for (var i = 0; i < 3; i++)
            nodes.Add(UiRoot.Create("root" + i, sortOrder: rng.Range(-2, 3)).GameObject);
        void Grow()
        {
            var go = UiFactory.Create("n", rng.Pick(nodes).Transform);
            if (rng.Chance(0.7f))
                go.AddComponent<Image>();
            nodes.Add(go);
        }
        for (var i = 0; i < 30; i++)
            Grow();

        for (var step = 0; step < 300; step++)
        {
            var node = rng.Pick(nodes);
            switch (rng.Range(0, 8))
            {
                case 0:
                    var parent = rng.Pick(nodes);
                    // Hanging a node below one of its own descendants would close the tree into a
                    // loop.
                    if (!parent.Transform.IsChildOf(node.Transform))
                        node.Transform.SetParent(rng.Chance(0.1f) ? null : parent.Transform);
                    break;
                case 1:
                    if (node.GetComponent<Canvas>() is null)
                        node.AddComponent<Canvas>().OverrideSorting = rng.Chance(0.5f);
                    break;
                case 2:
                    // Takes away only the component; the object and its children stay and must
                    // find another root.
                    if (node.GetComponent<Canvas>() is { } gone)
                        mUi.World.DestroyImmediate(gone);
                    break;
                case 3:
                    // Says nothing to the tree: only the canvas knows.
                    if (node.GetComponent<Canvas>() is { } flipped)
                        flipped.OverrideSorting = !flipped.OverrideSorting;
                    break;
                case 4:
                    if (node.GetComponent<Image>() is { } image)
                        image.Enabled = !image.Enabled;
                    break;
                case 5:
                    node.SetActive(!node.ActiveSelf);
                    break;
                case 6:
                    Grow();
                    break;
                default:
                    // Only objects with a parent are destroyed, so their topmost ancestor is left
                    // and the list can't run empty.
                    if (nodes.Count > 10 && node.Transform.Parent is not null)
                    {
                        mUi.World.DestroyImmediate(node);
                        // Removes the descendants that were destroyed along with the node as well.
                        nodes.RemoveAll(n => n.IsDestroyed);
                    }
                    break;
            }
            // Graphics without a canvas above them give null, which OfType drops. Equal sort
            // orders are settled by Id, so the expected order is exact.
            var expected = registry
                .Graphics.Select(g => FreshRoot(g.Transform, null))
                .OfType<Canvas>()
                .Distinct()
                .OrderBy(c => c.SortOrder)
                .ThenBy(c => c.Id)
                .ToList();
            Assert.Equal(expected, registry.SortRoots());
        }
    }
}
