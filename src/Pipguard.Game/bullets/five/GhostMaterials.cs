using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Bullets;

/// <summary>
/// The two looks of a ghost body, loaded by path from the catalog: a cold, see-through lilac for the ghosts of the
/// normal attack and a hot rose-gold for the special ghost. The catalog learns them the first time they are asked for.
/// </summary>
public static class GhostMaterials
{
    public const string Normal = "Materials/GhostMaterial";
    public const string Boss = "Materials/BossGhostMaterial";

    public static readonly Color NormalTint = new(0.72f, 0.8f, 1f, 1f);
    public static readonly Color BossTint = new(1f, 0.62f, 0.78f, 1f);
    public const float NormalAmount = 0.55f;
    public const float BossAmount = 0.6f;

    /// <summary>A ghost body is this see-through.</summary>
    public const float BodyAlpha = 0.72f;

    public static Material? Load(string rPath)
    {
        var catalog = AssetCatalog.Of(World.Current);
        if (catalog is null)
            return null;
        if (catalog.Material(rPath) is { } known)
            return known;
        var special = rPath == Boss;
        var material = new Material(rPath, ShaderKind.Flash);
        material.SetColor(Material.Names.Tint, special ? BossTint : NormalTint);
        material.SetFloat(Material.Names.Amount, special ? BossAmount : NormalAmount);
        catalog.AddMaterial(material);
        return material;
    }
}
