namespace Pipguard.Engine.Tests.Collisions;

/// <summary>Writes "begin A/B" and "end A/B" (hearer/other) into a log shared by the test, and can act on each call.</summary>
internal sealed class ContactLog : Component, IContactHandler
{
    public List<string> Lines = [];
    public Action<Collider>? OnBegin;

    public void OnContactBegin(Collider other)
    {
        Lines.Add($"begin {Name}/{other.Name}");
        OnBegin?.Invoke(other);
    }

    public void OnContactEnd(Collider other) => Lines.Add($"end {Name}/{other.Name}");

    public static List<string> On(List<string> lines, params Collider[] colliders)
    {
        foreach (var c in colliders)
            c.GameObject.AddComponent<ContactLog>().Lines = lines;
        return lines;
    }
}
