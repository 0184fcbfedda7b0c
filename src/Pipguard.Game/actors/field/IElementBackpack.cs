namespace Pipguard.Game.Actors;

/// <summary>An actor's element levels; a component on the actor.</summary>
public interface IElementBackpack
{
    /// <summary>Takes the map when given; keeps what it holds when none is.</summary>
    void Init(Dictionary<EElementType, int>? rElements);

    /// <summary>One element attack per element held, a new list per call.</summary>
    List<ElementAttack> GetElements();
}
