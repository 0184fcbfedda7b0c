using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Rewards;

/// <summary>
/// Sprites the reward widgets load by resource path. "Sprites/" + an award type name is the icon of that
/// award; the game's art names its icons by what they show, so those paths are mapped here once.
/// </summary>
public static class RewardSprites
{
    public const string AwardPrefix = "Sprites/";

    private static readonly Dictionary<string, string> sAwardIcons = new(StringComparer.Ordinal)
    {
        [nameof(AwardType.Money)] = "coin",
        [nameof(AwardType.Diamond)] = "diamond",
        [nameof(AwardType.DailyProgress)] = "star",
        [nameof(AwardType.EquipeMentFragment)] = "sword",
        [nameof(AwardType.FruitFragement)] = "heroes",
    };

    /// <summary>The sprite at a resource path or plain name; null when nothing by that name was shipped.</summary>
    public static Sprite? Load(string rPath)
    {
        var name = rPath.StartsWith(AwardPrefix, StringComparison.Ordinal) ? rPath[AwardPrefix.Length..] : rPath;
        if (sAwardIcons.TryGetValue(name, out var icon))
            name = icon;
        return string.IsNullOrEmpty(name) ? null : AssetCatalog.Of(World.Current)?.Sprite(name);
    }

    /// <summary>The icon of an award type name.</summary>
    public static Sprite? Award(string rAwardType) => Load(AwardPrefix + rAwardType);
}
