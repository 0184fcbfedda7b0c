using Pipguard.Engine;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Actors;

namespace Pipguard.Game.Battle;

/// <summary>
/// The small bar under an actor: its level and super-attack charge in battle, its fruit icons while a card page is
/// up, so the player sees which kinds a card would join.
/// </summary>
public sealed class EnergyBar : Component, IActorEnergyBar
{
    public const int IconSlots = 5;
    public const string FillName = Material.Names.Fill;

    [Setting]
    public GameObject? levelEnergyObj;

    [Setting]
    public GameObject? fruitObj;

    [Setting]
    public GameObject? lockObj;

    [Setting]
    public SpriteRenderer? sr;

    [Setting]
    public Text? levelText;

    [Setting]
    public SpriteRenderer?[] allFruits = [];

    /// <summary>By fruit kind.</summary>
    [Setting]
    public Sprite?[] allFruitSprites = [];

    [Setting]
    public GameObject? fullTips;

    public float Fill => sr?.MaterialOrDefault.GetFloat(FillName) ?? 0f;

    public void UnlockEnergyBar() => lockObj?.SetActive(false);

    public void RefreshEnergy(float rValue) => sr?.OwnMaterial().SetFloat(FillName, rValue);

    public void SetLevelText(string rText) => levelText?.Value = rText;

    public void ShowLevelEnergy()
    {
        levelEnergyObj?.SetActive(true);
        fruitObj?.SetActive(false);
    }

    /// <summary>An actor's kinds never change, so a slot hidden once stays hidden.</summary>
    public void ShowFruits(IReadOnlyList<EFruitType> rFruitTypes)
    {
        levelEnergyObj?.SetActive(false);
        fruitObj?.SetActive(true);
        for (var i = 0; i < IconSlots && i < allFruits.Length; i++)
        {
            if (allFruits[i] is not { } slot)
                continue;
            if (i < rFruitTypes.Count)
            {
                var kind = (int)rFruitTypes[i];
                slot.Sprite = kind < allFruitSprites.Length ? allFruitSprites[kind] : null;
            }
            else
                slot.GameObject.SetActive(false);
        }
        fullTips?.SetActive(rFruitTypes.Count > IconSlots - 1);
    }
}
