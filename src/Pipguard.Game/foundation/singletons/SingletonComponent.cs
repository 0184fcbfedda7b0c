using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Base of the scene managers: the first component of a type registers itself as <see cref="Instance"/> when
/// it is created, a later one destroys its own object. <see cref="Instance"/> never makes one, and a
/// destroyed instance reads as none, so a reloaded scene's manager takes over at its creation.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    private static T? m_instance;

    static SingletonComponent() => StaticState.Register(() => m_instance = null);

    /// <summary>Keeps the registered component's object across scene loads.</summary>
    [Setting]
    public bool DontDestroy;

    /// <summary>The registered component, or null while none exists.</summary>
    public static T? Instance => m_instance.Exists() ? m_instance : null;

    /// <summary>True on the component that holds the slot; a duplicate awaiting destruction reads false.</summary>
    protected bool IsRegisteredInstance => ReferenceEquals(Instance, this);

    /// <summary>Creation work goes into <see cref="Register"/> so no subclass can skip the registration.</summary>
    protected sealed override void OnCreate() => Register();

    /// <summary>
    /// Registration at creation. An override calls the base first and does its own work only when
    /// <see cref="IsRegisteredInstance"/> holds.
    /// </summary>
    protected virtual void Register()
    {
        if (Instance is null)
            m_instance = (T)this;
        else
        {
            // A duplicate must not run a single hook before it goes, or it would double the manager's work
            // for the rest of this frame.
            Enabled = false;
            Destroy(GameObject);
            return;
        }
        if (DontDestroy)
            GameObject.DontDestroyOnLoad();
    }
}
