/*
 * Runs the text effects, one coroutine per kind of effect. Typewriter and scramble rewrite the
 * label's text, blink and fade-in rewrite its colour, and the others set mMotion and leave the
 * moving or recolouring to ModifyGlyphs, which works on the laid-out quads. The routines and
 * ModifyGlyphs share mMotion, mMotionTime and mJitter. A routine that runs its course clears its
 * own traces and calls Finished; one cut short leaves that to StopAnimation, which resets motion,
 * text and colour.
 */
using System.Collections;
using System.Numerics;
using System.Text;
using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

public sealed partial class UITextAnimator
{
    private enum GlyphMotion
    {
        None,
        Wave,
        Gradient,
        Jitter,
        Bounce,
    }

    private const float ByteScale = 255f;

    private GlyphMotion mMotion;

    // Game time the letters are drawn at; the routine moves it each frame, so the drawing stands still with it.
    private float mMotionTime;
    private Vector2[] mJitter = [];

    /// <summary>
    /// Moves or recolours the laid-out letters. The text hands fresh quads every frame, so the rest positions
    /// are always the ones it laid out, and only letters with a quad (the visible ones) change.
    /// </summary>
    public void ModifyGlyphs(Span<GlyphQuad> glyphs)
    {
        switch (mMotion)
        {
            case GlyphMotion.Wave:
                for (var q = 0; q < glyphs.Length; q++)
                {
                    var i = glyphs[q].CharIndex;
                    // The phase comes from the character index, so neighbours ride at different
                    // heights. With the default settings at time 0, character 0 has a lift of 0
                    // and character 1 has 5 * sin(2), about 4.5.
                    var lift = waveAmplitude * MathF.Sin(mMotionTime * waveSpeed + waveFrequency * i);
                    glyphs[q].Translate(new Vector2(0f, lift));
                }
                break;
            case GlyphMotion.Gradient:
                for (var q = 0; q < glyphs.Length; q++)
                    glyphs[q].SetColor(GradientColorAt(glyphs[q].CharIndex, mMotionTime));
                break;
            case GlyphMotion.Jitter:
                // Both bounds matter: the text may have more quads now than when the offsets were
                // picked, and quads beyond the array stay at rest.
                for (var q = 0; q < glyphs.Length && q < mJitter.Length; q++)
                    glyphs[q].Translate(mJitter[q]);
                break;
            case GlyphMotion.Bounce:
                for (var q = 0; q < glyphs.Length; q++)
                    glyphs[q].Translate(new Vector2(0f, BounceLift(glyphs[q].CharIndex, mMotionTime)));
                break;
        }
    }

    /// <summary>The gradient colour of character <paramref name="i"/>, in the 8-bit steps it is drawn with.</summary>
    public Color GradientColorAt(int i, float rGameTime)
    {
        var t = rGameTime * gradientSpeed;
        // Maps the sine from -1..1 to 0..1. Character 0 at time 0 gives 0.5, so the default red to
        // blue yields a red of 0.5, which ToByteStep turns into 128/255.
        var k = Math.Clamp((MathF.Sin(GradientIndexStep * i + t) + 1f) / 2f, 0f, 1f);
        var c = Color.LerpUnclamped(gradientStart, gradientEnd, k);
        return new Color(ToByteStep(c.R), ToByteStep(c.G), ToByteStep(c.B), ToByteStep(c.A));
    }

    /// <summary>
    /// The negative half of the sine is cut off at 0, so a letter rests between hops. The sine runs
    /// at 10 radians a second, which makes one hop about every 0.63 seconds, up to 10 units high,
    /// and each later letter is 0.2 radians ahead.
    /// </summary>
    public static float BounceLift(int i, float rGameTime) =>
        MathF.Max(0f, MathF.Sin(2f * (BounceIndexStep * i + BounceSpeed * rGameTime))) * BounceHeight;

    private static float ToByteStep(float rChannel) =>
        MathF.Round(Math.Clamp(rChannel, 0f, 1f) * ByteScale, MidpointRounding.ToEven) / ByteScale;

    private bool UnderLimit(float rStarted) => loop || Time.GameTime - rStarted < EffectTimeLimit;

    private IEnumerator TypewriterEffect()
    {
        while (true)
        {
            if (originalText.Length == 0)
                yield break;
            SetText("");
            for (var i = 0; i < originalText.Length; i++)
            {
                SetText(originalText[..(i + 1)]);
                if (playTypeSound && audioSource.Exists() && i % 2 == 0)
                    audioSource.Play();
                yield return Wait.Seconds(typewriterInterval);
            }
            if (!loop)
                break;
            yield return Wait.Seconds(loopDelay);
        }
        Finished();
    }

