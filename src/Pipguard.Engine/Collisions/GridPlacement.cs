namespace Pipguard.Engine.Collisions;

/// <summary>Where the broad phase keeps a collider.</summary>
internal enum GridPlacement
{
    None,

    /// <summary>In every cell its bounds cover.</summary>
    Cells,

    /// <summary>Too big for cells: tested against everything instead.</summary>
    Large,
}
