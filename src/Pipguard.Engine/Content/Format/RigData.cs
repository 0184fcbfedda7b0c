/*
 * Describes one rig by name, optional sprite and part list.
 */
namespace Pipguard.Engine.Content.Format;

public sealed record RigData(string Name, string? Sprite, RigPartData[] Parts);
