using System.Numerics;
using System.Runtime.Intrinsics;

namespace Pipguard.Engine.Animation;

/// <summary>
/// The parts a set of clips moves under one object, found once: one channel per part and property that any of the
/// clips drives. Every sample starts from the rest pose, so a property the playing clip leaves alone settles back.
/// Buffers are made at binding, so sampling and applying allocate nothing.
/// </summary>
internal sealed class PoseBinding
{
    private readonly Dictionary<AnimationClip, ClipSlots> mClipSlots = [];
    private Channel[] mChannels = [];
    private Rest[] mRests = [];
    private Vector4[] mNeutral = [];
    private Vector4[] mValues = [];
    private Sprite?[] mSprites = [];
    private Vector4[] mBlendValues = [];
    private Sprite?[] mBlendSprites = [];
    private Vector4[] mResolvedValues = [];
    private Sprite?[] mResolvedSprites = [];
    private Quaternion[] mNormalized = [];
    private bool mResolvedAll;
    private ClipSlots? mLastSlots;
    private PoseKey mShown;
    private bool mHasShown;

    // One bit a channel, set by the parts this binding watches when anything changes them (this binding's own
    // writes included) and cleared once the channel is written: a channel whose bit is clear, and whose value has
    // not changed, still shows on its part what this binding last left there.
    private ulong mTouchedChannels;

    // The animator sleeping on this pose, woken when a part changes.
    internal Animator? Sleeper;

    // The alpha channels, which a change of a renderer's tint alone leaves be.
    private ulong mAlphaChannels;

    // The channels holding a value not yet written.
    private ulong mPendingChannels;

    // Some part was already watched by another binding when this one bound, so this one is not told of changes
    // to it and looks at every part every time.
    private bool mUnwatched;

    /// <summary>
    /// What a channel writes every frame, kept apart from its rest pose: a crowd standing still rewrites only
    /// these, and the fewer bytes they span the less of the frame goes to fetching them.
    /// </summary>
    private struct Channel
    {
        public Transform Transform;
        public SpriteRenderer? Renderer;
        public ClipProperty Property;

        // Position and scale in xyz, rotation as a quaternion, colour as rgba, alpha in x, visible as x = 1.
        public Vector4 Value;
        public Sprite? Sprite;

        // The part's version just after this binding last wrote it, or Unwritten while the value has not been
        // written since it last changed: while the two agree the part still shows exactly this value.
        public int Seen;
    }

    private const int Unwritten = int.MinValue;

