/*
 * Answers lookups by name across the loaded bundles, in the order they were added. Sprites, rigs,
 * fonts, clips, texts and tables come from the first bundle that holds the name, whereas the
 * template index keeps the last source added. A bundle's content is visible only once Add has
 * taken it; Add also indexes the template trees, which Template builds through TemplateLoader on
 * request and then keeps. Materials are held apart from bundles. Nothing here locks, so calls must
 * not overlap across threads.
 */
using Pipguard.Engine.Audio;
using Pipguard.Engine.Rendering;

namespace Pipguard.Engine.Content;

/// <summary>
/// The loaded bundles of a run and cached lookups by name across them: sprites, rigs, fonts, sounds, texts
/// and object templates. Templates are built from their baked trees on first use.
/// </summary>
public sealed class AssetCatalog
{
    private readonly List<Bundle> mBundles = [];
    /// <summary>
    /// Holds null for a name no bundle had, so a miss is not searched again until Add clears the
    /// cache.
    /// </summary>
    private readonly Dictionary<string, Sprite?> mSprites = [];
    private readonly Dictionary<string, GameObject?> mTemplates = [];
    private readonly Dictionary<string, (Bundle Bundle, TextAsset Text)> mTemplateSources = [];
    private readonly Dictionary<string, Material> mMaterials = [];
    /// <summary>
    /// Names whose build is under way; Template uses it to catch a template that leads back to
    /// itself.
    /// </summary>
    private readonly HashSet<string> mBuilding = [];

    public AssetCatalog()
    {
        // The Rendering prefix is needed because plain Material in an expression here means this
        // class's method.
        mMaterials["Default"] = Rendering.Material.Default;
        mMaterials["Additive"] = Rendering.Material.Additive;
        mMaterials["Silhouette"] = new Rendering.Material("Silhouette", ShaderKind.Silhouette);
        mMaterials["Grayscale"] = new Rendering.Material("Grayscale", ShaderKind.Grayscale);
        mMaterials["Flash"] = new Rendering.Material("Flash", ShaderKind.Flash);
        mMaterials["HorizontalFill"] = new Rendering.Material("HorizontalFill", ShaderKind.HorizontalFill);
        mMaterials["RoundedRect"] = new Rendering.Material("RoundedRect", ShaderKind.RoundedRect);
    }

    public static AssetCatalog? Of(World? world) => world?.GetService<AssetCatalog>();

    public IReadOnlyList<Bundle> Bundles => mBundles;

    /// <summary>Template names that stand in more than one file, found while adding bundles.</summary>
    public List<string> Problems { get; } = [];

    public void Add(Bundle bundle)
    {
        mBundles.Add(bundle);
        // A name cached as null may exist in the new bundle, so earlier answers are dropped.
        mSprites.Clear();
        foreach (var text in bundle.Texts)
        {
            if (text.Kind != TextKind.Tree || !text.Path.StartsWith("templates/", StringComparison.Ordinal))
                continue;
            var name = TemplateName(text.Path);
            // A duplicate is only recorded, not refused; the assignment below then replaces the
            // earlier source.
            if (mTemplateSources.TryGetValue(name, out var other))
                Problems.Add($"template '{name}' stands in {other.Text.Path} and {text.Path}");
            mTemplateSources[name] = (bundle, text);
        }
    }

    public Bundle? Bundle(string name)
    {
        foreach (var b in mBundles)
        {
            if (b.Name == name)
                return b;
        }
        return null;
    }

    public Sprite? Sprite(string name)
    {
        if (mSprites.TryGetValue(name, out var cached))
            return cached;
        Sprite? found = null;
        foreach (var b in mBundles)
        {
            found = b.GetSprite(name);
            if (found is not null)
                break;
        }
        mSprites[name] = found;
        return found;
    }

    public RigAsset? Rig(string name) => First(b => b.GetRig(name));

    public FontAsset? Font(string name) => First(b => b.GetFont(name));

    public AudioClip? Clip(string name) => First(b => b.GetClip(name));

    public TextAsset? Text(string path) => First(b => b.GetText(path));

    public TableAsset? Table(string path) => First(b => b.GetTable(path));

    public Material? Material(string name) => mMaterials.GetValueOrDefault(name);

    public void AddMaterial(Material material) => mMaterials[material.Name] = material;

    public IEnumerable<string> TemplateNames => mTemplateSources.Keys;

    public bool HasTemplate(string name) => mTemplateSources.ContainsKey(name);

    /// <summary>The template of this name, built on first use; null when no file defines it.</summary>
    public GameObject? Template(string name)
    {
        if (mTemplates.TryGetValue(name, out var cached))
            return cached;
        // An unknown name is not cached, so a bundle added later can still supply it.
        if (!mTemplateSources.TryGetValue(name, out var source))
            return null;
        // If building A asks for B and B asks for A, the second Add of A returns false, which ends
        // the recursion with an error.
        if (!mBuilding.Add(name))
            throw new ContentError(source.Text.Path, 1, $"template '{name}' uses itself");
        try
        {
            var template = new TemplateLoader(this).Build(source.Text);
            mTemplates[name] = template;
            return template;
        }
        finally
        {
            // Runs after a failed build too; otherwise the next request would blame a cycle
            // instead of the real fault.
            mBuilding.Remove(name);
        }
    }

    /// <summary>A template's name is its file name.</summary>
    public static string TemplateName(string path)
    {
        // For "templates/ui/Button" the last slash is at 12, so the name is "Button"; equal file
        // names in different folders therefore collide.
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    private T? First<T>(Func<Bundle, T?> lookup)
        where T : class
    {
        foreach (var b in mBundles)
        {
            var found = lookup(b);
            if (found is not null)
                return found;
        }
        return null;
    }
}
