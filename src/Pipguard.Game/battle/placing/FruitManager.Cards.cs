/*
 * Applies a picked fruit, equipment or element card to the actor standing on a work place. Only a
 * fruit card can fill an empty place; the other two do nothing there. A fruit card either raises a
 * count in the actor's backpack or replaces the actor through the lookup, removal and creation
 * methods of the class's other half. Effects and sound are skipped when their managers are absent.
 */
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Actors;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>How a picked card changes the actor on a work place.</summary>
public sealed partial class FruitManager : IWorkPlaceCards
{
    public const int IntensifyPriority = 1;

    private static EffectManager? Effects => EffectManager.Instance;

    /// <summary>
    /// An empty place gets the kind's single actor; a kind the actor has adds a fruit; another kind makes the
    /// combined actor, or is refused (false, nothing changed) when no template carries the combination.
    /// </summary>
    public bool JoinFruit(FruitWorkPlace rPlace, int rFruitType)
    {
        var kind = (EFruitType)rFruitType;
        if (rPlace.WorkFruit is not FieldActor actor)
        {
            // The fruit type doubles as the index into the hero table. Without tables the array is
            // empty, so any type ends in the logged refusal below.
            var heroes = MenuTables.Current?.HeroExcelData.AllHeroes ?? [];
            if (rFruitType < 0 || rFruitType >= heroes.Length)
            {
                Log.Error(LogPrefix + Invariant.Format("没有英雄表行 {0}", rFruitType));
                return false;
            }
            // With no fruit counts given, the new actor starts with one of each kind its template
            // owns.
            var made = CreateFruit(heroes[rFruitType].ID, rPlace, null, null, null);
            if (made is null)
                return false;
            Effects?.PlayNormalMergeEffect(made.Transform.Position);
            return true;
        }
        if (actor.IsContainFruit(kind))
        {
            actor.Actor?.FruitBackpack.AddFruit(kind, 1);
            Effects?.PlayNormalMergeEffect(actor.Transform.Position);
            Intensify();
            return true;
        }
        // Looked up before anything is touched, so a refusal leaves the actor on its place.
        var template = CalculateActor(actor.Kinds, kind);
        if (template is null)
            return false;
        // Copies are taken because removing the old actor clears it. Counts carry over: two of
        // kind 0 joined by kind 3 gives {0: 2, 3: 1}.
        var fruits = new Dictionary<EFruitType, int>(actor.Actor?.FruitBackpack.AllFruits ?? []);
        fruits[kind] = fruits.GetValueOrDefault(kind) + 1;
        var elements = new Dictionary<EElementType, int>(actor.Elements);
        var equipments = actor.Equipments.ToList();
        // The old actor must leave the place before its successor enters it.
        DestroyFruit(actor);
        var combined = CreateFruit(template.ID, rPlace, fruits, elements, equipments);
        LevelManager.SendQuestProgress(EventType.Event_10, 1);
        if (combined is not null)
            PlayEffectBySize(template, combined.Transform.Position);
        Intensify();
        return true;
    }

    public void AcquireEquipment(FruitWorkPlace rPlace, int rEquipmentID)
    {
        if (rPlace.WorkFruit is not FieldActor actor)
            return;
        actor.AddEquipment(new Equipment(rEquipmentID, actor.Actor));
        // Judged once the gear is worn, since equipment can change the home's max HP.
        LevelManager.Instance?.ConstructionHome?.JudgeHPMaxValue();
        Effects?.PlayEffect(EffectType.MergeEffect, actor.Transform.Position, System.Numerics.Quaternion.Identity);
        Intensify();
    }

    public void AddElement(FruitWorkPlace rPlace, int rElementType)
    {
        if (rPlace.WorkFruit is not FieldActor actor)
            return;
        actor.AddElement((EElementType)rElementType, 1);
        Effects?.PlayEffect(EffectType.MergeEffect, actor.Transform.Position, System.Numerics.Quaternion.Identity);
        Intensify();
    }

    /// <summary>Five kinds get the big merge look, anything less the normal one.</summary>
    public static void PlayEffectBySize(BaseActor rTemplate, System.Numerics.Vector3 rPosition)
    {
        // Counts the template's distinct kinds, not the fruits gathered.
        if (rTemplate.ownTypes.Length >= BaseActor.SuperAttackKindCount)
            Effects?.PlayFiveLevelMergeEffect(rPosition);
        else
            Effects?.PlayNormalMergeEffect(rPosition);
    }

    public static void Intensify() => AudioManager.Instance?.PlayAudio(EAudioType.Intensify, IntensifyPriority);
}
