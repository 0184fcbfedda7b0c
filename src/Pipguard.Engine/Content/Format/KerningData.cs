/*
 * Holds the kerning amount for one left and right pair.
 */
namespace Pipguard.Engine.Content.Format;

public sealed record KerningData(int Left, int Right, float Amount);
