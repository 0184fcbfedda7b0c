using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;

namespace Pipguard.Game.Foundation;

/// <summary>
/// The icons that descriptions name in their sprite tags: a gem's rarity and the equipment skill that a text
/// stands for. The tags carry the game's own member names, so they are mapped here to the drawings that show
/// them; any other name is looked up as a sprite of that name.
/// </summary>
public static class TextIcons
{
    private static readonly Dictionary<string, string> sIcons = new(StringComparer.Ordinal)
    {
        [nameof(EEquipmentSkillType.PerAttackLaunchWaterBomb)] = "water_bomb",
        [nameof(EEquipmentSkillType.PerAttackLaunchMagicBomb)] = "magic_bomb",
        [nameof(EEquipmentSkillType.ExtraDamageToBoss)] = "crown",
        [nameof(EEquipmentSkillType.AttackCreateStarfish)] = "starfish",
        [nameof(EEquipmentSkillType.CumulativeDamageReleasesSkill)] = "hit_burst",
        [nameof(EEquipmentSkillType.KillMonsterCreateTraceDagger)] = "trace_dagger",
        [nameof(EEquipmentSkillType.CreateSpinDagger)] = "spin_dagger",
        [nameof(EEquipmentSkillType.GetThistlesArmor)] = "thorn_spear",
    };

    /// <summary>Points rich texts at the game's drawings; called once the built-in bundles are loaded.</summary>
    public static void Install() => Text.SpriteResolver = Find;

    /// <summary>The drawing a sprite tag names, or null when the game ships none for it.</summary>
    public static Sprite? Find(string rName)
    {
        var catalog = AssetCatalog.Of(World.Current);
        if (catalog is null)
            return null;
        if (sIcons.TryGetValue(rName, out var icon))
            return catalog.Sprite(icon);
        if (Enum.TryParse<ERarityLevel>(rName, out var rarity) && Enum.IsDefined(rarity))
            return catalog.Sprite("GemRarity_" + rarity);
        return catalog.Sprite(rName);
    }
}
