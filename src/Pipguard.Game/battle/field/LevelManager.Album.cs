using Pipguard.Engine;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

public sealed partial class LevelManager
{
    private readonly List<int> mUnlockedActors = [];
    private readonly List<int> mIsShowedActors = [];

    /// <summary>One actor template per fruit row, in the table's order.</summary>
    public List<IFieldActor> AllActors { get; } = [];

    /// <summary>Raised by an album card when chosen.</summary>
    public Action<Transform>? OnChooseUnlockActors;

    public int UnlockActorCount => mUnlockedActors.Count;

    public bool IsActorUnlocked(int rActorID) => mUnlockedActors.Contains(rActorID);

    public bool IsActorShowed(int rActorID) => mIsShowedActors.Contains(rActorID);

    private void UnlockInfoInit()
    {
        MonsterManager.ReadIds(GameData.UnlockActors, mUnlockedActors);
        MonsterManager.ReadIds(GameData.IsShowActors, mIsShowedActors);
    }

    private void LoadActorTemplates()
    {
        AllActors.Clear();
        var tables = MenuTables.Current;
        var assets = ABResourceManager.Instance;
        if (tables is null || assets is null)
            return;
        foreach (var row in tables.FruitResourceDic.Values)
        {
            if (assets.LoadFruitActor<Transform>(row.ActorName)?.GameObject.GetComponent<IFieldActor>() is { } actor)
                AllActors.Add(actor);
        }
    }

    /// <summary>An actor joins the album the first time one is made in a battle.</summary>
    public void UnlockActor(int rActorID)
    {
        if (mUnlockedActors.Contains(rActorID))
            return;
        mUnlockedActors.Add(rActorID);
        RefreshData();
    }

    public void ShowActor(int rActorID)
    {
        if (mIsShowedActors.Contains(rActorID))
            return;
        mIsShowedActors.Add(rActorID);
        RefreshData();
    }

    public void RefreshData()
    {
        GameData.UnlockActors = MonsterManager.WriteIds(mUnlockedActors);
        GameData.IsShowActors = MonsterManager.WriteIds(mIsShowedActors);
    }

    /// <summary>A new copy of the actor template of a fruit row; null when the row or its template is missing.</summary>
    public IFieldActor? CreateFruitModelByID(int id)
    {
        if (MenuTables.Current?.FruitResourceDic.GetValueOrDefault(id) is not { } row)
            return null;
        var template = ABResourceManager.Instance?.LoadFruitActor<Transform>(row.ActorName);
        return template is null ? null : Instantiate(template.GameObject).GetComponent<IFieldActor>();
    }
}
