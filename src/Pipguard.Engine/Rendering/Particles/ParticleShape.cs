namespace Pipguard.Engine.Rendering;

/// <summary>Where new particles appear and which way they fly, in the system's space before rotation.</summary>
public enum ParticleShape
{
    /// <summary>At the centre, flying any way.</summary>
    Point,

    /// <summary>Inside a circle of the radius, flying outward.</summary>
    Circle,

    /// <summary>At the centre, flying within the cone's half-angle about the direction.</summary>
    Cone,

    /// <summary>On the edge of a box, flying outward from its centre.</summary>
    BoxEdge,
}
