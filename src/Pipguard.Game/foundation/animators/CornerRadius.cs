namespace Pipguard.Game.Foundation;

/// <summary>The four corner radii of a rounded image, in the image's units.</summary>
public struct CornerRadius
{
    public float topLeft;
    public float topRight;
    public float bottomLeft;
    public float bottomRight;

    public CornerRadius(float radius)
    {
        topLeft = radius;
        topRight = radius;
        bottomLeft = radius;
        bottomRight = radius;
    }
}
