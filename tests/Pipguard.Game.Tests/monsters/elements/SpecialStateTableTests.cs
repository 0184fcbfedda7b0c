/*
 * Checks the slot order of the table that holds a monster's running special states. Walk reads the
 * slots from zero up, and the test compares that order after adds, removals and a clear. Freed
 * slots are reused last in, first out, so the order depends on the order of removal too.
 */
using Pipguard.Game.Actors;
using Pipguard.Game.Monsters;

namespace Pipguard.Game.Tests.Monsters.Elements;

public sealed class SpecialStateTableTests
{
    private static readonly EAttackSpecialState[] sKinds =
    [
        EAttackSpecialState.Stun,
        EAttackSpecialState.Pushback,
        EAttackSpecialState.Imprison,
        EAttackSpecialState.Sluggish,
    ];

    private static List<MonsterSpecialState> Walk(SpecialStateTable rTable)
    {
        var order = new List<MonsterSpecialState>();
        for (var i = 0; i < rTable.Slots; i++)
        {
            // A slot that reads as null is skipped, so the list holds only live states.
            if (rTable.At(i) is { } s)
                order.Add(s);
        }
        return order;
    }

    [Fact]
    public void StatesStepInTheOrderTheyStartedAndANewOneTakesTheSlotThatEndedLast()
    {
        var table = new SpecialStateTable();
        var first = sKinds.Select(_ => new MonsterSpecialState()).ToArray();
        for (var i = 0; i < 3; i++)
            table.Add(sKinds[i], first[i]);
        // Stun then push-back end: the push-back's slot, freed last, is the first taken again.
        table.RemoveAt(0);
        table.RemoveAt(1);
        var sluggish = new MonsterSpecialState();
        var stun = new MonsterSpecialState();
        table.Add(EAttackSpecialState.Sluggish, sluggish);
        table.Add(EAttackSpecialState.Stun, stun);
        // Sluggish took slot 1 and stun slot 0, so stun steps first though it was added later.
        Assert.Equal([stun, sluggish, first[2]], Walk(table));
        Assert.Equal(3, table.Count);
        Assert.True(table.TryGet(EAttackSpecialState.Sluggish, out var found) && ReferenceEquals(found, sluggish));
        Assert.False(table.TryGet(EAttackSpecialState.Pushback, out _));
        table.Clear();
        Assert.Equal(0, table.Count);
        table.Add(EAttackSpecialState.Pushback, first[1]);
        Assert.Equal([first[1]], Walk(table));
    }
}
