using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Battle;

public sealed partial class LevelManager
{
    public const int GridMinX = -3;
    public const int GridMaxX = 3;
    public const int GridMinY = -4;
    public const int GridMaxY = 6;
    public const float GridJitter = 0.5f;

    /// <summary>The field's random spot, clear of the spawn strip and the home.</summary>
    public const float FieldHalfWidth = 3.6f;
    public const float FieldMinY = -4.9f;
    public const float FieldMaxY = 7f;

    private int mPosIndex = 10000;
    private Vector2[] mAllPos = [];

    /// <summary>
    /// The next point of a shuffled grid, with a jitter: a run of calls as long as the grid visits every cell once
    /// before the grid is shuffled again. Gameplay randomness, so a seed repeats the battle.
    /// </summary>
    public Vector2 GetSpawnPos()
    {
        if (mPosIndex >= mAllPos.Length)
        {
            mPosIndex = 0;
            AllPosInit();
        }
        var p = GetRandomPosition();
        mPosIndex++;
        return p;
    }

    /// <summary>The grid point at the current index with its jitter.</summary>
    private Vector2 GetRandomPosition() =>
        mAllPos[mPosIndex]
        + new Vector2(Rng.Game.Range(-GridJitter, GridJitter), Rng.Game.Range(-GridJitter, GridJitter));

    private void AllPosInit()
    {
        var width = GridMaxX - GridMinX + 1;
        var height = GridMaxY - GridMinY + 1;
        mAllPos = new Vector2[width * height];
        for (var x = GridMinX; x <= GridMaxX; x++)
        {
            for (var y = GridMinY; y <= GridMaxY; y++)
                mAllPos[height * (x - GridMinX) + (y - GridMinY)] = new Vector2(x, y);
        }
        for (var k = mAllPos.Length; k >= 2; k--)
        {
            var r = Rng.Game.Range(0, k);
            (mAllPos[k - 1], mAllPos[r]) = (mAllPos[r], mAllPos[k - 1]);
        }
    }

    public static Vector3 GetRandomPos() =>
        new(Rng.Game.Range(-FieldHalfWidth, FieldHalfWidth), Rng.Game.Range(FieldMinY, FieldMaxY), 0f);
}
