/*
 * Moves a monster towards the next point of the shared search path while a wave runs, and at the
 * last point takes a life, reports where it ended and removes it.
 */
using System.Numerics;
using Pipguard.Engine;

namespace Pipguard.Game.Battle;

/// <summary>Walks a maze monster along the searched way, one unit a second, and lets it into the home at the end.</summary>
public sealed class MazeDefenseGameMonster : Component
{
    public const float WalkSpeed = 1f;
    public const float ReachDistance = 0.1f;

    public int mPathIndex;

    public int PathIndex => mPathIndex;

    protected override void OnStep()
    {
        if (GameManager.Instance?.CurStatus != EGameStatus.MazeDefenseGaming)
            return;
        PathMove(Time.DeltaTime);
    }

    public void PathMove(float rStep)
    {
        var path = BFS.Instance.path;
        // With 5 points the walk ends at index 4; an empty path ends it at once.
        if (mPathIndex >= path.Count - 1)
        {
            MazeDefenseGameManager.Instance?.homeHp?.BeAttack();
            WaveMonsterManager.Instance?.ProgressGrow(Transform.Position);
            DestroyImmediate(GameObject);
            return;
        }
        var next = path[mPathIndex + 1];
        var at = new Vector2(Transform.Position.X, Transform.Position.Y);
        // Arriving uses up this step, and returning here keeps Normalize from dividing by a zero
        // distance.
        if (Vector2.Distance(at, next) < ReachDistance)
        {
            mPathIndex++;
            return;
        }
        var step = Vector2.Normalize(next - at) * WalkSpeed * rStep;
        Transform.Position = new Vector3(at + step, Transform.Position.Z);
    }
}
