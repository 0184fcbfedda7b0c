using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Menu;

/// <summary>The burst an upgrade leaves on the page: it removes itself once played.</summary>
public sealed class EffectPart1 : Component
{
    public const float LifeSeconds = 1.8f;

    /// <summary>The burst pops out, then fades over the rest of its life.</summary>
    public const float PopSeconds = 0.35f;

    public const float PopFrom = 0.4f;
    public const float PopTo = 1.15f;

    protected override void OnStart()
    {
        Destroy(GameObject, LifeSeconds);
        Transform.LocalScale = new Vector3(PopFrom);
        Transform.Scale(PopTo, PopSeconds).SetEase(Ease.OutBack);
        if (GameObject.GetComponent<Graphic>() is { } picture)
            Tween
                .To(() => picture.Alpha, a => picture.Alpha = a, 0f, LifeSeconds - PopSeconds)
                .SetDelay(PopSeconds)
                .SetTarget(picture);
    }
}
