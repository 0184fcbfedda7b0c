namespace Pipguard.Engine.Rendering;

/// <summary>
/// One renderer's place in the draw order, in plain integers: the sort moves these and no references, so it
/// pays no write barriers, and each key compares in one instruction. Field by field it orders exactly as
/// layer rank, order, depth (farther first) and id, first of the sorting group (or the renderer alone), then
/// of the renderer itself.
/// </summary>
internal struct DrawSortKey
{
    public ulong Primary;
    public uint PrimaryDepth;
    public long PrimaryId;
    public ulong Secondary;
    public uint Depth;
    public long Id;

    /// <summary>Where the renderer waits while the keys are sorted; see <see cref="DrawOrder"/>.</summary>
    public int Slot;

    public static DrawSortKey For(Renderer r, SortingGroup? group)
    {
        var rank = r.SortingLayerRank;
        var order = r.SortingOrder;
        var depth = FarFirst(r.Transform.Position.Z);
        var e = new DrawSortKey
        {
            Secondary = LayerAndOrder(rank, order),
            Depth = depth,
            Id = r.Id,
        };
        if (group is null)
        {
            e.Primary = e.Secondary;
            e.PrimaryDepth = depth;
            e.PrimaryId = e.Id;
        }
        else
        {
            e.Primary = LayerAndOrder(group.SortingLayerRank, group.SortingOrder);
            e.PrimaryDepth = FarFirst(group.Transform.Position.Z);
            e.PrimaryId = group.Id;
        }
        return e;
    }

    /// <summary>Layer rank above, order below with its sign flipped, so unsigned order is numeric order.</summary>
    private static ulong LayerAndOrder(int rank, int order) => ((ulong)(uint)rank << 32) | (uint)(order ^ int.MinValue);

    /// <summary>
    /// A depth as a key that sorts larger z first. Both zeros are one depth, and an undefined depth draws
    /// after every other, as a float comparison orders them.
    /// </summary>
    private static uint FarFirst(float z)
    {
        if (float.IsNaN(z))
            return uint.MaxValue;
        if (z == 0f)
            z = 0f;
        var bits = BitConverter.SingleToUInt32Bits(z);
        var ascending = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ~ascending;
    }

    public readonly struct Ordering : IComparer<DrawSortKey>
    {
        public int Compare(DrawSortKey a, DrawSortKey b)
        {
            if (a.Primary != b.Primary)
                return a.Primary < b.Primary ? -1 : 1;
            if (a.PrimaryDepth != b.PrimaryDepth)
                return a.PrimaryDepth < b.PrimaryDepth ? -1 : 1;
            if (a.PrimaryId != b.PrimaryId)
                return a.PrimaryId < b.PrimaryId ? -1 : 1;
            if (a.Secondary != b.Secondary)
                return a.Secondary < b.Secondary ? -1 : 1;
            if (a.Depth != b.Depth)
                return a.Depth < b.Depth ? -1 : 1;
            return a.Id.CompareTo(b.Id);
        }
    }
}
