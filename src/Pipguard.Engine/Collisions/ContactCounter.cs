namespace Pipguard.Engine.Collisions;

/// <summary>The benchmark's trivial handler: it only counts, so the figure is the physics' own.</summary>
internal sealed class ContactCounter : Component, IContactHandler
{
    public int Begins;
    public int Ends;

    public void OnContactBegin(Collider other) => Begins++;

    public void OnContactEnd(Collider other) => Ends++;
}