    private struct Rest
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
        public Color Color;
        public Sprite? Sprite;
        public bool Visible;
    }

    /// <summary>Where each track of a clip writes, and the key each track was last found at.</summary>
    private sealed class ClipSlots(AnimationClip clip, int[] channels)
    {
        public readonly AnimationClip Clip = clip;
        public readonly int[] Channels = channels;
        public readonly int[] Cursors = new int[channels.Length];
    }

    /// <summary>
    /// The inputs of a pose. Times are compared by their bits, so only the very same sample counts as the same.
    /// </summary>
    private readonly record struct PoseKey(AnimationClip Clip, int Time, AnimationClip? From, int FromTime, int Weight)
    {
        public bool Same(in PoseKey o) =>
            ReferenceEquals(Clip, o.Clip)
            && Time == o.Time
            && ReferenceEquals(From, o.From)
            && FromTime == o.FromTime
            && Weight == o.Weight;
    }

    public int ChannelCount => mChannels.Length;

    public static PoseBinding Bind(Transform root, IEnumerable<AnimationClip> clips)
    {
        var binding = new PoseBinding();
        var found = new List<(Channel Channel, Rest Pose)>();
        var index = new Dictionary<(Transform, ClipProperty), int>();
        var maps = new List<(AnimationClip Clip, int[] Map)>();
        foreach (var clip in clips)
        {
            var map = new int[clip.Tracks.Count];
            for (var i = 0; i < map.Length; i++)
                map[i] = ChannelFor(root, clip.Tracks[i], index, found);
            maps.Add((clip, map));
        }
        // Colour before alpha, so an alpha track wins over a colour track's alpha.
        var order = Enumerable.Range(0, found.Count).OrderBy(i => found[i].Channel.Property).ToArray();
        var remap = new int[order.Length];
        for (var i = 0; i < order.Length; i++)
            remap[order[i]] = i;
        binding.mChannels = [.. order.Select(i => found[i].Channel)];
        binding.mRests = [.. order.Select(i => found[i].Pose)];
        foreach (var (clip, map) in maps)
        {
            for (var i = 0; i < map.Length; i++)
                map[i] = map[i] < 0 ? -1 : remap[map[i]];
            binding.mClipSlots[clip] = new ClipSlots(clip, map);
        }
        var n = order.Length;
        binding.mNeutral = [.. binding.mChannels.Select(c => Neutral(c.Property))];
        binding.mValues = new Vector4[n];
        binding.mSprites = new Sprite?[n];
        binding.mBlendValues = new Vector4[n];
        binding.mBlendSprites = new Sprite?[n];
        binding.mResolvedValues = new Vector4[n];
        binding.mResolvedSprites = new Sprite?[n];
        binding.mNormalized = new Quaternion[n];
        binding.Watch();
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

    private static int ChannelFor(
        Transform root,
        ClipTrack track,
        Dictionary<(Transform, ClipProperty), int> index,
        List<(Channel, Rest)> found
    )
    {
        // A clip shared by a family may name parts a member lacks (a pest without legs); those tracks do nothing.
        var target = Resolve(root, track.Path);
        if (target is null)
            return -1;
        if (index.TryGetValue((target, track.Property), out var existing))
            return existing;
        var channel = new Channel
        {
            Transform = target,
            Property = track.Property,
            Seen = Unwritten,
        };
        var rest = new Rest
        {
            Position = target.LocalPosition,
            Rotation = target.LocalRotation,
            Scale = target.LocalScale,
        };
        if (track.Property >= ClipProperty.Color)
        {
            if (target.GameObject.GetComponent<SpriteRenderer>() is not { } r)
                return -1;
            channel.Renderer = r;
            rest.Color = r.Color;
            rest.Sprite = r.Sprite;
            rest.Visible = r.Visible;
        }
        found.Add((channel, rest));
        index[(target, track.Property)] = found.Count - 1;
        return found.Count - 1;
    }

    private void Watch()
    {
        mPendingChannels = ~0UL;
        // A binding of more channels than there are bits in a mask looks at every part every time.
        mUnwatched = mChannels.Length > 64;
        if (mUnwatched)
            return;
        for (var i = 0; i < mChannels.Length; i++)
        {
            ref var c = ref mChannels[i];
            if (c.Renderer is { } r)
            {
                r.PoseWatcher ??= this;
                if (r.PoseWatcher == this)
                {
                    r.PoseChannels |= 1UL << i;
                    if (c.Property == ClipProperty.Alpha)
                        mAlphaChannels |= 1UL << i;
                }
                else
                    mUnwatched = true;
            }
            else
            {
                var t = c.Transform;
                t.PoseWatcher ??= this;
                if (t.PoseWatcher == this)
                    t.PoseChannels |= 1UL << i;
                else
                    mUnwatched = true;
            }
        }
    }

    private void Unwatch()
    {
        foreach (ref var c in mChannels.AsSpan())
        {
            if (c.Renderer is { } r)
            {
                if (r.PoseWatcher == this)
                {
                    r.PoseWatcher = null;
                    r.PoseChannels = 0;
                }
            }
            else if (c.Transform.PoseWatcher == this)
            {
                c.Transform.PoseWatcher = null;
                c.Transform.PoseChannels = 0;
            }
        }
    }

    /// <summary>Takes the renderers' current sprites as rest again, after a change of look.</summary>
    public void RecaptureSprites()
    {
        for (var i = 0; i < mChannels.Length; i++)
        {
            if (mChannels[i].Property == ClipProperty.Sprite && mChannels[i].Renderer is { } r && !r.IsDestroyed)
                mRests[i].Sprite = r.Sprite;
        }
        mHasShown = false;
        mResolvedAll = false;
    }

    /// <summary>Shows one clip at a clip time on the parts.</summary>
    public void Show(AnimationClip clip, float time) => Show(clip, time, null, 0f, 1f);

    /// <summary>
    /// Shows a clip at a clip time mixed over the clip being faded out (when <paramref name="from"/> is set):
    /// weight 0 shows the one fading out, 1 the main clip. The same inputs as last time give the same pose, so
    /// then only parts something else has changed since are written again.
    /// </summary>
    public void Show(AnimationClip clip, float time, AnimationClip? from, float fromTime, float weight)
    {
        var key = new PoseKey(
            clip,
            BitConverter.SingleToInt32Bits(time),
            from,
            from is null ? 0 : BitConverter.SingleToInt32Bits(fromTime),
            from is null ? 0 : BitConverter.SingleToInt32Bits(weight)
        );
        if (!mHasShown || !key.Same(mShown))
        {
            SampleInto(clip, time, mValues, mSprites);
            if (from is not null)
            {
                SampleInto(from, fromTime, mBlendValues, mBlendSprites);
                Blend(weight);
            }
            Resolve();
            mShown = key;
            mHasShown = true;
        }
        WriteAll();
    }

    /// <summary>True when every part tells this binding of its changes.</summary>
    public bool Watched => !mUnwatched;

    /// <summary>
    /// Told by a watched part that it changed, with its channels to look at again: of a renderer whose alpha
    /// stayed as it was, all but the alpha ones.
    /// </summary>
    internal void Touch(ulong channels, bool alphaHeld = false)
    {
        if (alphaHeld)
            channels &= ~mAlphaChannels;
        mTouchedChannels |= channels;
        if (channels != 0 && Sleeper is { } sleeper)
            sleeper.Wake();
    }

    /// <summary>Shows again the pose last shown, its inputs known to be the same.</summary>
    public void Hold() => WriteAll();

    private void SampleInto(AnimationClip clip, float time, Vector4[] values, Sprite?[] sprites)
    {
        mNeutral.CopyTo(values, 0);
        Array.Clear(sprites);
        var slots = mLastSlots;
        if (slots is null || slots.Clip != clip)
        {
            if (!mClipSlots.TryGetValue(clip, out slots))
                return;
            mLastSlots = slots;
        }
        var tracks = clip.Tracks;
        var map = slots.Channels;
        var cursors = slots.Cursors;
        for (var i = 0; i < map.Length; i++)
        {
            var ch = map[i];
            if (ch < 0)
                continue;
            if (tracks[i].Property == ClipProperty.Sprite)
                sprites[ch] = clip.SpriteAt(i, time, ref cursors[i]);
            else
                values[ch] = clip.ValueAt(i, time, ref cursors[i]);
        }
    }

    /// <summary>Mixes the blend source over the main sample: weight 0 shows the source, 1 the main clip.</summary>
    private void Blend(float weight)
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

    /// <summary>
    /// Turns the sampled values into what each channel writes to its part, again only where the sample differs
    /// from the last one turned (a turn costs a sine and a cosine).
    /// </summary>
    private void Resolve()
    {
        for (var i = 0; i < mChannels.Length; i++)
        {
            var v = mValues[i];
            var sprite = mSprites[i];
            if (mResolvedAll && SameBits(v, mResolvedValues[i]) && ReferenceEquals(sprite, mResolvedSprites[i]))
                continue;
            mResolvedValues[i] = v;
            mResolvedSprites[i] = sprite;
            Resolve(ref mChannels[i], in mRests[i], v, sprite);
            mChannels[i].Seen = Unwritten;
            mPendingChannels |= 1UL << i;
            if (mChannels[i].Property == ClipProperty.Rotation)
            {
                var q = mChannels[i].Value;
                mNormalized[i] = Quaternion.Normalize(new Quaternion(q.X, q.Y, q.Z, q.W));
            }
        }
        mResolvedAll = true;
    }

    private static void Resolve(ref Channel c, in Rest rest, Vector4 v, Sprite? sprite)
    {
        switch (c.Property)
        {
            case ClipProperty.Position:
                c.Value = new Vector4(rest.Position + new Vector3(v.X, v.Y, 0f), 0f);
                break;
            case ClipProperty.Rotation:
                var q =
                    v.X == 0f
                        ? rest.Rotation
                        : rest.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, v.X * (MathF.PI / 180f));
                c.Value = new Vector4(q.X, q.Y, q.Z, q.W);
                break;
            case ClipProperty.Scale:
                c.Value = new Vector4(rest.Scale * new Vector3(v.X, v.Y, 1f), 0f);
                break;
            case ClipProperty.Color:
                var color = rest.Color * new Color(v.X, v.Y, v.Z, v.W);
                c.Value = new Vector4(color.R, color.G, color.B, color.A);
                break;
            case ClipProperty.Alpha:
                c.Value = new Vector4(rest.Color.A * v.X, 0f, 0f, 0f);
                break;
            case ClipProperty.Sprite:
                c.Sprite = sprite ?? rest.Sprite;
                break;
            case ClipProperty.Visible:
                c.Value = new Vector4(rest.Visible && v.X > 0.5f ? 1f : 0f, 0f, 0f, 0f);
                break;
        }
    }

    /// <summary>Puts every driven part back as it was found, and lets go of them: the binding is done with.</summary>
    public void Restore()
    {
        mNeutral.CopyTo(mValues, 0);
        Array.Clear(mSprites);
        Resolve();
        mHasShown = false;
        WriteAll();
        Unwatch();
    }

    /// <summary>
    /// Writes every channel onto its part, but for parts nothing has touched since this binding last wrote the
    /// same value there: a crowd holding its poses, told by its parts that none was changed, then reads none of
    /// them. Writes that change nothing are skipped too.
    /// </summary>
    private void WriteAll()
    {
        var look = mTouchedChannels | mPendingChannels;
        if (look == 0 && !mUnwatched)
            return;
        mTouchedChannels = 0;
        mPendingChannels = 0;
        var channels = mChannels;
        for (var i = 0; i < channels.Length; i++)
        {
            // A write here to a part of a later channel (a colour's alpha under an alpha track) sends that one
            // to be looked at in this pass; to an earlier one, in the next, as it would find the part moved on.
            var bit = 1UL << i;
            if (!mUnwatched && ((look | mTouchedChannels) & bit) == 0)
                continue;
            var before = mTouchedChannels;
            Write(ref channels[i], in mNormalized[i]);
            // A part's place, turn and scale lie apart, so writing one leaves the other channels of the part as
            // they were; a colour and an alpha share the renderer's colour.
            mTouchedChannels = (channels[i].Renderer is null ? before : mTouchedChannels) & ~bit;
        }
    }

    private static void Write(ref Channel c, in Quaternion normalized)
    {
        var t = c.Transform;
        if (c.Renderer is { } r)
        {
            if (c.Seen == r.PaintVersion || t.IsDestroyed)
                return;
            Paint(in c, r);
            c.Seen = r.PaintVersion;
        }
        else
        {
            if (c.Seen == t.Version || t.IsDestroyed)
                return;
            Move(in c, t, in normalized);
            // A later write to a parent may bump this again; the part is then only compared next frame.
            c.Seen = t.Version;
        }
    }

    private static void Move(in Channel c, Transform t, in Quaternion normalized)
    {
        var v = c.Value;
        switch (c.Property)
        {
            case ClipProperty.Position:
            {
                var p = new Vector3(v.X, v.Y, v.Z);
                if (t.LocalPosition != p)
                    t.LocalPosition = p;
                break;
            }
            case ClipProperty.Rotation:
            {
                // A part keeps its turn normalised, so a turn that is not quite would be written again every
                // frame without changing a bit of it, and would dirty the part and all below it.
                var q = new Quaternion(v.X, v.Y, v.Z, v.W);
                var held = t.LocalRotation;
                if (held != q && !SameBits(held, normalized))
                    t.LocalRotation = q;
                break;
            }
            case ClipProperty.Scale:
            {
                var s = new Vector3(v.X, v.Y, v.Z);
                if (t.LocalScale != s)
                    t.LocalScale = s;
                break;
            }
        }
    }

    /// <summary>
    /// Writes a renderer channel unless the renderer already shows that very value: the pests' skins fade back
    /// from a hit flash a little every step, which moves the renderer's version but leaves the alpha alone.
    /// </summary>
    private static void Paint(in Channel c, SpriteRenderer r)
    {
        var v = c.Value;
        switch (c.Property)
        {
            case ClipProperty.Color:
            {
                var held = r.Color;
                if (!SameBits(new Vector4(held.R, held.G, held.B, held.A), v))
                    r.Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            }
            case ClipProperty.Alpha:
                if (BitConverter.SingleToInt32Bits(r.Alpha) != BitConverter.SingleToInt32Bits(v.X))
                    r.Alpha = v.X;
                break;
            case ClipProperty.Sprite:
                if (!ReferenceEquals(r.Sprite, c.Sprite))
                    r.Sprite = c.Sprite;
                break;
            case ClipProperty.Visible:
                r.Visible = v.X != 0f;
                break;
        }
    }

    private static bool SameBits(Vector4 a, Vector4 b) =>
        Vector128.AsInt32(a.AsVector128()) == Vector128.AsInt32(b.AsVector128());

    private static bool SameBits(Quaternion a, Quaternion b) =>
        Vector128.AsInt32(a.AsVector128()) == Vector128.AsInt32(b.AsVector128());

    /// <summary>The value that leaves a property at rest.</summary>
    private static Vector4 Neutral(ClipProperty p) =>
        p switch
        {
            ClipProperty.Position => Vector4.Zero,
            ClipProperty.Rotation => Vector4.Zero,
            _ => Vector4.One,
        };
}
