namespace Pipguard.DevTools.Play;

/// <summary>
/// The battle screen's own card operations and the field's work places in the level's fixed order; a card
/// played through these has exactly the effect of the same card played by hand.
/// </summary>
public interface IAutoCardTable
{
    IReadOnlyList<IAutoCardToggle> CardToggles { get; }

    IAutoCardToggle? PickedToggle { get; }

    IReadOnlyList<IAutoWorkPlace> WorkPlaces { get; }

    void SelectCard(IAutoCardToggle rToggle);

    void PlaceCardOnWorkPlace(IAutoWorkPlace rPlace);
}
