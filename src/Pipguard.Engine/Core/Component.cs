using System.Collections;

namespace Pipguard.Engine;

/// <summary>
/// Behaviour attached to a game object. The world calls the overridden hooks: <see cref="OnCreate"/> and
/// <see cref="OnEnable"/> at once when the object first becomes active (inside the copy or add call),
/// <see cref="OnStart"/> before its first step or frame, then <see cref="OnStep"/> every fixed step,
/// <see cref="OnUpdate"/> every frame and <see cref="OnLateUpdate"/> at the end of every frame.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? mGameObject;
    private bool mEnabled = true;

    internal bool Created;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnabledCalled;

    /// <summary>This component's places in the world's hook lists, kept by the lists themselves.</summary>
    internal HookSlots HookSlots;

    /// <summary>The type's run order, read once when the component joins a hook list.</summary>
    internal int HookRunOrder;

    /// <summary>What switching this component asks of its type, filled in when it is first switched on.</summary>
    internal ComponentKind? Kind;

    public GameObject GameObject => mGameObject ?? throw new InvalidOperationException("Component is not attached.");

    internal GameObject? GameObjectOrNull => mGameObject;

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => mGameObject?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    /// <summary>A disabled component gets no hooks; its routines still run (they stop with the object).</summary>
    public bool Enabled
    {
        get => mEnabled;
        set
        {
            if (mEnabled == value)
                return;
            mEnabled = value;
            var world = mGameObject?.World;
            if (world is not null && mGameObject!.ActiveInHierarchy && !IsDestroyed)
            {
                if (value)
                    world.Lifecycle.Activate(this);
                else
                    world.Lifecycle.Deactivate(this);
            }
        }
    }

    public bool IsActiveAndEnabled => mEnabled && mGameObject is { ActiveInHierarchy: true } && !IsDestroyed;

    internal void Attach(GameObject gameObject) => mGameObject = gameObject;

    internal void SetEnabledWithoutCallbacks(bool enabled) => mEnabled = enabled;

    protected internal virtual void OnCreate() { }

    /// <summary>True for components that decide how the renderers below them draw (canvases, sorting groups).</summary>
    internal virtual bool GroupsDescendants => false;

    /// <summary>This object or one above it changed parent or grouping components.</summary>
    internal virtual void OnPlacementChanged() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnStep() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>
    /// Leaves the walk of <see cref="OnUpdate"/> until this component is next switched on: for one whose frame work
    /// is done till then, such as a fade that has ended, since a storm leaves thousands of spent effects shown.
    /// </summary>
    protected void StopUpdatesUntilEnabled() => mGameObject?.World?.Lifecycle.Updaters.Remove(this);

    protected internal virtual void OnLateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Copies this component's state onto a fresh copy made by cloning. The base copies the fields marked
    /// <see cref="SettingAttribute"/>; engine components override it to copy their own settings.
    /// </summary>
    protected internal virtual void CopySettingsTo(Component copy, CloneMap map) => SettingFields.Copy(this, copy, map);

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    // ---- routines ----

    /// <summary>
    /// Runs a routine owned by this component: at once up to its first wait, then on later frames. It ends
    /// when the object is switched off or destroyed. On an inactive or destroyed owner it does nothing.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Routines.Start(this, routine);

    /// <summary>As <see cref="StartRoutine"/> for a routine nobody will stop or wait on: it hands out no handle.</summary>
    public void StartUnheldRoutine(IEnumerator routine) => Routines.StartUnheld(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine of this component made from the iterator method of this name.</summary>
    public void StopRoutine(string methodName) => Routines.StopByName(this, methodName);

    public void StopAllRoutines() => Routines.StopAll(this);

    private RoutineScheduler Routines =>
        mGameObject?.World?.Routines ?? World.Current?.Routines ?? throw new InvalidOperationException("No world.");

    // ---- delayed calls by name ----

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Delayed?.Add(this, methodName, delay, -1f);

    public void InvokeRepeating(string methodName, float delay, float interval) =>
        Delayed?.Add(this, methodName, delay, interval);

    /// <summary>Cancels every pending call of this name, or all of this component's when the name is null.</summary>
    public void CancelInvoke(string? methodName = null) => Delayed?.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Delayed?.IsPending(this, methodName) ?? false;

    private DelayedCalls? Delayed => mGameObject?.World?.DelayedCalls;
}
