using Pipguard.Engine;
using Pipguard.Engine.Platform;

namespace Pipguard.DevTools.Harness;

/// <summary>The developer's keys in the harness window: C offers the test card, M replaces the target monster.</summary>
public sealed class HarnessKeys : Component
{
    protected override void OnUpdate()
    {
        if (GetComponent<TestManager>() is not { IsSetUp: true } harness)
            return;
        if (Input.WasKeyPressed(Key.C))
            harness.OpenTargetCard();
        if (Input.WasKeyPressed(Key.M))
            harness.ChangeMonster();
    }
}
