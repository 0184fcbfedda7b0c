namespace Pipguard.Engine.Rendering;

/// <summary>Makes a subtree sort as one unit at this layer and order; inside, its renderers sort among themselves.</summary>
public sealed class SortingGroup : Component
{
    [Setting]
    private string mSortingLayer = "Default";

    [Setting]
    private int mSortingOrder;

    private LayerRank mRank;

    internal override bool GroupsDescendants => true;

    /// <summary>Read for every renderer of the group every frame.</summary>
    internal int SortingLayerRank => mRank.Of(mSortingLayer);

    public string SortingLayer
    {
        get => mSortingLayer;
        set => mSortingLayer = value;
    }

    public int SortingOrder
    {
        get => mSortingOrder;
        set => mSortingOrder = value;
    }
}
