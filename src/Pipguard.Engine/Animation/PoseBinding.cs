using System.Numerics;

namespace Pipguard.Engine.Animation;

/// <summary>
/// The parts a set of clips moves under one object, found once: one channel per part and property that any of the
/// clips drives. Every sample starts from the rest pose, so a property the playing clip leaves alone settles back.
/// Buffers are made at binding, so sampling and applying allocate nothing.
/// </summary>
internal sealed class PoseBinding
{
    private readonly List<Channel> mChannels = [];
    private readonly Dictionary<AnimationClip, int[]> mTrackChannels = [];
    private Vector4[] mValues = [];
    private Sprite?[] mSprites = [];
    private Vector4[] mBlendValues = [];
    private Sprite?[] mBlendSprites = [];

    private struct Channel
    {
        public Transform? Transform;
        public SpriteRenderer? Renderer;
        public ClipProperty Property;
        public Vector3 RestPosition;
        public Quaternion RestRotation;
        public Vector3 RestScale;
        public Color RestColor;
        public Sprite? RestSprite;
        public bool RestVisible;
    }

    public int ChannelCount => mChannels.Count;

    public static PoseBinding Bind(Transform root, IEnumerable<AnimationClip> clips)
    {
        var binding = new PoseBinding();
        var index = new Dictionary<(Transform, ClipProperty), int>();
        foreach (var clip in clips)
        {
            var map = new int[clip.Tracks.Count];
            for (var i = 0; i < map.Length; i++)
                map[i] = binding.ChannelFor(root, clip.Tracks[i], index);
            binding.mTrackChannels[clip] = map;
        }
        // Colour before alpha, so an alpha track wins over a colour track's alpha.
        var order = Enumerable.Range(0, binding.mChannels.Count).OrderBy(i => binding.mChannels[i].Property).ToArray();
        var remap = new int[order.Length];
        for (var i = 0; i < order.Length; i++)
            remap[order[i]] = i;
        var sorted = order.Select(i => binding.mChannels[i]).ToList();
        binding.mChannels.Clear();
        binding.mChannels.AddRange(sorted);
        foreach (var map in binding.mTrackChannels.Values)
        {
            for (var i = 0; i < map.Length; i++)
                map[i] = map[i] < 0 ? -1 : remap[map[i]];
        }
        var n = binding.mChannels.Count;
        binding.mValues = new Vector4[n];
        binding.mSprites = new Sprite?[n];
        binding.mBlendValues = new Vector4[n];
        binding.mBlendSprites = new Sprite?[n];
        return binding;
    }

    /// <summary>A track's path: "" for the root, a "/" path from it, or a part name anywhere below it.</summary>
    public static Transform? Resolve(Transform root, string path)
    {
        if (path.Length == 0)
            return root;
        var found = root.Find(path);
        if (found is null && !path.Contains('/'))
            found = root.FindDeep(path);
        return found;
    }

    private int ChannelFor(Transform root, ClipTrack track, Dictionary<(Transform, ClipProperty), int> index)
    {
        // A clip shared by a family may name parts a member lacks (a pest without legs); those tracks do nothing.
        var target = Resolve(root, track.Path);
        if (target is null)
            return -1;
        if (index.TryGetValue((target, track.Property), out var existing))
            return existing;
        var channel = new Channel { Transform = target, Property = track.Property };
        if (track.Property >= ClipProperty.Color)
        {
            channel.Renderer = target.GameObject.GetComponent<SpriteRenderer>();
            if (channel.Renderer is null)
                return -1;
        }
        Capture(ref channel);
        mChannels.Add(channel);
        index[(target, track.Property)] = mChannels.Count - 1;
        return mChannels.Count - 1;
    }

    private static void Capture(ref Channel c)
    {
        var t = c.Transform!;
        c.RestPosition = t.LocalPosition;
        c.RestRotation = t.LocalRotation;
        c.RestScale = t.LocalScale;
        if (c.Renderer is { } r)
        {
            c.RestColor = r.Color;
            c.RestSprite = r.Sprite;
            c.RestVisible = r.Visible;
        }
    }

