using Pipguard.Engine;
using Pipguard.Game.Battle;

namespace Pipguard.DevTools.Play;

/// <summary>
/// The battle screen's card page and the field's work places, for the automatic player. Its choices are not
/// carried out here: each becomes the <see cref="Intent"/>, a slot or a place for the driver to tap, so every
/// card is played by pointer exactly as a player would play it.
/// </summary>
public sealed class GamingPanelCards(ViewGamingPanel rPanel) : IAutoCardTable
{
    private readonly Dictionary<CardToggle, CardSlot> mSlots = [];
    private readonly Dictionary<IWorkPlaceSlot, CardPlace> mPlaces = [];

    public ViewGamingPanel Panel { get; } = rPanel;

    /// <summary>What the player chose last and has not tapped yet: a <see cref="CardSlot"/> or a <see cref="CardPlace"/>.</summary>
    public object? Intent { get; set; }

    public IReadOnlyList<IAutoCardToggle> CardToggles =>
        Panel.GetAllCardToggles().Where(t => t.Exists()).Select(t => SlotOf(t!)).ToList();

    public IAutoCardToggle? PickedToggle =>
        Panel.GetCurrentPickedCardToggle() is { } picked && picked.Exists() ? SlotOf(picked) : null;

    /// <summary>The field's places in its own order, the same wrapper for a place every time.</summary>
    public IReadOnlyList<IAutoWorkPlace> WorkPlaces =>
        (ViewGamingPanel.Battle?.WorkPlaces ?? []).Select(PlaceOf).ToList();

    public void SelectCard(IAutoCardToggle rToggle) => Intent = rToggle;

    public void PlaceCardOnWorkPlace(IAutoWorkPlace rPlace) => Intent = rPlace;

    private CardSlot SlotOf(CardToggle rToggle)
    {
        if (!mSlots.TryGetValue(rToggle, out var slot))
            mSlots[rToggle] = slot = new CardSlot(rToggle);
        return slot;
    }

    private CardPlace PlaceOf(IWorkPlaceSlot rSlot)
    {
        if (!mPlaces.TryGetValue(rSlot, out var place))
            mPlaces[rSlot] = place = new CardPlace(rSlot);
        return place;
    }
}
