/*
 * Plays a live battle for each element and waits for two results in turn: a pest that carries the
 * element's status and shows its look, then the element's effect on the field. Each wait advances
 * the battle until its condition holds or its time is up, so an effect that never comes fails with
 * a message.
 */
using Pipguard.Engine;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Monsters;
using Pipguard.Game.Tests.Battle.Live;

namespace Pipguard.Game.Tests.Actors.Elements;

/// <summary>Element cards on a live actor: its shots put the status on the pests, and its field effect comes.</summary>
public sealed class ElementsOnTheFieldTests
{
    /// <summary>
    /// Ice takes four cards and the others three, as the freeze is a level 4 effect and the laid
    /// objects begin at level 3.
    /// </summary>
    public static TheoryData<EElementType, int, EElementState, int> Elements =>
        new()
        {
            { EElementType.Fire, 3, EElementState.Fire, ElementEff.Fire },
            { EElementType.Ice, 4, EElementState.Ice, ElementEff.Ice },
            { EElementType.Toxic, 3, EElementState.Virus, ElementEff.Virus },
            { EElementType.Light, 3, EElementState.Light, ElementEff.Light },
            { EElementType.Electric, 3, EElementState.Lightning, ElementEff.Lightning },
        };

    [Theory]
    [MemberData(nameof(Elements))]
    public void ElementCardsPutTheirStatusOnPestsAndSetOffTheirFieldEffect(
        EElementType rElement,
        int rCards,
        EElementState rState,
        int rLook
    )
    {
        // The enum value doubles as the card's index, so it must lie within the element cards.
        Assert.InRange((int)rElement, 0, CardKinds.ElementCount - 1);
        using var live = new LiveField();
        for (var i = 0; i < rCards; i++)
            live.Place.AddElement((int)rElement);
        Assert.Equal(rCards, live.Elements.Level(rElement));

        BaseMonster? marked = null;
        // The condition stores the pest it finds, so the one that ended the wait is the one
        // examined next.
        Assert.True(
            live.RunUntil(
                () => (marked = live.Monsters.FirstOrDefault(m => m.HasElementState(rState))) is not null,
                40f
            ),
            $"no pest came under {rState}"
        );
        // The toxic bubbles rise at its first tick, half a second in; the rest show at once.
        var looks = marked!.ElementDamageEff!.GetComponent<ElementEff>()!;
        Assert.True(live.RunUntil(() => looks.IsShowing(rLook), 1f), $"{rState} not shown");

        // The freeze comes on a thirty-second mark, which 45 s is long enough to reach.
        Assert.True(live.RunUntil(() => FieldEffectSeen(live, rElement), 45f), $"no {rElement} field effect");
        Assert.Empty(live.Errors);
    }

    /// <summary>
    /// Ice is judged by a frozen pest instead of a laid object. For the rest, the active check
    /// leaves out objects lying idle in a pool.
    /// </summary>
    private static bool FieldEffectSeen(LiveField rLive, EElementType rElement) =>
        rElement switch
        {
            EElementType.Ice => rLive.Monsters.Any(m => m.InFrozen),
            _ => rLive
                .World.FindObjectsOfType<ElementObjBase>()
                .Any(o => o.Element == rElement && o.GameObject.ActiveInHierarchy),
        };
}
