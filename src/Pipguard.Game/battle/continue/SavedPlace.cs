using Pipguard.Game.Actors;

namespace Pipguard.Game.Battle;

/// <summary>One work place of a saved battle, read and checked whole before anything is rebuilt from it.</summary>
public sealed record SavedPlace(
    int Index,
    int ActorId,
    Dictionary<EFruitType, int> Fruits,
    Dictionary<EElementType, int> Elements,
    int[] Equipments
);
