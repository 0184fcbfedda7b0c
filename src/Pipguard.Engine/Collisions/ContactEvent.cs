namespace Pipguard.Engine.Collisions;

/// <summary>A begin or end waiting to be told to both sides; <see cref="A"/> is the older collider.</summary>
internal readonly record struct ContactEvent(Collider A, Collider B, bool Begin);
