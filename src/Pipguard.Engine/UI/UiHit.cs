using System.Numerics;

namespace Pipguard.Engine.UI;

/// <summary>One graphic under the pointer.</summary>
public readonly record struct UiHit(Graphic Graphic, Vector3 WorldPosition)
{
    public GameObject GameObject => Graphic.GameObject;
}
