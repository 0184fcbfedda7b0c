/*
 * Builds the maze field from the level's signs and turns pointer input into fruit moves and merges
 * between waves. Init collects the bench places, then builds the cells, so that PlaceAt can turn a
 * pointer position into a place. While the status is MazeDefenseGamePrepare, a drag runs through
 * Pick, Hold and Drop, which ends in a move, a merge or a return. The shared grid search holds the
 * way the monsters walk, so code that changes where fruits stand must call MarkFruits, then
 * BFS_Map, then ShowPath.
 */
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Collisions;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Game.Actors;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The maze mode's field: a 7 x 10 grid built from the level table, the bench of new fruits below it, dragging
/// fruits between cells before each wave and merging them. A drop that would close the monsters' last way is
/// undone, so the entry always reaches the home.
/// </summary>
public sealed class MazeDefenseGameManager : SingletonComponent<MazeDefenseGameManager>, IMazeBattle
{
    public const float MazeCameraSize = 16.5f;
    public const float CellColliderMargin = 0.05f;
    public const int StartStars = 10;
    public const string BenchPlaceName = "BornBox";
    public const float PathDashShare = 0.1f;
    public const string DashName = "_DashSize";
    public const string GapName = "_GapSize";
    public const float PathLineWidth = 0.35f;

    [Setting]
    public GameObject? oriObj;

    [Setting]
    public GameObject? targetObj;

    [Setting]
    public GameObject? stoneObj;

    [Setting]
    public GameObject? sceneObj;

    [Setting]
    public float scaleSize = 2f;

    [Setting]
    public HomeHP? homeHp;

    [Setting]
    public GameObject? AttackRadius;

    [Setting]
    public int mMaxMapAmount = 1;

    public int StarAmount = StartStars;
    public MazeDefenseGameExcelData? mazeDefenseGameExcelData;
    public readonly List<FieldActor> fruitList = [];

    private readonly Dictionary<Collider, FruitWorkPlace> mWorkPlaceDic = [];
    /// <summary>
    /// The bench alone, a subset of the map above; CreatFruit looks here, so a bought fruit is not
    /// put on a grid cell.
    /// </summary>
    private readonly Dictionary<Collider, FruitWorkPlace> mBornPlaceDic = [];
    private FruitWorkPlace? mCurBePickedWorkPlace;
    private FieldActor? mCurBePickedFruit;
    private Vector2 mTouchOriPos;
    /// <summary>
    /// Fruit centre minus pointer at the moment of the pick. Hold adds it back, so a fruit at (4,
    /// 6) grabbed at (4.3, 5.8) keeps its offset of (-0.3, 0.2) instead of jumping under the
    /// pointer.
    /// </summary>
    private Vector3 mOffsetValue;
    private float mCreateMonsterCountTime;
    private LineRenderer? mLineRender;

    /// <summary>
    /// In cell numbers, not field units: entry cell (3, 9) is stored as (3, 9) while its object
    /// stands at (6, 18) with a scale of 2.
    /// </summary>
    public Vector2 mOriPos = new(3f, 5f);
    public Vector2 mTargetPos = new(-3f, -4f);

    public Dictionary<Collider, FruitWorkPlace> WorkPlaceDic => mWorkPlaceDic;

    public IReadOnlyDictionary<Collider, FruitWorkPlace> BornPlaceDic => mBornPlaceDic;

    public FieldActor? PickedFruit => mCurBePickedFruit;

    private static BFS Grid => BFS.Instance;

    protected override void Register()
    {
        base.Register();
        if (IsRegisteredInstance)
            World.Current?.SetService<IMazeBattle>(this);
    }

    public void Init()
    {
        sceneObj?.SetActive(true);
        GameObject.SetActive(true);
        mLineRender = GetComponent<LineRenderer>();
        mWorkPlaceDic.Clear();
        mBornPlaceDic.Clear();
        // Runs before CreateMap: the cells made there are children of this object too, and would
        // be counted as bench places if they existed already.
        foreach (var place in GameObject.GetComponentsInChildren<FruitWorkPlace>(true))
        {
            if (place.Collider is not { } collider)
                continue;
            mWorkPlaceDic[collider] = place;
            mBornPlaceDic[collider] = place;
        }
        mazeDefenseGameExcelData = MazeDefenseGameExcelData.LoadGrid(
            MazeDefenseGameExcelData.LayoutOf(GameData.MazeDefenseGameLevel, mMaxMapAmount)
        );
        Grid.ScaleSize = scaleSize;
        Grid.CreateMap(mazeDefenseGameExcelData?.sceneBuildSigns ?? [], BuildCell);
        Grid.BFS_Map();
        ShowPath();
        WaveMonsterManager.Instance?.Init();
        // The lane's places, fence and deck would lie over the grid's bottom rows.
        if (LevelManager.Instance is { } field)
        {
            foreach (var child in field.Transform.Children.ToArray())
                child.GameObject.SetActive(false);
        }
        if (Camera.Main is { } camera)
            camera.OrthographicSize = MazeCameraSize;
    }

