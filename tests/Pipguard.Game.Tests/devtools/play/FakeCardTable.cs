using Pipguard.DevTools.Play;

namespace Pipguard.Game.Tests.DevTools.Play;

internal sealed class FakeCard(AutoCardKind? rKind, int rFruitType = 0) : IAutoCardToggle
{
    public bool HasCard => true;
    public AutoCardKind? Kind => rKind;
    public int FruitType => rFruitType;
}

internal sealed class FakePlace(params int[]? rTypes) : IAutoWorkPlace
{
    /// <summary>
    /// Null passed as the argument stays null and marks a place with no actor, which is how the
    /// table's three places begin.
    /// </summary>
    public IReadOnlyList<int>? OwnTypes { get; set; } = rTypes;
}

/// <summary>A card page over three work places that records what was picked and where it went.</summary>
internal sealed class FakeCardTable : IAutoCardTable
{
    public List<IAutoCardToggle> Cards { get; } = [];
    public List<IAutoWorkPlace> Places { get; } = [new FakePlace(null), new FakePlace(null), new FakePlace(null)];
    public IAutoCardToggle? Picked { get; set; }
    public IAutoWorkPlace? PlacedOn { get; private set; }

    public IReadOnlyList<IAutoCardToggle> CardToggles => Cards;
    public IAutoCardToggle? PickedToggle => Picked;
    public IReadOnlyList<IAutoWorkPlace> WorkPlaces => Places;

    public void SelectCard(IAutoCardToggle rToggle) => Picked = rToggle;

    /// <summary>
    /// Only notes the place: its types and the cards stay as they were.
    /// </summary>
    public void PlaceCardOnWorkPlace(IAutoWorkPlace rPlace) => PlacedOn = rPlace;
}
