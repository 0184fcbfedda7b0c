using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.Game.Foundation;

/// <summary>
/// The one queue through which work from other threads (service replies, ad callbacks) reaches the main thread.
/// Each frame it runs everything queued, in order; a failing action is logged and the rest still run.
/// </summary>
public sealed class MainThreadDispatcher : Component
{
    private static MainThreadDispatcher? _instance;

    private readonly Queue<Action> _executionQueue = new();
    private readonly object _lock = new();

    static MainThreadDispatcher() => StaticState.Register(() => _instance = null);

    /// <summary>The dispatcher, found in the scene or made on a kept object; main thread only when it must make one.</summary>
    public static MainThreadDispatcher Instance
    {
        get
        {
            if (!_instance.Exists())
                _instance = World.Current?.FindObjectOfType<MainThreadDispatcher>(includeInactive: true);
            if (!_instance.Exists())
            {
                var go = new GameObject(nameof(MainThreadDispatcher));
                go.DontDestroyOnLoad();
                _instance = go.AddComponent<MainThreadDispatcher>();
            }
            return _instance;
        }
    }

    protected override void OnCreate()
    {
        if (!_instance.Exists())
        {
            _instance = this;
            GameObject.DontDestroyOnLoad();
        }
        else if (!ReferenceEquals(_instance, this))
        {
            Enabled = false;
            Destroy(GameObject);
        }
    }

    /// <summary>Queues an action from any thread; null (and an error log) for a null action.</summary>
    public MainThreadDispatcher? Enqueue(Action? action)
    {
        if (action is null)
        {
            Log.Error("无法将null动作排入队列");
            return null;
        }
        lock (_lock)
            _executionQueue.Enqueue(action);
        return this;
    }

    /// <summary>Queues the action; the task ends when it has run on the main thread, faulted if it threw.</summary>
    public Task EnqueueAsync(Action action)
    {
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Enqueue(() =>
        {
            try
            {
                action();
                done.SetResult(true);
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task;
    }

    protected override void OnUpdate() => RunQueued();

    /// <summary>
    /// Runs every queued action. The lock is held for the whole run, so another thread's action waits for the
    /// next frame, while one queued from inside an action (same thread, re-entrant lock) joins this run.
    /// </summary>
    public void RunQueued()
    {
        lock (_lock)
        {
            while (_executionQueue.Count > 0)
            {
                var action = _executionQueue.Dequeue();
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    Log.Error($"{nameof(MainThreadDispatcher)}执行操作时出错: {e.Message}\n{e.StackTrace}");
                }
            }
        }
    }
}
