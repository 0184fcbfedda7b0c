namespace Pipguard.Engine.Collisions;

/// <summary>
/// A contact filed by its pair for one detection, by its place in the world's list: a detection only appends
/// to that list, so the place holds until the ends are collected. Entries of earlier detections read as empty.
/// </summary>
internal readonly struct PairEntry(long key, int stamp, int index)
{
    public readonly long Key = key;
    public readonly int Stamp = stamp;
    public readonly int Index = index;
}
