using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Animation;

namespace Pipguard.Game.Progression;

/// <summary>The pineapple model's quit clip parks the fruit above the field and rests the model.</summary>
public sealed class PineAppleEvent : Component
{
    public static readonly Vector3 RestPosition = new(0f, 100f, 0f);

    public void RestState()
    {
        if (Transform.Parent is { } parent)
            parent.Position = RestPosition;
        GetComponent<Animator>()?.SetInteger(Wanderer.StateParameter, 0);
    }
}
