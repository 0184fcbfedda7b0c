namespace Pipguard.Engine.Collisions;

/// <summary>
/// A collider of the cell being searched, with what the pair loop reads copied beside it: a crowded cell's
/// pairs are mostly rejected without reaching either collider.
/// </summary>
internal readonly struct CellEntry(Collider collider, Aabb bounds, int cellMinX, int cellMinY)
{
    public readonly Collider Collider = collider;
    public readonly Aabb Bounds = bounds;
    public readonly int CellMinX = cellMinX;
    public readonly int CellMinY = cellMinY;
}
