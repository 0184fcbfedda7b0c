/*
 * Builds the tweens for each kind of decoration. The public Play methods stop what is running
 * before they start, while the private Start methods only add to what runs, which lets
 * PlayAnimation and PlayCustomAnimation combine several. Every kind but the full rotation gets its
 * sequence from NewSequence, which records it in mStarted for StopAnimation; SetupLooping then
 * sets the rounds, a step the fade skips when loopCount is 0. The full rotation makes its own
 * tweens and keeps isPlaying up to date itself.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;

namespace Pipguard.Game.Foundation;

public sealed partial class UIDecorationAnimator
{
    public void PlayPulseAnimation()
    {
        StopAnimation();
        StartPulse();
    }

    public void PlayRotateAnimation()
    {
        StopAnimation();
        StartRotate();
    }

    public void PlayBlinkAnimation()
    {
        if (!targetGraphic.Exists())
            return;
        StopAnimation();
        StartBlink();
    }

    public void PlayFloatAnimation()
    {
        if (!rectTransform.Exists())
            return;
        StopAnimation();
        StartFloat();
    }

    public void PlayShakeAnimation()
    {
        if (!rectTransform.Exists())
            return;
        StopAnimation();
        var sequence = NewSequence();
        sequence.Append(
            Transform.ShakePosition(
                new Vector3(shakeStrength, shakeStrength, 0f),
                shakeDuration,
                shakeVibrato,
                shakeRandomness,
                fadeOut: true
            )
        );
        // The pause is as long as the shake: with 0.5 seconds set, one round is 0.5 of shaking and
        // 0.5 of stillness.
        sequence.AppendInterval(shakeDuration);
        SetupLooping(sequence);
    }

    public void PlayFadeInAnimation()
    {
        if (!targetGraphic.Exists())
            return;
        StopAnimation();
        var graphic = targetGraphic;
        // The tween starts from the colour the graphic has, so the start colour must be in place
        // first. With the defaults alpha is 1 at both ends, and the graphic goes from black to
        // white rather than from clear to solid.
        graphic.Color = fadeInStartColor;
        var sequence = NewSequence();
        sequence.Append(ColorTween(graphic, fadeInEndColor, fadeInDuration).SetEase(fadeInEase));
        if (loopCount != 0)
            SetupLooping(sequence);
    }

    public void PlayCustomMoveAnimation()
    {
        if (!rectTransform.Exists())
            return;
        StopAnimation();
        var rect = rectTransform;
        var t = Transform;
        var half = customMoveDuration / 2f;
        // CreateFromYawPitchRoll takes its angles as Y, X, Z, hence the order. The offset is put
        // on top of the rest rotation.
        var tilted =
            originalRotation
            * Quaternion.CreateFromYawPitchRoll(
                Radians(targetRotationOffset.Y),
                Radians(targetRotationOffset.X),
                Radians(targetRotationOffset.Z)
            );
        var sequence = NewSequence();
        // Each Join runs the turn beside the move just appended. With a duration of 1 the object
        // takes 0.5 seconds out and 0.5 back, so a round ends at rest.
        sequence.Append(Move(rect, originalPosition + targetPositionOffset, half, customMoveEase));
        sequence.Join(Turn(t, tilted, half, customMoveEase));
        sequence.Append(Move(rect, originalPosition, half, customMoveEase));
        sequence.Join(Turn(t, originalRotation, half, customMoveEase));
        SetupLooping(sequence);
    }

    /// <summary>One or more whole turns from the rest rotation; a finite run ends back at rest and idle.</summary>
    public void PlayFullRotationAnimation()
    {
        StopAnimation();
        var t = Transform;
        t.LocalRotation = originalRotation;
        var rest = originalRotation;
        // Turning by an angle is needed here: as a rotation, 360 degrees is the same as 0, so a
        // tween between two rotations would have nowhere to go.
        void TurnBy(float rDegrees) =>
            t.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Radians(rDegrees));
        if (fullRotationLoops == -1f)
        {
            var endless = Tween
                .Float(0f, fullRotationDirection * FullTurnDegrees, fullRotationDuration, TurnBy)
                .SetEase(fullRotationEase)
                .SetLoops(-1, Engine.Tweening.LoopType.Restart)
                .SetRealTime()
                .SetTarget(this);
            mStarted.Add(endless);
        }
        else if (fullRotationLoops > 0f)
        {
            // The turns form one tween, so the ease spans the whole run: 2 loops at 1.5 seconds
            // are 720 degrees in 3 seconds. A fraction is allowed; 0.5 turns halfway and then
            // jumps to rest on completion.
            var finite = Tween
                .Float(
                    0f,
                    fullRotationDirection * FullTurnDegrees * fullRotationLoops,
                    fullRotationLoops * fullRotationDuration,
                    TurnBy
                )
                .SetEase(fullRotationEase)
                .SetRealTime()
                .SetTarget(this)
                .OnComplete(() =>
                {
                    t.LocalRotation = rest;
                    isPlaying = false;
                });
            mStarted.Add(finite);
        }
        isPlaying = true;
    }

    private void StartPulse()
    {
        var t = Transform;
        var half = pulseDuration / 2f;
        var sequence = NewSequence();
        // From rest scale 1 with the defaults, a round goes to 1.1 and then to 0.9 in 0.25 seconds
        // each. It ends at the small size, not at rest; the default Yoyo plays it backwards from
        // there.
        sequence.Append(
            Tween.To(() => t.LocalScale, s => t.LocalScale = s, originalScale * maxScale, half).SetEase(pulseEase)
        );
        sequence.Append(
            Tween.To(() => t.LocalScale, s => t.LocalScale = s, originalScale * minScale, half).SetEase(pulseEase)
        );
        SetupLooping(sequence);
    }

    private void StartRotate()
    {
        var t = Transform;
        var sequence = NewSequence();
        // The middle swing covers twice the angle, so it gets twice the time. A round lasts twice
        // rotationDuration: 0.5, 1 and 0.5 seconds with the defaults.
        sequence.Append(Turn(t, Tilt(rotationAngle), rotationDuration / 2f, rotationEase));
        sequence.Append(Turn(t, Tilt(-rotationAngle), rotationDuration, rotationEase));
        sequence.Append(Turn(t, Quaternion.Identity, rotationDuration / 2f, rotationEase));
        SetupLooping(sequence);
    }

    private void StartBlink()
    {
        if (!targetGraphic.Exists())
            return;
        var graphic = targetGraphic;
        var c = originalColor;
        var half = blinkDuration / 2f;
        var sequence = NewSequence();
        // The limits are shares of the rest alpha: at 0.8 with the defaults it drops to 0.4 and
        // comes back to 0.8.
        sequence.Append(ColorTween(graphic, c with { A = c.A * minAlpha }, half).SetEase(blinkEase));
        sequence.Append(ColorTween(graphic, c with { A = c.A * maxAlpha }, half).SetEase(blinkEase));
        SetupLooping(sequence);
    }

    private void StartFloat()
    {
        if (!rectTransform.Exists())
            return;
        var rect = rectTransform;
        var half = floatDuration / 2f;
        var sequence = NewSequence();
        sequence.Append(
            Tween
                .To(
                    () => rect.AnchoredPosition.Y,
                    y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y },
                    originalPosition.Y + floatHeight,
                    half
                )
                .SetEase(floatEase)
        );
        sequence.Append(
            Tween
                .To(
                    () => rect.AnchoredPosition.Y,
                    y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y },
                    originalPosition.Y,
                    half
                )
                .SetEase(floatEase)
        );
        SetupLooping(sequence);
    }

    /// <summary>The common loop settings: −1 or less is endless, 0 plays once like 1.</summary>
    public void SetupLooping(Sequence sequence)
    {
        var rounds = loopCount <= -1 ? -1 : Math.Max(1, loopCount);
        // The nested LoopType hides the engine's enum of the same name in this class, so the
        // engine's is written with its namespace.
        var mode = loopType switch
        {
            LoopType.Restart => Engine.Tweening.LoopType.Restart,
            LoopType.Incremental => Engine.Tweening.LoopType.Incremental,
            _ => Engine.Tweening.LoopType.Yoyo,
        };
        sequence.SetLoops(rounds, mode);
        sequence.Play();
    }

    private Sequence NewSequence()
    {
        var sequence = Tween.Sequence();
        sequence.SetRealTime().SetTarget(this);
        // Recorded at once, since StopAnimation can only kill what is in mStarted.
        mStarted.Add(sequence);
        return sequence;
    }

    private static Tween Move(Engine.UI.RectTransform rRect, Vector2 rTo, float rSeconds, Ease rEase) =>
        Tween.To(() => rRect.AnchoredPosition, p => rRect.AnchoredPosition = p, rTo, rSeconds).SetEase(rEase);

    private static Tween Turn(Transform rTransform, Quaternion rTo, float rSeconds, Ease rEase) =>
        Tween.To(() => rTransform.LocalRotation, r => rTransform.LocalRotation = r, rTo, rSeconds).SetEase(rEase);

    private static ValueTween<Color> ColorTween(Engine.UI.Graphic rGraphic, Color rTo, float rSeconds) =>
        Tween.To(() => rGraphic.Color, c => rGraphic.Color = c, rTo, rSeconds);

    private static Quaternion Tilt(float rDegrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Radians(rDegrees));

    private static float Radians(float rDegrees) => rDegrees * MathF.PI / 180f;
}
