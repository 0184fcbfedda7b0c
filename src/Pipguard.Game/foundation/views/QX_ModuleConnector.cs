namespace Pipguard.Game.Foundation;

/// <summary>
/// The view of every panel: its logic lives in the modules on the same object. The connector gathers them
/// once, binds their marked fields and methods, and runs their init, open, close and destroy steps in
/// priority order. A module may suspend an open or close run (a closing animation) and resume it later.
/// </summary>
public sealed partial class QX_ModuleConnector : QX_AbstractView
{
    /// <summary>Which run is under way or suspended.</summary>
    public enum RunType
    {
        OnInit = 0,
        OnOpen = 1,
        OnClose = 2,
    }

    private List<QX_AbstractModule>? mModules;
    private Dictionary<int, List<Action<EventArg>>> eventDict = [];
    private RunType mAwaitType;
    private int awaitCount;
    private bool mIsAwait;
    private bool mIsRunning;

    /// <summary>The modules in run order; made at the first init.</summary>
    public IReadOnlyList<QX_AbstractModule> gameViewAbstractModules => mModules ?? [];

    /// <summary>The arguments of the latest opening, by code.</summary>
    public Dictionary<string, QX_ViewData> values { get; private set; } = [];

    public RunType awaitType => mAwaitType;

    public bool isAwait => mIsAwait;

    public override void OnInitView()
    {
        mAwaitType = RunType.OnInit;
        eventDict = [];
        if (mModules is null)
        {
            var found = GameObject.GetComponents<QX_AbstractModule>();
            // A stable order keeps modules of one level in the order the template lists them.
            mModules = [.. found.OrderBy(m => m.prioritylevel)];
            foreach (var module in mModules)
                module.ViewConnector = this;
        }
        foreach (var module in mModules)
        {
            if (module.IsActiveUIBinder)
                BindFields(module);
            BindEvents(module);
            BindButtons(module);
            module.OnInitView();
        }
    }

    public override void OnOpenView(QX_ViewData[] values)
    {
        var map = new Dictionary<string, QX_ViewData>();
        foreach (var data in values)
            map[data.code] = data;
        this.values = map;
        mIsAwait = false;
        if (mAwaitType != RunType.OnOpen)
        {
            mAwaitType = RunType.OnOpen;
            awaitCount = 0;
        }
        RunModules();
    }

    public override void OnCloseView()
    {
        mIsAwait = false;
        if (mAwaitType != RunType.OnClose)
        {
            mAwaitType = RunType.OnClose;
            awaitCount = 0;
        }
        RunModules();
    }

    /// <summary>The connector finishes its closings itself, after its modules' close steps.</summary>
    public override bool _closeHook() => false;

    public override void OnDestroyView()
    {
        mIsAwait = false;
        awaitCount = 0;
        var channel = viewManager?.EventManager;
        if (channel is not null)
        {
            foreach (var (code, callbacks) in eventDict)
            {
                foreach (var callback in callbacks)
                    channel.UnBindEvent(code, callback);
            }
        }
        eventDict.Clear();
        if (mModules is null)
            return;
        foreach (var module in mModules)
            module.OnDestroyView();
    }

    /// <summary>The first module of exactly this class; a module of a derived class does not count.</summary>
    public T? GetViewModule<T>()
        where T : QX_AbstractModule
    {
        foreach (var module in gameViewAbstractModules)
        {
            if (module.GetType() == typeof(T))
                return (T)module;
        }
        return null;
    }

    public List<T> GetViewModuleList<T>()
        where T : QX_AbstractModule
    {
        var list = new List<T>();
        foreach (var module in gameViewAbstractModules)
        {
            if (module.GetType() == typeof(T))
                list.Add((T)module);
        }
        return list;
    }

    /// <summary>
    /// Suspends the running open or close run after the current module's step; the view stays as it is until
    /// the returned action resumes the run.
    /// </summary>
    public Action Await()
    {
        mIsAwait = true;
        return Continue;
    }

    /// <summary>Resumes a suspended run with its next module; nothing when no run is suspended.</summary>
    public void Continue()
    {
        if (!mIsAwait)
            return;
        mIsAwait = false;
        // Called inside the very step that asked to wait: the run simply goes on.
        if (mIsRunning || mAwaitType == RunType.OnInit)
            return;
        RunModules();
    }

    private void RunModules()
    {
        var modules = mModules ?? [];
        mIsRunning = true;
        try
        {
            while (awaitCount < modules.Count)
            {
                var module = modules[awaitCount];
                if (module.Exists())
                {
                    if (mAwaitType == RunType.OnOpen)
                        module.OnOpenView(values);
                    else
                        module.OnCloseView();
                }
                awaitCount++;
                if (mIsAwait)
                    return;
            }
            awaitCount = 0;
        }
        finally
        {
            mIsRunning = false;
        }
        if (mAwaitType == RunType.OnClose)
            _directClose();
    }
}
