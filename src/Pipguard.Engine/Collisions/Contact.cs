namespace Pipguard.Engine.Collisions;

/// <summary>A touching pair and the step in which it was last seen touching.</summary>
internal struct Contact(Collider a, Collider b, int seenStep)
{
    public readonly Collider A = a;
    public readonly Collider B = b;
    public int SeenStep = seenStep;
}
