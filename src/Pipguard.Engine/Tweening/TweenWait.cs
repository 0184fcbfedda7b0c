namespace Pipguard.Engine.Tweening;

/// <summary>What a routine yields to wait on a tween; a tween that dies early never leaves a routine hanging.</summary>
internal sealed class TweenWait(Tween tween, bool untilKilled) : IWaitable
{
    public bool KeepWaiting => tween.IsActive && (untilKilled || !tween.IsComplete);
}