    /// <summary>
    /// Runs as CreateMap's callback for a cell and its sign, turning cell numbers into field units:
    /// (2, 3) at scale 2 stands at (4, 6). The work place is made whatever the sign, so a drop on
    /// stone, entry or home still finds a target, and Drop's checks decide on it.
    /// </summary>
    private void BuildCell(Pos rCell, string rSign)
    {
        var at = new Vector3(rCell.X * scaleSize, rCell.Y * scaleSize, 0f);
        switch (rSign)
        {
            case BFS.OriginSign:
                mOriPos = new Vector2(rCell.X, rCell.Y);
                if (oriObj is not null)
                    oriObj.Transform.Position = at;
                break;
            case BFS.TerminusSign:
                mTargetPos = new Vector2(rCell.X, rCell.Y);
                if (targetObj is not null)
                    targetObj.Transform.Position = at;
                break;
            case BFS.StoneSign:
                CreateObstacle(at);
                break;
        }
        CreateWorkPlace(rCell);
    }

    public void CreateObstacle(Vector3 rPos)
    {
        if (stoneObj is null)
            return;
        var stone = Instantiate(stoneObj, Transform);
        stone.SetActive(true);
        stone.Transform.Position = rPos;
        stone.Transform.LocalScale = new Vector3(scaleSize, scaleSize, 1f);
    }

