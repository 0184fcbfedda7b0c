namespace Pipguard.Engine.Tweening;

/// <summary>The running world's tweens, for game code.</summary>
public static class Tweens
{
    private const Ease StandardEase = Ease.OutQuad;

    static Tweens() => StaticState.Register(() => DefaultEase = StandardEase);

    /// <summary>The ease a new tween gets unless told otherwise; sequences always start linear.</summary>
    public static Ease DefaultEase { get; set; } = StandardEase;

    /// <summary>Free tweens alive now (a sequence counts once, with its parts).</summary>
    public static int ActiveCount => TweenRunner.Current.ActiveCount;

    /// <summary>Kills tweens by target object (or game object of a target component) or by id.</summary>
    public static int Kill(object targetOrId, bool complete = false) => TweenRunner.Current.Kill(targetOrId, complete);

    /// <summary>Kills every tween; without completing, no completion callback runs.</summary>
    public static int KillAll(bool complete = false) => TweenRunner.Current.KillAll(complete);
}
