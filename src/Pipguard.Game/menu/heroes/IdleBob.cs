using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Menu;

/// <summary>
/// A hint that bobs up and down while it shows, so an arrow or a pointer catches the eye. It moves by an offset
/// it takes back when hidden, so a layout that places the hint meanwhile is kept.
/// </summary>
public sealed class IdleBob : Component
{
    [Setting]
    public float amplitude = 8f;

    [Setting]
    public float halfPeriod = 0.45f;

    private float mOffset;
    private Tween? mTween;

    protected override void OnEnable() =>
        mTween = Tween
            .Float(0f, amplitude, halfPeriod, MoveTo)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(this);

    protected override void OnDisable()
    {
        mTween?.Kill();
        mTween = null;
        MoveTo(0f);
    }

    private void MoveTo(float rOffset)
    {
        Transform.LocalPosition += new Vector3(0f, rOffset - mOffset, 0f);
        mOffset = rOffset;
    }
}
