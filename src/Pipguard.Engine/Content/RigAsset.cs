namespace Pipguard.Engine.Content;

/// <summary>The parts of one drawing in draw order, each after its parent.</summary>
public sealed class RigAsset
{
    public RigAsset(string name, Sprite? whole, IReadOnlyList<RigPart> parts)
    {
        Name = name;
        Whole = whole;
        Parts = parts;
    }

    public string Name { get; }

    /// <summary>The drawing flattened into one sprite, for icons and previews.</summary>
    public Sprite? Whole { get; }

    public IReadOnlyList<RigPart> Parts { get; }

    public int IndexOf(string part)
    {
        for (var i = 0; i < Parts.Count; i++)
            if (Parts[i].Name == part)
                return i;
        return -1;
    }

    public RigPart? Find(string part)
    {
        var i = IndexOf(part);
        return i < 0 ? null : Parts[i];
    }
}
