/*
 * Lists one text entry of the manifest by path and kind.
 */
namespace Pipguard.Engine.Content.Format;

public sealed record TextEntryData(string Path, TextKind Kind);
