using Pipguard.Engine.Rendering;

namespace Pipguard.Game.Battle;

/// <summary>One world's pieces of the level map: the marker backgrounds and the path-line pictures to pick from.</summary>
public readonly record struct LevelBacks(SpriteRenderer[] Backs, SpriteRenderer[] LineObj);
