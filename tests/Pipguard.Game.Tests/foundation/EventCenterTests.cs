/*
 * Pins down how the static EventCenter keeps, calls and drops listeners. Each test opens a
 * GameTestWorld first, then adds delegates under one event type, broadcasts, and judges the
 * outcome by what the listeners recorded. An event is bound to the argument list of its first
 * listener until its last listener is removed, and that rule decides which calls throw.
 */
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Tests.Foundation;

public sealed class EventCenterTests
{
    [Fact]
    public void ListenersRunInOrderAndRemovingTakesTheLastCopy()
    {
        using var game = new GameTestWorld(withSave: false);
        var calls = new List<string>();
        CallBack<int> a = n => calls.Add("A" + n);
        CallBack<int> b = n => calls.Add("B" + n);
        EventCenter.AddListener(GameEventType.RefreshMoney, a);
        EventCenter.AddListener(GameEventType.RefreshMoney, b);
        // The same delegate goes in twice on purpose: a second copy is kept and runs in its own
        // place, giving A1, B1, A1.
        EventCenter.AddListener(GameEventType.RefreshMoney, a);

        EventCenter.Broadcast(GameEventType.RefreshMoney, 1);
        // One copy goes, and it is the later one. Removing the first copy instead would leave B
        // before A and record B2, A2.
        EventCenter.RemoveListener(GameEventType.RefreshMoney, a);
        // A delegate of the right type that was never added is ignored without an exception.
        EventCenter.RemoveListener(GameEventType.RefreshMoney, (CallBack<int>)(_ => { }));
        EventCenter.Broadcast(GameEventType.RefreshMoney, 2);

        Assert.Equal(["A1", "B1", "A1", "A2", "B2"], calls);
    }

    [Fact]
    public void MisusesRaiseToTheCallerAndLeaveTheTableAsItWas()
    {
        using var game = new GameTestWorld(withSave: false);
        var heard = 0;
        CallBack<bool, int, Action?> held = (_, _, _) => heard++;
        EventCenter.AddListener(GameEventType.OpenHeroInfoPanel, held);

        var add = Assert.Throws<InvalidOperationException>(() =>
            EventCenter.AddListener<int, Action?>(GameEventType.OpenHeroInfoPanel, (_, _) => { })
        );
        Assert.StartsWith("尝试为事件OpenHeroInfoPanel添加不同类型的委托", add.Message);
        var send = Assert.Throws<InvalidOperationException>(() =>
            EventCenter.Broadcast(GameEventType.OpenHeroInfoPanel, 1, (Action?)null)
        );
        Assert.Equal("广播事件错误：事件OpenHeroInfoPanel对应委托具有不同的类型", send.Message);
        Assert.Throws<InvalidOperationException>(() =>
            EventCenter.RemoveListener(GameEventType.OpenHeroInfoPanel, () => { })
        );

        // The correct argument list still reaches the listener exactly once, so none of the three
        // refused calls changed or cleared the entry.
        EventCenter.Broadcast(GameEventType.OpenHeroInfoPanel, true, 1, (Action?)null);
        Assert.Equal(1, heard);
    }

    [Fact]
    public void RemovingTheLastListenerEndsTheEntry()
    {
        using var game = new GameTestWorld(withSave: false);
        var heard = 0;
        CallBack only = () => heard++;
        // Broadcasting before anyone listens is allowed and does nothing.
        EventCenter.Broadcast(GameEventType.RedPointCheck);
        EventCenter.AddListener(GameEventType.RedPointCheck, only);
        EventCenter.RemoveListener(GameEventType.RedPointCheck, only);

        // With the entry gone, a broadcast of another argument list is no misuse: nobody listens.
        EventCenter.Broadcast(GameEventType.RedPointCheck, 5);
        // Removing from an event without an entry throws, unlike removing an unknown delegate from
        // an event that still has listeners.
        Assert.Throws<KeyNotFoundException>(() => EventCenter.RemoveListener(GameEventType.RedPointCheck, only));
        Assert.Equal(0, heard);
    }

    [Fact]
    public void AThrowingListenerStopsTheBroadcastAndReachesTheSender()
    {
        using var game = new GameTestWorld(withSave: false);
        var after = false;
        EventCenter.AddListener(GameEventType.RefreshPossessions, () => throw new InvalidOperationException("x"));
        // Added after the throwing listener, so it stays unrun only if the exception cuts the
        // broadcast short.
        EventCenter.AddListener(GameEventType.RefreshPossessions, () => after = true);

        Assert.Throws<InvalidOperationException>(() => EventCenter.Broadcast(GameEventType.RefreshPossessions));
        Assert.False(after);
    }
}
