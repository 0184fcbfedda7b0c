namespace Pipguard.Engine.Collisions;

/// <summary>
/// Marks an object whose contact handlers also hear the contacts of colliders on its descendants, so a
/// monster made of parts can react once on its root. The nearest marked ancestor is the one that hears.
/// </summary>
public sealed class ContactReceiver : Component { }
