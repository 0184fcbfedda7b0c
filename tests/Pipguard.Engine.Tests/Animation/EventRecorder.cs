namespace Pipguard.Engine.Tests.Animation;

/// <summary>Writes down every animation event it receives.</summary>
internal sealed class EventRecorder : Component
{
    public readonly List<string> Heard = [];

    private void A() => Heard.Add("A");

    private void B() => Heard.Add("B");

    private void Fire() => Heard.Add("Fire");

    private void Say(string text) => Heard.Add("Say:" + text);

    /// <summary>Jumps to another state from inside an event, as game code does on "End".</summary>
    private void Jump()
    {
        Heard.Add("Jump");
        GetComponent<Animator>()!.Play("other");
    }
}
