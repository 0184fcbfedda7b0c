using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Play;

/// <summary>
/// Weighs the fruit cards of a page the way a player who reads the fruit table would: each card on each place
/// that would take it (the page's own rule, locked fruits included, since they play like any other) adds some
/// attack a second to the field. A fruit on an empty place is a new shooter; one that an actor already has adds
/// its attack to that actor; a new kind fuses into the combined actor, whose reload time then counts. The move
/// that adds the most wins, an empty place a little ahead on a near tie, since a second shooter also covers a
/// second lane. Pages without a fruit card that fits are left to the automatic card player.
/// </summary>
public static class CardJudge
{
    /// <summary>How much a new shooter on an empty place counts over the same attack added to an actor.</summary>
    public const float EmptyPlaceBonus = 1.1f;

    /// <summary>The best fruit card and the place for it; null when no fruit card on the page fits anywhere.</summary>
    public static (CardToggle Toggle, IWorkPlaceSlot Place)? Best(ViewGamingPanel rPanel)
    {
        var places = ViewGamingPanel.Battle?.WorkPlaces ?? [];
        (CardToggle, IWorkPlaceSlot)? best = null;
        var bestGain = 0f;
        foreach (var toggle in rPanel.GetAllCardToggles())
        {
            if (!toggle.Exists() || toggle.CurCard is null || toggle.cardInfo is not FruitCardInfo fruit)
                continue;
            foreach (var place in places)
            {
                if (!Takes(place, fruit) || Gain(place, (EFruitType)fruit.fruitType) is not { } gain)
                    continue;
                if (gain > bestGain)
                {
                    bestGain = gain;
                    best = (toggle, place);
                }
            }
        }
        return best;
    }

    /// <summary>Attack a second the fruit adds on the place; null when the place would refuse it.</summary>
    public static float? Gain(IWorkPlaceSlot rPlace, EFruitType rKind)
    {
        var hero = FruitAbilityCalculate.GetHeroAbility(rKind);
        if (rPlace.Actor is null)
            return EmptyPlaceBonus * hero.ATK / hero.ColdDown;
        if ((rPlace.Actor as FieldActor)?.Actor is not { } actor)
            return null;
        var now = FruitAbilityCalculate.GetFruitAbility(actor);
        if (actor.IsContainFruit(rKind))
            return hero.ATK / now.ColdDown;
        if (FruitManager.CalculateActor(actor.ownTypes, rKind) is not { } fused)
            return null;
        if (FruitAbilityCalculate.Row(fused.ID) is not { } row)
            return null;
        return (now.ATK + hero.ATK) / MathF.Max(BaseActor.MinColdDown, row.ColdDown) - now.ATK / now.ColdDown;
    }

    /// <summary>The page would light the place for the card, and a tap can reach it (a lesson may switch it off).</summary>
    private static bool Takes(IWorkPlaceSlot rPlace, FruitCardInfo rCard) =>
        ViewGamingPanel.Fits(rCard, rPlace) && rPlace is not WorkPlaceSlot { Place.Collider: { Enabled: false } };
}
