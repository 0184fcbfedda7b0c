/*
 * Settles a drop onto an occupied work place. PressEnded calls MergeCalculate only when that place
 * is not the held actor's own, and afterwards releases the held actor if it still exists. The
 * number of kinds on each side picks the branch, and Combine finishes the two branches that need a
 * template.
 */
using Pipguard.Game.Actors;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

public sealed partial class PlayerController
{
    /// <summary>
    /// What dropping one actor on another does, by their sizes: two big ones swap; a single fruit joins an actor
    /// that has its kind; otherwise the combined template, when one exists, replaces both on the touched place.
    /// </summary>
    public void MergeCalculate(FieldActor rPickActor, FieldActor rTouchActor)
    {
        var fruits = FruitManager.Instance;
        var field = LevelManager.Instance;
        var picked = rPickActor.Kinds;
        var touched = rTouchActor.Kinds;
        var at = rTouchActor.Transform.Position;
        if (picked.Count >= 2 && touched.Count >= 2)
        {
            field?.ReverseWorkPlace(rTouchActor, rPickActor);
            return;
        }
        if (picked.Count == 1)
        {
            if (rTouchActor.IsContainFruit(picked[0]))
            {
                EffectManager.Instance?.PlayNormalMergeEffect(at);
                FruitManager.Intensify();
                // The held actor leaves its place and hands over its backpacks first, because it
                // must still exist for both; destroying it comes last.
                rPickActor.FruitWorkPlace?.ExitWorkPlace();
                rTouchActor.MergeBackpacks(rPickActor);
                fruits?.DestroyFruit(rPickActor);
                return;
            }
            Combine(rPickActor, rTouchActor, FruitManager.CalculateActor(touched, picked[0]));
            return;
        }
        // With two or more kinds held, the touched actor has fewer than two here, so its first
        // kind decides. Held A+B on A takes this branch, held A+B on C goes to Combine.
        if (rPickActor.IsContainFruit(touched[0]))
        {
            EffectManager.Instance?.PlayNormalMergeEffect(at);
            FruitManager.Intensify();
            field?.ReplaceFruit(rTouchActor, rPickActor);
            return;
        }
        Combine(rPickActor, rTouchActor, FruitManager.CalculateActor(picked, touched[0]));
    }

    private static void Combine(FieldActor rPickActor, FieldActor rTouchActor, BaseActor? rTemplate)
    {
        // No template means the pair cannot combine: nothing is consumed and no quest progress is
        // sent.
        if (rTemplate is null)
        {
            rPickActor.BePicked(false);
            return;
        }
        FruitManager.PlayEffectBySize(rTemplate, rTouchActor.Transform.Position);
        FruitManager.Intensify();
        rPickActor.FruitWorkPlace?.ExitWorkPlace();
        FruitManager.Instance?.MergeFruit(rPickActor, rTouchActor, rTemplate);
        LevelManager.SendQuestProgress(EventType.Event_10, 1);
    }
}
