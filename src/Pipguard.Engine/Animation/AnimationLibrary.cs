using System.Text.Json;

namespace Pipguard.Engine.Animation;

/// <summary>
/// The clips and controllers of the game, read from the baked files under "anim/". A file "anim/fruit" holds clips
/// (named "fruit/idle" and so on) and at most one controller (named "fruit"). A controller names its clips by their
/// name in its own file, or by full name for a clip of another file.
/// </summary>
public sealed class AnimationLibrary
{
    public const string PathPrefix = "anim/";

    private readonly Dictionary<string, AnimationClip> mClips = [];
    private readonly Dictionary<string, AnimatorController> mControllers = [];

    public IReadOnlyCollection<AnimationClip> Clips => mClips.Values;
    public IReadOnlyCollection<AnimatorController> Controllers => mControllers.Values;

    public AnimationClip? Clip(string name) => mClips.GetValueOrDefault(name);

    public AnimatorController? Controller(string name) => mControllers.GetValueOrDefault(name);

    /// <summary>Reads every animation file of a bundle; sprite swaps name the bundle's sprites.</summary>
    public static AnimationLibrary Load(Bundle bundle) =>
        Read(
            bundle
                .Texts.Where(t => t.Kind == TextKind.Tree && t.Path.StartsWith(PathPrefix, StringComparison.Ordinal))
                .OrderBy(t => t.Path, StringComparer.Ordinal)
                .Select(t => (t.Path, t.Text)),
            bundle.GetSprite
        );

    /// <summary>Reads files given as (resource path, baked JSON); throws <see cref="AnimationDataException"/> with file and line.</summary>
    public static AnimationLibrary Read(
        IEnumerable<(string Path, string Json)> files,
        Func<string, Sprite?>? sprites = null
    )
    {
        var library = new AnimationLibrary();
        var roots = new List<(string File, TreeCursor Root, JsonDocument Doc)>();
        try
        {
            foreach (var (path, json) in files)
            {
                JsonDocument doc;
                try
                {
                    doc = JsonDocument.Parse(json);
                }
                catch (JsonException e)
                {
                    throw new AnimationDataException($"{path}: not a baked tree ({e.Message})");
                }
                var file = path.StartsWith(PathPrefix, StringComparison.Ordinal) ? path[PathPrefix.Length..] : path;
                var root = TreeCursor.Root(doc.RootElement, path);
                root.OnlyKeys("clips", "controller");
                roots.Add((file, root, doc));
            }
            // Every clip first, so a controller may use a clip of any file.
            foreach (var (file, root, _) in roots)
            {
                if (root.Get("clips") is not { } clips)
                    continue;
                foreach (var (name, node) in clips.Members())
                {
                    var full = file + "/" + name;
                    library.mClips[full] = ClipReader.Read(full, node, sprites);
                }
            }
            foreach (var (file, root, _) in roots)
            {
                if (root.Get("controller") is not { } node)
                    continue;
                library.mControllers[file] = ControllerReader.Read(
                    file,
                    node,
                    clip => library.Clip(file + "/" + clip) ?? library.Clip(clip)
                );
            }
        }
        finally
        {
            foreach (var (_, _, doc) in roots)
                doc.Dispose();
        }
        return library;
    }
}
