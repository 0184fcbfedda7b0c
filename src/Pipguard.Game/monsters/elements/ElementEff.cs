using Pipguard.Engine;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Monsters;

/// <summary>
/// One monster's status looks, in look-index order: fire 0, toxic particles 1, light 2, lightning 3, ice 4,
/// freeze 5, toxic blast 6, stun 7.
/// </summary>
public sealed class ElementEff : Component
{
    public const int Fire = 0;
    public const int Virus = 1;
    public const int Light = 2;
    public const int Lightning = 3;
    public const int Ice = 4;
    public const int Froze = 5;
    public const int FullLight = 6;
    public const int Stun = 7;

    [Setting]
    public GameObject? fireEffect;

    [Setting]
    public ParticleSystem? virusEffect;

    [Setting]
    public GameObject? lightEffect;

    [Setting]
    public GameObject? lightningEffect;

    [Setting]
    public GameObject? iceEffect;

    [Setting]
    public GameObject? frozeEffect;

    [Setting]
    public GameObject? fullLightEffect;

    [Setting]
    public GameObject? stunEffect;

    /// <summary>Every look starts hidden; the toxic particles are left as they are, they stop by themselves.</summary>
    protected override void OnEnable()
    {
        for (var i = Fire; i <= Stun; i++)
        {
            if (i != Virus)
                Look(i)?.SetActive(false);
        }
    }

    public void PlayEffect(int index)
    {
        if (index == Virus)
        {
            if (virusEffect.Exists())
            {
                virusEffect!.GameObject.SetActive(true);
                virusEffect.Play();
            }
            return;
        }
        if (Look(index) is { } look && look.Exists())
            look.SetActive(true);
    }

    public void StopEffect(int index)
    {
        if (index == Virus)
        {
            if (virusEffect.Exists())
                virusEffect!.Stop();
            return;
        }
        if (Look(index) is { } look && look.Exists())
            look.SetActive(false);
    }

    /// <summary>Whether a look is showing; the toxic look counts while its particles are emitting.</summary>
    public bool IsShowing(int index) =>
        index == Virus
            ? virusEffect.Exists() && virusEffect!.IsEmitting
            : Look(index) is { } look && look.Exists() && look.ActiveSelf;

    private GameObject? Look(int index) =>
        index switch
        {
            Fire => fireEffect,
            Light => lightEffect,
            Lightning => lightningEffect,
            Ice => iceEffect,
            Froze => frozeEffect,
            FullLight => fullLightEffect,
            Stun => stunEffect,
            _ => null,
        };
}
