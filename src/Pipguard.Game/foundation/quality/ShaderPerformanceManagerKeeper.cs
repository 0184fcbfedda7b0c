/*
 * Ensures a manager through CreateShaderPerformanceManager, which returns early when a keeper is
 * alive and otherwise adds one to an object that already carries a manager, or to a new object.
 * OnCreate claims the static slot and adds a manager only if its object has none.
 */
using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>Keeps one effect quality manager alive across scene loads.</summary>
public sealed class ShaderPerformanceManagerKeeper : Component
{
    public const string ManagerObjectName = "PipguardEffectsManager";

    private static ShaderPerformanceManagerKeeper? instance;

    [Setting]
    public bool keepSingleInstance = true;

    static ShaderPerformanceManagerKeeper() => StaticState.Register(static () => instance = null);

    /// <summary>
    /// A destroyed keeper reads as null, so a later one can claim the slot.
    /// </summary>
    public static ShaderPerformanceManagerKeeper? Instance => instance.Exists() ? instance : null;

    protected override void OnCreate()
    {
        // When off, the duplicate check, the slot and the keeping across loads are skipped; only
        // the manager is ensured.
        if (keepSingleInstance)
        {
            if (Instance is not null && instance != this)
            {
                // Removes the whole object, including a manager on it; the return keeps the
                // duplicate from adding another.
                Destroy(GameObject);
                return;
            }
            instance = this;
            GameObject.DontDestroyOnLoad();
        }
        if (GetComponent<ShaderPerformanceManager>() is null)
            GameObject.AddComponent<ShaderPerformanceManager>();
    }

    public static void CreateShaderPerformanceManager(World world)
    {
        if (Instance is not null)
            return;
        var existing = world.FindObjectsOfType<ShaderPerformanceManager>();
        if (existing.Count > 0)
        {
            instance = existing[0].GameObject.AddComponent<ShaderPerformanceManagerKeeper>();
            return;
        }
        // The keeper registers itself, keeps its object across loads and adds the manager beside it.
        var go = new GameObject(ManagerObjectName);
        go.AddComponent<ShaderPerformanceManagerKeeper>();
        Log.Info("已自动创建" + ManagerObjectName);
    }
}
