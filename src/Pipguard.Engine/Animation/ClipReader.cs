/*
 * Turns the parsed tree of one clip into an AnimationClip, or throws the exception built by the
 * cursor's Fail at the first entry it refuses. Read drives the work: each part and property pair
 * goes to ReadTrack, which passes its keys one by one to ReadKey, and the events go to ReadEvent.
 * The sprite lookup is handed down from Read and called only in ReadKey. No state is kept between
 * calls and nothing is caught here, so one bad key costs the whole clip.
 */
using System.Numerics;

namespace Pipguard.Engine.Animation;

/// <summary>
/// Reads the clips of an animation file. A clip is a mapping of length, loop, tracks and events; tracks map part
/// names to properties, and each property holds keys written as lists: [time, values..., ease]. The ease is
/// optional (linear); scale takes one number for both axes; colour takes "#RRGGBB" or four numbers; sprite takes a
/// sprite name ("" for the part's own); visible takes true or false. Events are [time, name] or [time, name, text].
/// </summary>
internal static class ClipReader
{
    /// <summary>
    /// The sprite lookup may be null as long as no key names a sprite; blank sprite names never
    /// reach it.
    /// </summary>
    public static AnimationClip Read(string name, TreeCursor node, Func<string, Sprite?>? sprites)
    {
        node.OnlyKeys("length", "loop", "tracks", "events");
        var length = node.Get("length")?.Number() ?? 0f;
        var loop = node.Get("loop")?.Flag() ?? false;
        var tracks = new List<ClipTrack>();
        if (node.Get("tracks") is { } t)
        {
            foreach (var (path, props) in t.Members())
            {
                foreach (var (prop, keys) in props.Members())
                    tracks.Add(ReadTrack(path, prop, keys, sprites));
            }
        }
        // Events keep their file order here. ClipEvents stops at the first event later than its
        // span, so it depends on ascending times.
        var events = new List<ClipEvent>();
        if (node.Get("events") is { } ev)
        {
            foreach (var e in ev.Items())
                events.Add(ReadEvent(e));
        }
        // A missing length has become 0 by now and passes; only a negative one is refused.
        if (length < 0f)
            throw node.Fail($"clip '{name}' has a negative length");
        return new AnimationClip(name, length, loop, tracks, events);
    }

    private static ClipTrack ReadTrack(string path, string prop, TreeCursor keys, Func<string, Sprite?>? sprites)
    {
        var property = prop switch
        {
            "position" => ClipProperty.Position,
            "rotation" => ClipProperty.Rotation,
            "scale" => ClipProperty.Scale,
            "color" => ClipProperty.Color,
            "alpha" => ClipProperty.Alpha,
            "sprite" => ClipProperty.Sprite,
            "visible" => ClipProperty.Visible,
            _ => throw keys.Fail(
                $"'{path}' has unknown property '{prop}' (position, rotation, scale, color, alpha, sprite, visible)"
            ),
        };
        var list = new List<ClipKey>();
        foreach (var key in keys.Items())
            list.Add(ReadKey(path, property, key, sprites));
        // A track made here therefore has at least one key.
        if (list.Count == 0)
            throw keys.Fail($"'{path}' {prop} has no keys");
        return new ClipTrack(path, property, list);
    }

    private static ClipKey ReadKey(string path, ClipProperty property, TreeCursor key, Func<string, Sprite?>? sprites)
    {
        var items = key.Items().ToList();
        // Two items at least means the list without its time is never empty, so its first entry
        // can be read unchecked below.
        if (items.Count < 2)
            throw key.Fail($"a key of '{path}' needs a time and a value");
        var time = items[0].Number();
        if (time < 0f)
            throw key.Fail($"a key of '{path}' is at negative time {Invariant.Text(time)}");
        var rest = items.Skip(1).ToList();
        var ease = KeyEase.Linear;
        // A trailing non-number is an ease only if a value stands before it: [0.5, 10, "out"]
        // leaves 10 with ease out. Sprite and colour are left out because their values can be text
        // themselves.
        if (rest.Count > 1 && !rest[^1].IsNumber && property is not (ClipProperty.Sprite or ClipProperty.Color))
        {
            var word = rest[^1].Text();
            if (!KeyEasing.TryParse(word, out ease))
                throw key.Fail($"unknown ease '{word}' (linear, in, out, inout, back, step)");
            rest.RemoveAt(rest.Count - 1);
        }
        // A colour has 1 or 4 values, so 2 or 5 suggests an ease at the end. If that word is no
        // ease it stays in the list, and ReadColor then refuses the count.
        if (property == ClipProperty.Color && rest.Count is 2 or 5 && KeyEasing.TryParse(rest[^1].Text(), out var ce))
        {
            ease = ce;
            rest.RemoveAt(rest.Count - 1);
        }
        switch (property)
        {
            case ClipProperty.Sprite:
            {
                var spriteName = rest[0].Text();
                Sprite? sprite = null;
                if (spriteName.Length > 0)
                {
                    // A null lookup and a lookup that finds nothing both end in this failure.
                    sprite =
                        sprites?.Invoke(spriteName)
                        ?? throw key.Fail($"'{path}' swaps to unknown sprite '{spriteName}'");
                }
                // Pictures cannot be blended, so the key always steps.
                return new ClipKey(time, Vector4.Zero, KeyEase.Step, sprite);
            }
            case ClipProperty.Visible:
                // An ease word on a visible key is still checked above, but the key steps whatever
                // it says.
                return new ClipKey(time, new Vector4(rest[0].Flag() ? 1f : 0f, 0f, 0f, 0f), KeyEase.Step);
            case ClipProperty.Color:
                return new ClipKey(time, ReadColor(path, rest, key), ease);
        }
        var arity = property is ClipProperty.Position or ClipProperty.Scale ? 2 : 1;
        // A scale of [0, 1.5] gives 1.5 on both axes, while a position with one number fails the
        // count below.
        var uniform = property == ClipProperty.Scale && rest.Count == 1;
        if (rest.Count != arity && !uniform)
            throw key.Fail($"a {property.ToString().ToLowerInvariant()} key of '{path}' takes {arity} value(s)");
        var x = rest[0].Number();
        var y =
            uniform ? x
            : arity > 1 ? rest[1].Number()
            : 0f;
        return new ClipKey(time, new Vector4(x, y, 0f, 0f), ease);
    }

    private static Vector4 ReadColor(string path, List<TreeCursor> rest, TreeCursor key)
    {
        // Text that does not parse as hex falls through to the failure at the end.
        if (rest.Count == 1 && Color.TryParseHex(rest[0].Text(), out var c))
            return c.ToVector4();
        if (rest.Count == 4)
            return new Vector4(rest[0].Number(), rest[1].Number(), rest[2].Number(), rest[3].Number());
        throw key.Fail($"a color key of '{path}' takes \"#RRGGBB\" or four numbers");
    }

    private static ClipEvent ReadEvent(TreeCursor e)
    {
        var items = e.Items().ToList();
        if (items.Count is < 2 or > 3)
            throw e.Fail("an event is [time, name] or [time, name, argument]");
        var name = items[1].Text();
        if (name.Length == 0)
            throw e.Fail("an event needs a name");
        // Without a third item the argument is null, which stays distinct from an empty text.
        return new ClipEvent(items[0].Number(), name, items.Count == 3 ? items[2].Text() : null);
    }
}
