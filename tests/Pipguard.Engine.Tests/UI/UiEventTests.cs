/*
 * Checks UiEvent when its listeners change or throw in the middle of an Invoke, by recording the
 * calls in order.
 */
namespace Pipguard.Engine.Tests.UI;

public sealed class UiEventTests
{
    [Fact]
    public void Listeners_changed_during_an_invoke_take_effect_from_the_next_one_and_a_throwing_one_does_not_stop_the_rest()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var changed = new UiEvent<int>();
        var heard = new List<string>();
        void Late(int v) => heard.Add($"late {v}");
        void Once(int v)
        {
            heard.Add($"once {v}");
            changed.RemoveListener(Once);
            changed.AddListener(Late);
        }
        changed.AddListener(Once);
        changed.AddListener(_ => throw new InvalidOperationException("broken listener"));
        changed.AddListener(v => heard.Add($"last {v}"));

        // Once swaps itself for Late here, yet Late is first heard with 2. The middle listener
        // throws on both calls, which accounts for the two collected exceptions.
        changed.Invoke(1);
        changed.Invoke(2);

        Assert.Equal(["once 1", "last 1", "last 2", "late 2"], heard);
        Assert.Equal(2, world.TakeExceptions().Count);
    }
}
