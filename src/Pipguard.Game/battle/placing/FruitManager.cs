using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Actors;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// Makes, combines and removes the field's fruit actors, and finds the actor template that carries exactly a set
/// of kinds. It keeps no state of its own: the places and the actors hold it.
/// </summary>
public sealed partial class FruitManager : SingletonComponent<FruitManager>
{
    private const string LogPrefix = "[FruitManager] ";

    /// <summary>A new actor grows in; card pages stop time, so a card's actor grows on real time.</summary>
    public const float GrowSeconds = 0.2f;

    protected override void Register()
    {
        base.Register();
        if (IsRegisteredInstance)
            World.Current?.SetService<IWorkPlaceCards>(this);
    }

    /// <summary>The actor template of a fruit row, or null (logged) when the row or its template is missing.</summary>
    public static BaseActor? LoadTemplate(int rID)
    {
        if (MenuTables.Current?.FruitResourceDic.GetValueOrDefault(rID) is not { } row)
        {
            Log.Error(LogPrefix + Invariant.Format("没有果实表行 {0}", rID));
            return null;
        }
        var template = ABResourceManager.Instance?.LoadFruitActor<BaseActor>(row.ActorName);
        if (template is null)
            Log.Error(LogPrefix + "没有角色模板 " + row.ActorName);
        return template;
    }

    /// <summary>Makes an actor of the row on the place; it grows in on real time.</summary>
    public FieldActor? CreateFruit(
        int rID,
        FruitWorkPlace rFruitWorkPlace,
        Dictionary<EFruitType, int>? rFruitDic,
        Dictionary<EElementType, int>? rElementDic,
        List<IWornEquipment>? rEquipments
    )
    {
        var template = LoadTemplate(rID);
        if (template is null)
            return null;
        var copy = Instantiate(template.GameObject, rFruitWorkPlace.Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        var actor = FieldActorOf(copy);
        rFruitWorkPlace.EnterWorkPlace(actor);
        InitActor(actor, rFruitDic, rElementDic, rEquipments);
        GrowIn(copy.Transform, realTime: true);
        return actor;
    }

    /// <summary>Makes an actor with no place and no growing, for a bench outside the field.</summary>
    public FieldActor? CreateFruit(
        int rID,
        Dictionary<EFruitType, int>? rFruitDic,
        Dictionary<EElementType, int>? rElementDic,
        List<IWornEquipment>? rEquipments
    )
    {
        var template = LoadTemplate(rID);
        if (template is null)
            return null;
        var actor = FieldActorOf(Instantiate(template.GameObject));
        InitActor(actor, rFruitDic, rElementDic, rEquipments);
        return actor;
    }

    /// <summary>Replaces two actors by one of the combined template on the second one's place.</summary>
    public FieldActor? MergeFruit(FieldActor rFruit1, FieldActor rFruit2, BaseActor rNew)
    {
        var place = rFruit2.FruitWorkPlace;
        rFruit1.FruitWorkPlace?.ExitWorkPlace();
        rFruit2.FruitWorkPlace?.ExitWorkPlace();
        FieldActor? merged = null;
        if (place is not null)
        {
            var copy = Instantiate(rNew.GameObject, place.Transform);
            copy.Transform.LocalPosition = Vector3.Zero;
            merged = FieldActorOf(copy);
            place.EnterWorkPlace(merged);
            // Between the two merges the second actor's gear is on no place; judging then would drop its HP
            // gear and, raising max HP back after the second merge, heal the home for nothing.
            merged.MergeBackpacks(rFruit1, rJudgeHome: false);
            merged.MergeBackpacks(rFruit2, rJudgeHome: false);
            LevelManager.Instance?.ConstructionHome?.JudgeHPMaxValue();
            // Given no containers, the new actor keeps what its backpacks absorbed.
            merged.Actor?.Init(null, null, null, Reload: false);
            GrowIn(copy.Transform, realTime: false);
            OnActorMade(merged);
        }
        Remove(rFruit1);
        Remove(rFruit2);
        MenuGuide.HideGuide();
        return merged;
    }

    public void DestroyFruit(FieldActor rFruit)
    {
        rFruit.FruitWorkPlace?.ExitWorkPlace();
        Remove(rFruit);
    }

    /// <summary>
    /// The first fruit row, in table order, whose template carries exactly the kinds plus the added one; null when
    /// none does, which also covers a repeated kind or a sixth kind.
    /// </summary>
    public static BaseActor? CalculateActor(IReadOnlyList<EFruitType> rFruitTypes, EFruitType rAddFruitType)
    {
        var wanted = Sequence([.. rFruitTypes, rAddFruitType]);
        var tables = MenuTables.Current;
        var assets = ABResourceManager.Instance;
        if (tables is null || assets is null)
            return null;
        foreach (var row in tables.FruitResourceDic.Values)
        {
            if (
                assets.LoadFruitActor<BaseActor>(row.ActorName) is { } template
                && ArraysEqual(template.ownTypes, wanted)
            )
                return template;
        }
        return null;
    }

    /// <summary>Sorts ascending in place (equal kinds stay side by side) and returns the same array.</summary>
    public static EFruitType[] Sequence(EFruitType[] rArray)
    {
        Array.Sort(rArray);
        return rArray;
    }

    public static bool ArraysEqual(IReadOnlyList<EFruitType> array1, IReadOnlyList<EFruitType> array2) =>
        array1.Count == array2.Count && array1.SequenceEqual(array2);

    private static FieldActor FieldActorOf(GameObject rObject) =>
        rObject.GetComponent<FieldActor>() ?? rObject.AddComponent<FieldActor>();

    private static void InitActor(
        FieldActor rActor,
        Dictionary<EFruitType, int>? rFruitDic,
        Dictionary<EElementType, int>? rElementDic,
        List<IWornEquipment>? rEquipments
    )
    {
        var actor = rActor.Actor;
        if (actor is null)
            return;
        rFruitDic ??= actor.ownTypes.ToDictionary(k => k, _ => 1);
        actor.Init(rFruitDic, rElementDic, rEquipments, Reload: false);
        OnActorMade(rActor);
    }

    /// <summary>An actor joins the album the first time one is made in a battle; five kinds also open its bar.</summary>
    private static void OnActorMade(FieldActor rActor)
    {
        LevelManager.Instance?.UnlockActor(rActor.ID);
        if (rActor.Actor?.IsFiveKind == true)
            rActor.EnergyBar?.UnlockEnergyBar();
    }

    private static void GrowIn(Transform rTransform, bool realTime)
    {
        rTransform.LocalScale = Vector3.Zero;
        rTransform.Scale(1f, GrowSeconds).SetEase(Ease.Linear).SetRealTime(realTime).SetTarget(rTransform.GameObject);
    }

    private static void Remove(FieldActor rFruit)
    {
        rFruit.RecycleLaser();
        rFruit.Clear();
        DestroyImmediate(rFruit.GameObject);
    }
}
