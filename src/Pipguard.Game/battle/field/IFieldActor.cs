using Pipguard.Engine;

namespace Pipguard.Game.Battle;

/// <summary>What the field, the status machine and the home ask of a fruit actor. The actor base implements it.</summary>
public interface IFieldActor
{
    GameObject GameObject { get; }

    /// <summary>The fruit table id of the actor.</summary>
    int ID { get; }

    /// <summary>The place the actor stands on; kept in step with the place's own <see cref="FruitWorkPlace.WorkFruit"/>.</summary>
    FruitWorkPlace? FruitWorkPlace { get; set; }

    /// <summary>Recomputes the actor's numbers after its cards or the battle's state changed.</summary>
    void RefreshData();

    /// <summary>The monster the actor aims at; reading it first looks for the nearest when it has none or a dead one.</summary>
    IFieldMonster? CurTargetMonster { get; set; }

    void LostTarget();

    /// <summary>Held by the player (true), or let go, which puts it at its place's centre (false).</summary>
    void BePicked(bool rIsPicked);

    /// <summary>Stops shooting and gives back what it borrowed from the pools.</summary>
    void Clear();

    /// <summary>Returns its beams to their pool, when it carries a laser weapon.</summary>
    void RecycleLaser();

    /// <summary>
    /// Takes over the other actor's element, equipment and fruit backpacks, in that order; with
    /// <paramref name="rJudgeHome"/> the home then re-judges its max HP.
    /// </summary>
    void MergeBackpacks(IFieldActor rFrom, bool rJudgeHome = true);

    /// <summary>The equipment ids in its equipment backpack, in order.</summary>
    IReadOnlyList<int> EquipmentIds { get; }
}
