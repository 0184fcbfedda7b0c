namespace Pipguard.Engine.Rendering;

/// <summary>
/// The back-to-front rank of a layer name, worked out again only when the name is another string than last time.
/// Templates set layer names straight into their fields, so the rank follows the name it was worked out for; and
/// the draw order reads it for every renderer every frame, where a name lookup each time is felt.
/// </summary>
internal struct LayerRank
{
    private string? mName;
    private int mRank;

    public int Of(string name)
    {
        if (!ReferenceEquals(mName, name))
        {
            mRank = SortingLayers.Rank(name);
            mName = name;
        }
        return mRank;
    }
}
