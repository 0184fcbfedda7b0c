using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The maze's grid and the monsters' way through it: the shortest way over free cells from the entry to the
/// home, searched from the home's side. A move that leaves no way is refused by whoever asked for the search.
/// </summary>
public sealed class BFS : Singleton<BFS>
{
    public const int Free = 0;
    public const int Fruit = 1;
    public const int Fixed = 2;

    public const int Columns = 7;
    public const int Rows = 10;

    /// <summary>The grid's lowest column and row: the sign r * 7 + c is the cell (c - 3, r - 4).</summary>
    public const int FirstColumn = -3;
    public const int FirstRow = -4;

    public const string OriginSign = "O";
    public const string TerminusSign = "T";
    public const string StoneSign = "S";

    private static readonly EDir[] sOrder = [EDir.Up, EDir.Down, EDir.Left, EDir.Right];

    private readonly Queue<Pos> mQueue = new();
    private readonly List<Pos> mDeList = [];
    private readonly Dictionary<Pos, int> mMap = [];
    private readonly Dictionary<Pos, Pos> mFatherNode = [];

    /// <summary>The way from the entry to the home, both included, in world units.</summary>
    public List<Vector2> path = [];

    public Pos mOriginPos;
    public Pos mTerminusPos;

    /// <summary>The world size of one cell.</summary>
    public float ScaleSize { get; set; } = 2f;

    public IReadOnlyDictionary<Pos, int> Map => mMap;

    /// <summary>Nothing to set up: each maze start builds its own map.</summary>
    protected override void Initialize() { }

    /// <summary>Reads the level's 70 signs, bottom row first; every cell that is not O, T or S starts free.</summary>
    public void CreateMap(IReadOnlyList<string> rSigns, Action<Pos, string>? rOnCell = null)
    {
        mMap.Clear();
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                var i = r * Columns + c;
                var sign = i < rSigns.Count ? rSigns[i].Trim() : "";
                var cell = new Pos(c + FirstColumn, r + FirstRow);
                switch (sign)
                {
                    case OriginSign:
                        mMap[cell] = Fixed;
                        mOriginPos = cell;
                        break;
                    case TerminusSign:
                        mMap[cell] = Fixed;
                        mTerminusPos = cell;
                        break;
                    case StoneSign:
                        mMap[cell] = Fixed;
                        break;
                    default:
                        mMap[cell] = Free;
                        break;
                }
                rOnCell?.Invoke(cell, sign);
            }
        }
    }

    /// <summary>Frees every cell that is not fixed, then marks the cells the fruits stand on.</summary>
    public void MarkObstaclePos(IEnumerable<Vector2> rFruitPositions)
    {
        foreach (var cell in mMap.Keys.ToArray())
        {
            if (mMap[cell] != Fixed)
                mMap[cell] = Free;
        }
        foreach (var point in rFruitPositions)
        {
            var cell = CellOf(point);
            if (mMap.TryGetValue(cell, out var mark) && mark != Fixed)
                mMap[cell] = Fruit;
        }
    }

    public Pos CellOf(Vector2 rWorld) =>
        new(
            (int)MathF.Round(rWorld.X / ScaleSize, MidpointRounding.ToEven),
            (int)MathF.Round(rWorld.Y / ScaleSize, MidpointRounding.ToEven)
        );

    public Vector2 WorldOf(Pos rCell) => new(rCell.X * ScaleSize, rCell.Y * ScaleSize);

    public bool InGrid(Pos rCell) => mMap.ContainsKey(rCell);

    public bool IsObstacle(Vector2 rWorldPos) => mMap.TryGetValue(CellOf(rWorldPos), out var mark) && mark == Fixed;

    /// <summary>Searches the way and rebuilds <see cref="path"/>; false, with the old way kept, when there is none.</summary>
    public bool BFS_Map()
    {
        mDeList.Clear();
        mFatherNode.Clear();
        mQueue.Clear();
        mQueue.Enqueue(mTerminusPos);
        while (mQueue.Count > 0)
        {
            var a = mQueue.Dequeue();
            mDeList.Add(a);
            foreach (var dir in sOrder)
            {
                var next = a.GetPosByDir(dir);
                if (next == mOriginPos)
                {
                    mFatherNode[next] = a;
                    BuildPath();
                    return true;
                }
                if (
                    mMap.TryGetValue(next, out var mark)
                    && mark == Free
                    && !mDeList.Contains(next)
                    && !mQueue.Contains(next)
                )
                {
                    mFatherNode[next] = a;
                    mQueue.Enqueue(next);
                }
            }
        }
        Log.Info("不能到达目标点");
        return false;
    }

    private void BuildPath()
    {
        var way = new List<Vector2>();
        var cell = mOriginPos;
        while (cell != mTerminusPos)
        {
            way.Add(WorldOf(cell));
            cell = mFatherNode[cell];
        }
        way.Add(WorldOf(mTerminusPos));
        path = way;
    }

    /// <summary>A random point on the way ahead of a walker that last reached path point <paramref name="rPathIndex"/>.</summary>
    public Vector2 GetRandomPosBeforeTarget(int rPathIndex)
    {
        var n = path.Count;
        if (n < 2)
            return n == 1 ? path[0] : Vector2.Zero;
        var j = rPathIndex < n - 2 ? Rng.Game.Range(rPathIndex + 1, n - 1) : n - 2;
        var r = Rng.Game.Range(-0.5f, 0.5f);
        // The point before the first segment is the segment itself: a two-point way has nothing before it.
        return r >= 0f || j == 0 ? path[j] + r * (path[j + 1] - path[j]) : path[j] + r * (path[j] - path[j - 1]);
    }
}
