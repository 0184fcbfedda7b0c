/*
 * Checks which components hear a message when a handler changes the object's components while it
 * is being delivered. Echo notes each call in a list shared by all, so the order across components
 * can be compared.
 */
namespace Pipguard.Engine.Tests.Core;

public sealed class MessageTests
{
    [Fact]
    public void A_handler_that_sends_and_changes_components_leaves_the_outer_message_to_those_there_at_its_start()
    {
        using var world = new World { ExceptionPolicy = ExceptionPolicy.Collect };
        var heard = new List<string>();
        var go = new GameObject("pest");
        go.AddComponent(new Echo { Heard = heard, Tag = "a" });
        var gone = go.AddComponent(new Echo { Heard = heard, Tag = "b" });
        go.AddComponent(new Echo { Heard = heard, Tag = "c" });
        // "a" answers with a message of its own, destroys "b" and adds "d" before the outer one goes on.
        go.GetComponent<Echo>()!.OnFirstPing = () =>
        {
            go.SendMessage(nameof(Echo.Pong));
            EngineObject.DestroyImmediate(gone);
            go.AddComponent(new Echo { Heard = heard, Tag = "d" });
        };

        go.SendMessage(nameof(Echo.Ping));
        go.SendMessage(nameof(Echo.Ping));

        // The first ping reaches "a", whose pong goes to a, b and c; then "b" is gone and "d" is
        // too new, leaving only "c". The second ping reaches a, c and d.
        Assert.Equal(["a ping", "a pong", "b pong", "c pong", "c ping", "a ping", "c ping", "d ping"], heard);
        Assert.Empty(world.TakeExceptions());
    }

    private sealed class Echo : Component
    {
        public List<string> Heard = [];
        public string Tag = "";
        public Action? OnFirstPing;

        public void Ping()
        {
            Heard.Add($"{Tag} ping");
            var once = OnFirstPing;
            // Cleared before the call, so the action runs once even if it leads to another ping.
            OnFirstPing = null;
            once?.Invoke();
        }

        public void Pong() => Heard.Add($"{Tag} pong");
    }
}
