/*
 * Builds named objects with one collider each for the collision tests, and runs the world forward.
 * Circle and Box go through Place and then set their size, while tests that call Place directly
 * set sizes themselves or keep the collider's defaults.
 */
using System.Numerics;

namespace Pipguard.Engine.Tests.Collisions;

/// <summary>Small builders so each test reads as the shapes it places.</summary>
internal static class Scene
{
    /// <summary>
    /// Layer, position, angle in degrees and scale are set before the collider is added, so it
    /// starts out on an object already in place.
    /// </summary>
    public static T Place<T>(string name, float x, float y, float angle = 0f, float scale = 1f, int layer = 0)
        where T : Collider, new()
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(x, y, 0f);
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return go.AddComponent<T>();
    }

    public static CircleCollider Circle(string name, float x, float y, float radius = 0.5f, int layer = 0)
    {
        var c = Place<CircleCollider>(name, x, y, layer: layer);
        c.Radius = radius;
        return c;
    }

    public static BoxCollider Box(string name, float x, float y, float w, float h, float angle = 0f)
    {
        var c = Place<BoxCollider>(name, x, y, angle);
        c.Size = new Vector2(w, h);
        return c;
    }

    /// <summary>
    /// Runs whole frames of one fixed time step each.
    /// </summary>
    public static void Steps(this World world, int count = 1)
    {
        for (var i = 0; i < count; i++)
            world.RunFrame(Time.FixedDeltaTime);
    }

    public static List<string> Names(this IEnumerable<Collider> colliders) => [.. colliders.Select(c => c.Name)];
}
