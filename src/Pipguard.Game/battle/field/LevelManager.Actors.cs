using Pipguard.Engine;

namespace Pipguard.Game.Battle;

public sealed partial class LevelManager
{
    /// <summary>However many speed-ups compound, actors never reload in less than this share of their time.</summary>
    public const float MinActorSpeedValue = 0.01f;

    /// <summary>The actors standing on the places, in the places' order.</summary>
    public IEnumerable<IFieldActor> PlacedActors
    {
        get
        {
            foreach (var place in mWorkPlaceDic.Values)
            {
                if (place.WorkFruit is { } actor)
                    yield return actor;
            }
        }
    }

    /// <summary>Every actor without a target takes this monster; actors with one keep theirs.</summary>
    public void ActorSetTarget(IFieldMonster rMonster)
    {
        foreach (var actor in PlacedActors)
        {
            if (actor.CurTargetMonster is null)
                actor.CurTargetMonster = rMonster;
        }
    }

    public void ActorLostTarget(IFieldMonster rMonster)
    {
        foreach (var actor in PlacedActors)
        {
            if (ReferenceEquals(actor.CurTargetMonster, rMonster))
                actor.LostTarget();
        }
    }

    /// <summary>A dragged actor absorbs another: it takes the other's place and backpacks, and the other goes.</summary>
    public void ReplaceFruit(IFieldActor rBeReplacedFruit, IFieldActor rReplaceFruit)
    {
        var place = rBeReplacedFruit.FruitWorkPlace;
        rBeReplacedFruit.FruitWorkPlace?.ExitWorkPlace();
        rReplaceFruit.FruitWorkPlace?.ExitWorkPlace();
        if (place is not null)
            place.EnterWorkPlace(rReplaceFruit);
        rReplaceFruit.BePicked(false);
        rBeReplacedFruit.RecycleLaser();
        rReplaceFruit.MergeBackpacks(rBeReplacedFruit);
        rBeReplacedFruit.Clear();
        EngineObject.DestroyImmediate(rBeReplacedFruit.GameObject);
    }

    /// <summary>Two actors swap places.</summary>
    public void ReverseWorkPlace(IFieldActor rFruit1, IFieldActor rFruit2)
    {
        var place1 = rFruit1.FruitWorkPlace;
        var place2 = rFruit2.FruitWorkPlace;
        place1?.EnterWorkPlace(rFruit2);
        place2?.EnterWorkPlace(rFruit1);
        rFruit1.BePicked(false);
        rFruit2.BePicked(false);
    }

    public void ActorAddSpeed(float rSpeed) =>
        ActorAddSpeedValue = MathF.Max(MinActorSpeedValue, ActorAddSpeedValue * (1f - rSpeed));

    public void ActorResetSpeed() => ActorAddSpeedValue = 1f;

    public void PlayAddSpeedEff(float duration)
    {
        var effects = World.Current?.GetService<IFieldEffects>();
        if (effects is null)
            return;
        foreach (var actor in PlacedActors)
            effects.PlayAddSpeed(actor.GameObject.Transform.Position, duration);
    }
}