    public void CreateWorkPlace(Pos rPos)
    {
        var go = new GameObject("EmptyObject") { Layer = Layers.WorkPlace };
        go.Transform.SetParent(Transform, false);
        go.Transform.Position = new Vector3(rPos.X * scaleSize, rPos.Y * scaleSize, 0f);
        // Slightly larger than the cell, so neighbours overlap and a pointer on the seam still
        // hits one. At scale 2 the unit box becomes 2.05 wide, with centres 2 apart, which leaves
        // a shared strip of 0.05.
        var size = scaleSize + CellColliderMargin;
        go.Transform.LocalScale = new Vector3(size, size, 1f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = Vector2.One;
        mWorkPlaceDic[box] = go.AddComponent<FruitWorkPlace>();
    }

    public void CreateCurWaveMonster() => WaveMonsterManager.Instance?.CreateCurWaveMonster();

    public void ClearAllTrapBullet() => Bullets.BulletManager.Instance?.ClearAllTrapBullet();

    public void ShowPath()
    {
        if (mLineRender is null)
            return;
        var points = Grid.path.Select(p => new Vector3(p.X, p.Y, 0f)).ToArray();
        mLineRender.PositionCount = points.Length;
        mLineRender.SetPositions(points);
        // Dash and gap shrink as the way gets more points: 20 points give 0.1 / 20 = 0.005. An
        // empty path skips this, since the division would give infinity.
        if (points.Length > 0 && mLineRender.SharedMaterial is { } material)
        {
            material.SetFloat(DashName, PathDashShare / points.Length);
            material.SetFloat(GapName, PathDashShare / points.Length);
        }
    }

    protected override void OnUpdate()
    {
        var status = GameManager.Instance?.CurStatus;
        if (status == EGameStatus.MazeDefenseGaming)
        {
            mCreateMonsterCountTime = (mCreateMonsterCountTime + Time.DeltaTime) % 5f;
            ShowPath();
        }
        else if (status == EGameStatus.MazeDefenseGamePrepare)
            GamePrepare();
    }

    /// <summary>The fruits' cells as the search sees them; a dragged fruit counts at <paramref name="rDragCell"/>.</summary>
    public void MarkFruits(Vector2? rDragCell = null) =>
        Grid.MarkObstaclePos(
            fruitList
                .Where(f => f.Exists())
                .Select(f =>
                    f == mCurBePickedFruit && rDragCell is { } cell
                        ? cell
                        : new Vector2(f.Transform.Position.X, f.Transform.Position.Y)
                )
        );

    private void GamePrepare()
    {
        if (Camera.Main is not { } camera)
            return;
        var world = camera.ScreenToWorldPoint(Input.PointerPosition);
        var point = new Vector2(world.X, world.Y);
        if (Input.PointerPressed)
            Pick(point);
        else if (Input.PointerDown && mCurBePickedFruit.Exists())
            Hold(point);
        // A separate test, not an else: a press and release in the same frame picks and drops at
        // once. A cancelled pointer ends the drag like a release, at the point it has then.
        if ((Input.PointerReleased || Input.PointerCancelled) && mCurBePickedFruit.Exists())
            Drop(point);
    }

    private void Pick(Vector2 rPoint)
    {
        mTouchOriPos = Input.PointerPosition;
        var place = PlaceAt(rPoint);
        mCurBePickedWorkPlace = place;
        mCurBePickedFruit = place?.WorkFruit as FieldActor;
        if (mCurBePickedFruit is { } fruit)
            mOffsetValue = fruit.Transform.Position - new Vector3(rPoint, 0f) with { Z = 0f };
    }

    /// <summary>
    /// Previews the way as if the fruit stood on the place under the pointer. GamePrepare has
    /// checked that a fruit is picked.
    /// </summary>
    private void Hold(Vector2 rPoint)
    {
        var fruit = mCurBePickedFruit!;
        fruit.Transform.Position = new Vector3(rPoint.X + mOffsetValue.X, rPoint.Y + mOffsetValue.Y, -1f);
        if (PlaceAt(rPoint) is { } over)
        {
            MarkFruits(new Vector2(over.Transform.Position.X, over.Transform.Position.Y));
            // A preview that closes the way keeps the last drawn line; the verdict is left to
            // Drop.
            if (Grid.BFS_Map())
                ShowPath();
        }
        if (AttackRadius is not null)
        {
            AttackRadius.SetActive(true);
            AttackRadius.Transform.Position = fruit.Transform.Position with { Z = 0f };
        }
    }

    /// <summary>Ends a drag over the place under <paramref name="rPoint"/>; every way out clears the pick.</summary>
    public void Drop(Vector2 rPoint)
    {
        var fruit = mCurBePickedFruit;
        var from = mCurBePickedWorkPlace;
        mCurBePickedFruit = null;
        mCurBePickedWorkPlace = null;
        AttackRadius?.SetActive(false);
        if (fruit is null || from is null)
            return;
        var target = PlaceAt(rPoint);
        var targetCell = target is null
            ? (Vector2?)null
            : new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        MarkFruits(targetCell);
        var wayLeft = target is not null && Grid.BFS_Map();
        // The null test stands first because it guards the use of targetCell. Dropping on the
        // starting place counts as a return, not as a merge of the fruit with itself.
        if (target is null || !wayLeft || Grid.IsObstacle(targetCell!.Value) || target == from)
        {
            GoBack(fruit, from);
            return;
        }
        if (target.WorkFruit is FieldActor other)
        {
            MergeCalculate(fruit, other, from);
            return;
        }
        // Centred on the target before its cell is marked, so the cell blocked is the one it stands on.
        Settle(fruit, target);
        MarkFruits();
        // The search runs again with the fruit settled on the exact centre of the cell. If that
        // closes the way, the target is emptied and the fruit goes back; the source place is
        // released only after success.
        if (!Grid.BFS_Map())
        {
            target.ExitWorkPlace();
            GoBack(fruit, from);
            return;
        }
        from.ExitWorkPlace();
        ShowPath();
    }

    /// <summary>
    /// Hold's previews have overwritten the marks and the path, so after the return both are worked
    /// out again from where the fruits really stand.
    /// </summary>
    private void GoBack(FieldActor rFruit, FruitWorkPlace rPlace)
    {
        Settle(rFruit, rPlace);
        MarkFruits();
        Grid.BFS_Map();
        ShowPath();
    }

    /// <summary>
    /// Entering comes first, because local zero means the centre of the place only once the fruit
    /// hangs under it.
    /// </summary>
    private void Settle(FieldActor rFruit, FruitWorkPlace rPlace)
    {
        rPlace.EnterWorkPlace(rFruit);
        rFruit.Transform.LocalPosition = Vector3.Zero;
        rFruit.BePicked(false);
    }

    /// <summary>
    /// Asks the work place layer alone, so colliders on other layers do not hide the cell. A miss
    /// or an unknown collider gives null.
    /// </summary>
    public FruitWorkPlace? PlaceAt(Vector2 rPoint)
    {
        var hit = Physics.OverlapPoint(rPoint, Layers.MaskOf(Layers.WorkPlace));
        return hit is not null && mWorkPlaceDic.TryGetValue(hit, out var place) ? place : null;
    }

    /// <summary>A random fruit on the first free bench place; false, with nothing made, when the bench is full.</summary>
    public bool CreatFruit()
    {
        var place = mBornPlaceDic.Values.FirstOrDefault(p => p.WorkFruit is null);
        if (place is null)
            return false;
        var heroes = MenuTables.Current?.HeroExcelData.AllHeroes ?? [];
        if (heroes.Length == 0)
            return false;
        var hero = heroes[Rng.Game.Range(0, Math.Min(heroes.Length, 7))];
        var fruit = FruitManager.Instance?.CreateFruit(hero.ID, null, null, null);
        if (fruit is null)
            return false;
        Settle(fruit, place);
        GrowIn(fruit.Transform);
        fruitList.Add(fruit);
        return true;
    }

    /// <summary>
    /// Grows to 1 / scaleSize to offset the cell's own scale: at 2 the fruit ends at 0.5, which
    /// under a cell scaled 2.05 shows as about 1.025.
    /// </summary>
    private void GrowIn(Transform rTransform)
    {
        rTransform.LocalScale = Vector3.Zero;
        rTransform
            .Scale(1f / scaleSize, FruitManager.GrowSeconds)
            .SetEase(Ease.Linear)
            .SetTarget(rTransform.GameObject);
    }

    /// <summary>The picked fruit dropped on another: joined, combined, or sent back.</summary>
    public void MergeCalculate(FieldActor rPickActor, FieldActor rTouchActor, FruitWorkPlace rFrom)
    {
        var picked = rPickActor.Kinds;
        var touched = rTouchActor.Kinds;
        if (picked.Count > 1 && touched.Count > 1)
        {
            GoBack(rPickActor, rFrom);
            return;
        }
        if (
            picked.Count == 1
            && (touched.Count == 1 && touched[0] == picked[0] || touched.Count > 1 && touched.Contains(picked[0]))
        )
        {
            // The same kind adds no count: only the cards move over.
            Feedback(rTouchActor);
            // The place is emptied so that it does not keep a destroyed fruit, and the cards must
            // move before DestroyFruit takes their owner away.
            rFrom.ExitWorkPlace();
            TakeCards(rTouchActor, rPickActor);
            fruitList.Remove(rPickActor);
            FruitManager.Instance?.DestroyFruit(rPickActor);
            AfterChange();
            return;
        }
        // With two fruits of several kinds ruled out, a single kind is left on one side and is
        // added to the kinds of the other. Picked [2] on [1, 3] gives add 2 and kinds [1, 3].
        var add = picked.Count == 1 ? picked[0] : touched[0];
        var kinds = picked.Count == 1 ? touched : picked;
        // Direction matters for a kind held twice: [3] dropped on [1, 3] was absorbed above, but
        // [1, 3] dropped on [3] goes back. The fruit also goes back when CalculateActor has no
        // result for the kinds.
        if (picked.Count > 1 && picked.Contains(touched[0]) || FruitManager.CalculateActor(kinds, add) is not { } made)
        {
            GoBack(rPickActor, rFrom);
            return;
        }
        // Played before MergeFruit, which destroys the touched fruit whose position it reads.
        Feedback(rTouchActor);
        rFrom.ExitWorkPlace();
        MergeFruit(rPickActor, rTouchActor, made);
        EventCenter.Broadcast(GameEventType.QuestHandle, "Event_10", 1);
        AfterChange();
    }

    private static void TakeCards(FieldActor rTo, FieldActor rFrom)
    {
        if (rTo.Actor is not { } to || rFrom.Actor is not { } from)
            return;
        (to.ElementBackpack as ElementBackpack)?.MergeBackpack(from.ElementBackpack as ElementBackpack);
        (to.EquipmentBackpack as EquipmentBackpack)?.MergeBackpack(from.EquipmentBackpack as EquipmentBackpack);
    }

    /// <summary>
    /// The search result is not tested: a merge leaves its fruit on a cell already taken and frees
    /// the source, so it cannot close a way that was open.
    /// </summary>
    private void AfterChange()
    {
        MarkFruits();
        Grid.BFS_Map();
        ShowPath();
    }

    private static void Feedback(FieldActor rAt)
    {
        EffectManager.Instance?.PlayNormalMergeEffect(rAt.Transform.Position);
        AudioManager.Instance?.PlayUIAudio(EAudioType.Intensify, 1);
    }

    public void MergeFruit(FieldActor rFruit1, FieldActor rFruit2, BaseActor rNew)
    {
        // Read before the exits below, since the new fruit needs the place after both old ones
        // have left it.
        var place = rFruit2.FruitWorkPlace;
        rFruit1.FruitWorkPlace?.ExitWorkPlace();
        rFruit2.FruitWorkPlace?.ExitWorkPlace();
        if (place is not null)
        {
            var copy = Instantiate(rNew.GameObject, place.Transform);
            if (copy.GetComponent<FieldActor>() is { } merged)
            {
                merged.MergeBackpacks(rFruit1, rJudgeHome: false);
                merged.MergeBackpacks(rFruit2, rJudgeHome: false);
                merged.Actor?.Init(null, null, null, Reload: false);
                Settle(merged, place);
                GrowIn(merged.Transform);
                fruitList.Add(merged);
            }
        }
        foreach (var old in new[] { rFruit1, rFruit2 })
        {
            fruitList.Remove(old);
            old.RecycleLaser();
            old.Clear();
            DestroyImmediate(old.GameObject);
        }
    }
}
