using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Base of the plain-object singletons: the first read of <see cref="Instance"/> makes the object and runs
/// its <see cref="Initialize"/> once. Main thread only, so there is no lock.
/// </summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? _instance;

    static Singleton() => StaticState.Register(() => _instance = null);

    public static T Instance
    {
        get
        {
            if (_instance is null)
            {
                // Stored before Initialize, so an Initialize that reads Instance gets this object.
                _instance = new T();
                _instance.Initialize();
            }
            return _instance;
        }
    }

    protected abstract void Initialize();
}
