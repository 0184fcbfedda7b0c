using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>
/// The view framework's own component singleton: found in the loaded scenes or made on a new object named after
/// the class. Unlike <see cref="SingletonComponent{T}"/> it is not kept across scene loads. The game's managers
/// use <see cref="SingletonComponent{T}"/>; this one serves the framework's helpers.
/// </summary>
public abstract class SingletonTemplate<T> : Component
    where T : SingletonTemplate<T>, new()
{
    private static T? instance;
    private static readonly object syncRoot = new();

    static SingletonTemplate() => StaticState.Register(() => instance = null);

    public static T Instance
    {
        get
        {
            lock (syncRoot)
            {
                if (!instance.Exists())
                    instance = World.Current?.FindObjectOfType<T>(includeInactive: true);
                if (!instance.Exists())
                    instance = new GameObject(typeof(T).Name).AddComponent<T>();
                return instance;
            }
        }
    }
}