    /// <summary>Takes the renderers' current sprites as rest again, after a change of look.</summary>
    public void RecaptureSprites()
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(mChannels);
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i].Property == ClipProperty.Sprite && span[i].Renderer is { } r && !r.IsDestroyed)
                span[i].RestSprite = r.Sprite;
        }
    }

    /// <summary>Samples one clip at a clip time into the main buffers.</summary>
    public void Sample(AnimationClip clip, float time) => SampleInto(clip, time, mValues, mSprites);

    /// <summary>Samples the clip being faded out into the second buffers.</summary>
    public void SampleBlendSource(AnimationClip clip, float time) =>
        SampleInto(clip, time, mBlendValues, mBlendSprites);

    private void SampleInto(AnimationClip clip, float time, Vector4[] values, Sprite?[] sprites)
    {
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = Neutral(mChannels[i].Property);
            sprites[i] = null;
        }
        if (!mTrackChannels.TryGetValue(clip, out var map))
            return;
        var tracks = clip.Tracks;
        for (var i = 0; i < map.Length; i++)
        {
            var ch = map[i];
            if (ch < 0)
                continue;
            var track = tracks[i];
            if (track.Property == ClipProperty.Sprite)
                sprites[ch] = track.SpriteAt(time);
            else
                values[ch] = track.Sample(time);
        }
    }

    /// <summary>Mixes the blend source over the main sample: weight 0 shows the source, 1 the main clip.</summary>
    public void Blend(float weight)
    {
        for (var i = 0; i < mValues.Length; i++)
        {
            var p = mChannels[i].Property;
            if (p is ClipProperty.Sprite or ClipProperty.Visible)
            {
                if (weight < 0.5f)
                {
                    mValues[i] = mBlendValues[i];
                    mSprites[i] = mBlendSprites[i];
                }
                continue;
            }
            mValues[i] = Vector4.Lerp(mBlendValues[i], mValues[i], weight);
        }
    }

    /// <summary>Writes the main buffers onto the parts, skipping writes that change nothing.</summary>
    public void Apply()
    {
        for (var i = 0; i < mChannels.Count; i++)
            ApplyChannel(mChannels[i], mValues[i], mSprites[i]);
    }

    /// <summary>Puts every driven part back as it was found.</summary>
    public void Restore()
    {
        for (var i = 0; i < mChannels.Count; i++)
            ApplyChannel(mChannels[i], Neutral(mChannels[i].Property), null);
    }

    private static void ApplyChannel(in Channel c, Vector4 v, Sprite? sprite)
    {
        var t = c.Transform!;
        if (t.IsDestroyed)
            return;
        switch (c.Property)
        {
            case ClipProperty.Position:
            {
                var p = c.RestPosition + new Vector3(v.X, v.Y, 0f);
                if (t.LocalPosition != p)
                    t.LocalPosition = p;
                break;
            }
            case ClipProperty.Rotation:
            {
                var q =
                    v.X == 0f
                        ? c.RestRotation
                        : c.RestRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v.X * (MathF.PI / 180f));
                if (t.LocalRotation != q)
                    t.LocalRotation = q;
                break;
            }
            case ClipProperty.Scale:
            {
                var s = c.RestScale * new Vector3(v.X, v.Y, 1f);
                if (t.LocalScale != s)
                    t.LocalScale = s;
                break;
            }
            case ClipProperty.Color:
                c.Renderer!.Color = c.RestColor * new Color(v.X, v.Y, v.Z, v.W);
                break;
            case ClipProperty.Alpha:
                c.Renderer!.Alpha = c.RestColor.A * v.X;
                break;
            case ClipProperty.Sprite:
                c.Renderer!.Sprite = sprite ?? c.RestSprite;
                break;
            case ClipProperty.Visible:
                c.Renderer!.Visible = c.RestVisible && v.X > 0.5f;
                break;
        }
    }

    /// <summary>The value that leaves a property at rest.</summary>
    private static Vector4 Neutral(ClipProperty p) =>
        p switch
        {
            ClipProperty.Position => Vector4.Zero,
            ClipProperty.Rotation => Vector4.Zero,
            _ => Vector4.One,
        };
}
