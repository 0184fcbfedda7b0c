/*
 * Pairs a drawing's trimmed sprites with the rig that refers to them by name.
 */
using Pipguard.Engine.Content.Format;

namespace Pipguard.Baker.Art;

public sealed record BakedDrawing(IReadOnlyList<BakedSprite> Sprites, RigData Rig);
