namespace Pipguard.Engine.Collisions;

/// <summary>A contact filed by its pair for one detection; entries of earlier detections read as empty.</summary>
internal readonly struct PairEntry(long key, int stamp, Contact contact)
{
    public readonly long Key = key;
    public readonly int Stamp = stamp;
    public readonly Contact Contact = contact;
}
