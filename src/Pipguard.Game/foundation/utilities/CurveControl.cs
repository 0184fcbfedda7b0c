using Pipguard.Engine;

namespace Pipguard.Game.Foundation;

/// <summary>Carries one authored curve on a template, for <see cref="CurveFunction"/> to read.</summary>
public sealed class CurveControl : Component
{
    [Setting]
    public Curve curve = new(new Curve.Key(0f, 0f), new Curve.Key(1f, 1f));
}
