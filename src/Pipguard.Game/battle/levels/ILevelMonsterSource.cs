using Pipguard.Engine;
using Pipguard.Game.Data;

namespace Pipguard.Game.Battle;

/// <summary>Where the level map reads the waves of a level table and makes the look of a monster.</summary>
public interface ILevelMonsterSource
{
    /// <summary>The waves of wave table <paramref name="rTable"/>; empty when it cannot be read.</summary>
    IReadOnlyList<MonsterWaveCreateInfo> Waves(int rTable);

    /// <summary>A new figure of the monster under <paramref name="rParent"/>, or null when it has no look.</summary>
    GameObject? CreateFigure(int rMonsterId, Transform rParent);
}
