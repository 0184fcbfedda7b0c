using Pipguard.Engine;
using Pipguard.Engine.Audio;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;

namespace Pipguard.Game.Foundation;

/// <summary>
/// Brings a fixed label to life once it appears: typed out with a tick, a wave, a running colour gradient, a
/// jitter, a blink, a fade-in, a hop of the letters, or a scramble that settles into the text. Effects run on
/// game time, so they stand still while the game is stopped. It keeps the text it found at creation and writes
/// it back when stopped, so it belongs only on labels that code never changes.
/// </summary>
public sealed partial class UITextAnimator : Component, ITextEffect
{
    public enum TextAnimationType
    {
        Typewriter = 0,
        Wave = 1,
        ColorGradient = 2,
        Jitter = 3,
        Blink = 4,
        FadeIn = 5,
        Bounce = 6,
        Scramble = 7,
    }

    /// <summary>Without looping, the endless effects end after this much game time.</summary>
    public const float EffectTimeLimit = 5f;

    public const float FadeInDuration = 1.5f;
    public const float ScrambleDuration = 2f;
    public const string ScrambleCharacters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789!@#$%^&*()";

    private const float GradientIndexStep = 0.1f;
    private const float BounceIndexStep = 0.1f;
    private const float BounceSpeed = 5f;
    private const float BounceHeight = 10f;

    [Setting]
    public TextAnimationType animationType = TextAnimationType.Typewriter;

    [Setting]
    public bool playOnStart = true;

    [Setting]
    public bool loop;

    [Setting]
    public float loopDelay = 1f;

    [Setting]
    public float typewriterInterval = 0.05f;

    [Setting]
    public bool playTypeSound = true;

    [Setting]
    public AudioClip? typeSound;

    [Setting]
    public float typeSoundVolume = 0.5f;

    [Setting]
    public float waveAmplitude = 5f;

    [Setting]
    public float waveFrequency = 2f;

    [Setting]
    public float waveSpeed = 1f;

    [Setting]
    public Color gradientStart = new(1f, 0f, 0f, 1f);

    [Setting]
    public Color gradientEnd = new(0f, 0f, 1f, 1f);

    [Setting]
    public float gradientSpeed = 1f;

    [Setting]
    public float jitterStrength = 2f;

    [Setting]
    public float jitterFrequency = 10f;

    [Setting]
    public float blinkSpeed = 3f;

    [Setting]
    public float minBlinkAlpha = 0.2f;

    private Text? mText;
    private string originalText = "";
    private Routine? currentAnimation;
    private AudioSource? audioSource;
    private bool isPlaying;

    // The colour a blink or fade-in found when it began; given back whenever the effect ends or is stopped.
    private Color? mColorToRestore;

    public bool IsPlaying => isPlaying;

    public string OriginalText => originalText;

    protected override void OnCreate()
    {
        mText = GetComponent<Text>();
        originalText = mText.Exists() ? mText.Value : "";
        if (playTypeSound && typeSound is not null)
        {
            audioSource = GameObject.AddComponent<AudioSource>();
            audioSource.Clip = typeSound;
            audioSource.Volume = typeSoundVolume;
            audioSource.PlayOnEnable = false;
        }
    }

    protected override void OnStart()
    {
        if (playOnStart)
            PlayAnimation();
    }

    protected override void OnDisable() => StopAnimation();

    public void PlayAnimation()
    {
        if (isPlaying)
            return;
        StopAnimation();
        currentAnimation = StartRoutine(
            animationType switch
            {
                TextAnimationType.Typewriter => TypewriterEffect(),
                TextAnimationType.Wave => GeometryEffect(GlyphMotion.Wave),
                TextAnimationType.ColorGradient => GeometryEffect(GlyphMotion.Gradient),
                TextAnimationType.Jitter => JitterEffect(),
                TextAnimationType.Blink => BlinkEffect(),
                TextAnimationType.FadeIn => FadeInEffect(),
                TextAnimationType.Bounce => GeometryEffect(GlyphMotion.Bounce),
                _ => ScrambleEffect(),
            }
        );
        isPlaying = true;
    }

    public void StopAnimation()
    {
        if (currentAnimation is not null)
        {
            StopRoutine(currentAnimation);
            currentAnimation = null;
        }
        mMotion = GlyphMotion.None;
        SetText(originalText);
        RestoreColor();
        isPlaying = false;
    }

    public void SetText(string text)
    {
        if (mText.Exists())
            mText.Value = text;
    }

    private void RestoreColor()
    {
        if (mColorToRestore is { } colour && mText.Exists())
            mText.Color = colour;
        mColorToRestore = null;
    }

    /// <summary>Ends a routine that finished by itself.</summary>
    private void Finished()
    {
        currentAnimation = null;
        isPlaying = false;
    }
}