    private IEnumerator GeometryEffect(GlyphMotion rMotion)
    {
        if (!mText.Exists())
            yield break;
        SetText(originalText);
        var started = Time.GameTime;
        // Set before mMotion, so the first drawing uses this run's time and not one left by an
        // earlier run.
        mMotionTime = started;
        mMotion = rMotion;
        while (true)
        {
            yield return null;
            if (!UnderLimit(started))
                break;
            mMotionTime = Time.GameTime;
        }
        mMotion = GlyphMotion.None;
        Finished();
    }

    private IEnumerator JitterEffect()
    {
        if (!mText.Exists())
            yield break;
        SetText(originalText);
        var started = Time.GameTime;
        mMotion = GlyphMotion.Jitter;
        var first = true;
        while (first || UnderLimit(started))
        {
            first = false;
            var count = mText.Glyphs.Length;
            if (mJitter.Length < count)
                mJitter = new Vector2[count];
            for (var q = 0; q < count; q++)
            {
                var dx = Rng.Cosmetic.Range(-jitterStrength, jitterStrength);
                var dy = Rng.Cosmetic.Range(-jitterStrength, jitterStrength);
                mJitter[q] = new Vector2(dx, dy);
            }
            // The offsets hold until the next pick, 0.1 seconds at the default frequency of 10,
            // while ModifyGlyphs applies them to each fresh layout.
            yield return Wait.Seconds(1f / jitterFrequency);
        }
        mMotion = GlyphMotion.None;
        Finished();
    }

    private IEnumerator BlinkEffect()
    {
        if (!mText.Exists())
            yield break;
        var c = mText.Color;
        // Saved before the first change, so that StopAnimation can give the colour back if the
        // routine is cut off midway.
        mColorToRestore = c;
        var started = Time.GameTime;
        var first = true;
        while (first || UnderLimit(started))
        {
            first = false;
            var wave = Math.Clamp((MathF.Sin(Time.GameTime * blinkSpeed) + 1f) / 2f, 0f, 1f);
            // Replaces the label's own alpha instead of scaling it: with a minimum of 0.2 the
            // value swings between 0.2 and 1, and a wave of 0.5 gives 0.6.
            mText.Color = c with { A = minBlinkAlpha + (1f - minBlinkAlpha) * wave };
            yield return null;
        }
        RestoreColor();
        Finished();
    }

    private IEnumerator FadeInEffect()
    {
        if (!mText.Exists())
            yield break;
        while (true)
        {
            var c = mText.Color;
            mColorToRestore = c;
            mText.Color = c with { A = 0f };
            for (var elapsed = 0f; elapsed < FadeInDuration; elapsed += Time.DeltaTime)
            {
                mText.Color = c with { A = c.A * Math.Clamp(elapsed / FadeInDuration, 0f, 1f) };
                yield return null;
            }
            // The last step can stop short of the full alpha, so the exact colour is put back
            // here, before a further pass reads it as its goal.
            RestoreColor();
            if (!loop)
                break;
            yield return Wait.Seconds(loopDelay);
        }
        Finished();
    }

    private IEnumerator ScrambleEffect()
    {
        while (true)
        {
            if (originalText.Length == 0)
                yield break;
            var length = originalText.Length;
            var revealed = new HashSet<int>();
            var built = new StringBuilder(length);
            for (var elapsed = 0f; elapsed < ScrambleDuration; elapsed += Time.DeltaTime)
            {
                // Number of letters that should have settled by now: 10 letters after 1 of the 2
                // seconds give 5. It never passes length, so the search below has a free position
                // left to find.
                var n = (int)MathF.Floor(elapsed / ScrambleDuration * length);
                while (revealed.Count < n)
                {
                    int position;
                    do position = Rng.Cosmetic.Range(0, length);
                    while (revealed.Contains(position));
                    revealed.Add(position);
                }
                built.Clear();
                for (var i = 0; i < length; i++)
                {
                    built.Append(
                        revealed.Contains(i)
                            ? originalText[i]
                            : ScrambleCharacters[Rng.Cosmetic.Range(0, ScrambleCharacters.Length)]
                    );
                }
                SetText(built.ToString());
                yield return null;
            }
            // The loop can end with letters still scrambled, so the whole text is written once
            // more.
            SetText(originalText);
            if (!loop)
                break;
            yield return Wait.Seconds(loopDelay);
        }
        Finished();
    }
}
