using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Bullets;

/// <summary>The glow a Pitaya actor gathers in, with a star for each further whole second of charge.</summary>
public sealed class GatherEffect : Component, IGatherEffect
{
    /// <summary>Past this many steps the charge counts no further, so no more stars.</summary>
    public const int MaxStars = 6;

    [Setting]
    public ParticleSystem? mainEffect;

    [Setting]
    public ParticleSystem? starEffect;

    private int mAmount;

    /// <summary>The glow swells in place; the stars burst outward and fall away.</summary>
    private static readonly FloatRange sGlowSize = new(1.2f, 1.8f);
    private static readonly FloatRange sGlowLife = new(0.5f, 0.5f);
    private static readonly FloatRange sStarSize = new(0.35f, 0.5f);
    private static readonly FloatRange sStarSpeed = new(1.5f, 2.5f);
    private static readonly FloatRange sStarLife = new(0.8f, 0.8f);

    protected override void OnCreate()
    {
        if (mainEffect is not null)
        {
            mainEffect.StartSpeed = 0f;
            mainEffect.StartSize = sGlowSize;
            mainEffect.StartLifetime = sGlowLife;
        }
        if (starEffect is not null)
        {
            starEffect.StartSpeed = sStarSpeed;
            starEffect.StartSize = sStarSize;
            starEffect.StartLifetime = sStarLife;
        }
    }

    public int Amount => mAmount;

    public void Play(int rAmount)
    {
        if (mainEffect is not null && !mainEffect.IsEmitting)
            mainEffect.Play();
        if (rAmount == mAmount)
            return;
        mAmount = rAmount;
        if (rAmount < MaxStars)
            starEffect?.Emit(1);
    }

    public void Stop()
    {
        mAmount = 0;
        mainEffect?.Stop(clear: true);
    }
}
