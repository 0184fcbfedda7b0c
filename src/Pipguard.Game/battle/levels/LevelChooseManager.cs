using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

/// <summary>
/// The level map of the lobby: a strip of ten markers that shows one world at a time, dragged up and down by
/// the player, with the camera settling on the marker in focus. It tells its listeners which level and which
/// world are in view. It lives in the scene until the scene reloads, hidden during a battle.
/// </summary>
public sealed partial class LevelChooseManager : SingletonComponent<LevelChooseManager>
{
    public const int LevelsPerWorld = 10;

    /// <summary>Worlds with a look of their own; worlds past the last reuse its look.</summary>
    public const int WorldLookCount = 7;

    /// <summary>Camera sizes: the whole strip while dragging, closer on the marker in focus.</summary>
    public const float OverviewSize = 10f;
    public const float FocusSize = 8f;

    public const float CameraMoveSeconds = 0.2f;

    /// <summary>How far the strip may be dragged above and below the camera, in world units.</summary>
    public const float DragAboveLimit = 8f;
    public const float DragBelowLimit = 60f;

    [Setting]
    public Transform? backColorsParent;

    [Setting]
    public Transform? lerpObjParent;

    [Setting]
    public Transform? top;

    [Setting]
    public Transform? bottom;

    [Setting]
    public Transform? lineParent;

    [Setting]
    public Transform? spShow;

    [Setting]
    public Transform? backGroup;

    [Setting]
    public Transform? lineGroup;

    [Setting]
    public string[] worldNames = [];

    private LevelBacks[] _levelBacks = [];
    private LevelChooseObj[] _levelChooseObjs = [];
    private SpriteRenderer[] _backColors = [];
    private Vector3 _startPos;
    private Vector3 _currentPos;
    private Vector3 _curStartPos;
    private LevelChooseObj? _currentLevelChooseObj;
    private int _currentShowLevel;

    /// <summary>The number of level tables when the map was set up; the worlds themselves use maxWorld.</summary>
    private int _levelCount;

    public int LevelCount => _levelCount;
    private ILevelMonsterSource? mMonsterSource;

    public int curGroup;
    public Camera? mainCamera;
    public bool canControl;
    public int maxWorld;

    /// <summary>Told the level of the marker that comes into focus.</summary>
    public event Action<int>? OnLevelChange;

    /// <summary>Told the name of the world that comes into view.</summary>
    public event Action<string>? OnChangeWorld;

    public IReadOnlyList<LevelChooseObj> LevelChooseObjs => _levelChooseObjs;

    public LevelChooseObj? CurrentLevelChooseObj => _currentLevelChooseObj;

    /// <summary>Where the markers' monsters come from; the shipped content unless a test gives its own.</summary>
    public ILevelMonsterSource MonsterSource
    {
        get =>
            mMonsterSource ??= new ContentLevelMonsterSource(
                AssetCatalog.Of(GameObject.World) ?? throw new InvalidOperationException("no content in this world")
            );
        set => mMonsterSource = value;
    }

    public bool IsMaxWorld => curGroup >= CeilDiv(GameData.GameLevelTotalAmount, LevelsPerWorld);

    public bool IsMinWorld => curGroup == 0;

    protected override void Register()
    {
        base.Register();
        if (!IsRegisteredInstance)
            return;
        _levelBacks = new LevelBacks[WorldLookCount];
        for (var w = 0; w < WorldLookCount; w++)
            _levelBacks[w] = new LevelBacks(
                RenderersUnder(ChildOf(backGroup, w)),
                RenderersUnder(ChildOf(lineGroup, w))
            );
        _levelChooseObjs = [.. GameObject.GetComponentsInChildren<LevelChooseObj>(true)];
        _backColors = RenderersUnder(backColorsParent);
        mainCamera = Camera.Main;
    }

    public void Init()
    {
        _currentShowLevel = GameData.MaxGameLevel;
        _levelCount = GameData.GameLevelTotalAmount;
        maxWorld = CeilDiv(Math.Max(GameData.GameLevelTotalAmount, GameData.MaxGameLevel), LevelsPerWorld);
    }

    /// <summary>Shows the world of the highest level reached with that level's marker in focus.</summary>
    public void SetMaxInfo()
    {
        curGroup = _currentShowLevel / LevelsPerWorld;
        var look = LookOf(curGroup);
        ChangeColor(look);
        SetObjInfo(curGroup, look);
        _currentLevelChooseObj = MarkerAt(_currentShowLevel % LevelsPerWorld);
        ReportFocus();
        SetLook(false);
    }

    /// <summary>
    /// One world on or back. Past the last world with wave tables the step jumps straight to the last world the
    /// player could have reached, and any step back from there lands on the last table world.
    /// </summary>
    public void NextWorld(bool rNext)
    {
        curGroup += rNext ? 1 : -1;
        var tableWorlds = GameData.GameLevelTotalAmount / LevelsPerWorld;
        if (curGroup >= tableWorlds)
            curGroup = rNext ? maxWorld : tableWorlds - 1;
        var first = LevelsPerWorld * curGroup;
        var max = GameData.MaxGameLevel;
        var focus =
            max < first ? 0
            : max > first + LevelsPerWorld - 1 ? LevelsPerWorld - 1
            : max - first;
        _currentLevelChooseObj = MarkerAt(focus);
        SetLook(false);
        var look = LookOf(curGroup);
        ChangeColor(look);
        SetObjInfo(curGroup, look);
        ReportFocus();
    }

    /// <summary>Shows the map's parts and lets touches move it again.</summary>
    public void ShowChild()
    {
        foreach (var child in Transform.Children)
            child.GameObject.SetActive(true);
        canControl = true;
    }

    /// <summary>Hides the map for a battle and hands the camera back in its standard view.</summary>
    public void HideChild()
    {
        foreach (var child in Transform.Children)
            child.GameObject.SetActive(false);
        canControl = false;
        var cam = Cam;
        if (cam.Exists())
        {
            var p = cam.Transform.Position;
            cam.Transform.Position = new Vector3(0f, 0f, p.Z);
            cam.OrthographicSize = OverviewSize;
        }
        Enabled = false;
    }

    /// <summary>Tints each background band with the colour at its height in the world's colour strip.</summary>
    public void ChangeColor(int rColorIndex)
    {
        if (rColorIndex < 0 || rColorIndex >= _backColors.Length || !lerpObjParent.Exists())
            return;
        var strip = _backColors[rColorIndex].Sprite;
        if (strip is null)
            return;
        var bands = lerpObjParent.Children;
        var c = bands.Count;
        var h = (int)strip.Rect.Height;
        for (var i = 0; i < c; i++)
        {
            var band = bands[i].GameObject.GetComponent<SpriteRenderer>();
            if (band is not null)
                band.Color = StripPixel(strip, (int)MathF.Floor(i / (float)c * h));
        }
    }

    /// <summary>Dresses the ten markers and the world's pieces for world <paramref name="rGroups"/>.</summary>
    public void SetObjInfo(int rGroups, int rWorldIndex)
    {
        var look = Math.Clamp(rWorldIndex, 0, WorldLookCount - 1);
        var backs = _levelBacks.Length > look ? _levelBacks[look] : new LevelBacks([], []);
        for (var i = 0; i < _levelChooseObjs.Length; i++)
        {
            var id = i + LevelsPerWorld * rGroups;
            var sprite = backs.Backs.Length > 0 ? backs.Backs[i % backs.Backs.Length].Sprite : null;
            _levelChooseObjs[i]
                .Init(sprite, id, GetLevelMonsters(id % GameData.GameLevelTotalAmount + 1), MonsterSource);
        }
        ShowOnly(top, look);
        ShowOnly(bottom, look);
        ShowOnly(spShow, look);
        if (lineParent.Exists() && backs.LineObj.Length > 0)
        {
            foreach (var child in lineParent.Children)
            {
                var line = child.GameObject.GetComponent<SpriteRenderer>();
                if (line is not null)
                    line.Sprite = Rng.Cosmetic.Pick(backs.LineObj).Sprite;
            }
        }
    }

    /// <summary>
    /// The monsters a marker shows for wave table <paramref name="rLevel"/>: each new ordinary monster in order of
    /// appearance, elites left out, and a boss in place of everything met before it.
    /// </summary>
    public List<int> GetLevelMonsters(int rLevel)
    {
        var result = new List<int>();
        var met = new HashSet<int>();
        foreach (var wave in MonsterSource.Waves(rLevel))
        {
            foreach (var id in wave.CreateMonsterId)
            {
                if (!met.Add(id) || id is >= 2000 and <= 2999)
                    continue;
                if (id is >= 3000 and <= 3999)
                {
                    result.Clear();
                    result.Add(id);
                    break;
                }
                result.Add(id);
            }
        }
        return result;
    }

    /// <summary>The camera settles on the marker in focus, closer in; at once or over a short move.</summary>
    public void SetLook(bool rAnima)
    {
        var cam = Cam;
        if (!cam.Exists() || !_currentLevelChooseObj.Exists())
            return;
        var at = _currentLevelChooseObj.Transform.Position;
        MoveCamera(cam, new Vector2(at.X, at.Y), FocusSize, rAnima);
    }

    /// <summary>The marker nearest the world origin comes into focus; on a tie the earlier one.</summary>
    public void RefreshLevelChooseObj()
    {
        LevelChooseObj? nearest = null;
        var best = float.MaxValue;
        foreach (var marker in _levelChooseObjs)
        {
            var d = marker.Transform.Position.Length();
            if (d < best)
            {
                best = d;
                nearest = marker;
            }
        }
        if (nearest is null)
            return;
        _currentLevelChooseObj = nearest;
        OnLevelChange?.Invoke(nearest.LevelId);
    }

    private Camera? Cam => mainCamera.Exists() ? mainCamera : mainCamera = Camera.Main;

    private void ReportFocus()
    {
        if (_currentLevelChooseObj.Exists())
            OnLevelChange?.Invoke(_currentLevelChooseObj.LevelId);
        var names = worldNames;
        if (names.Length > 0)
            OnChangeWorld?.Invoke(names[Math.Clamp(curGroup, 0, Math.Min(WorldLookCount, names.Length) - 1)]);
    }

    private LevelChooseObj? MarkerAt(int rIndex) =>
        rIndex >= 0 && rIndex < _levelChooseObjs.Length ? _levelChooseObjs[rIndex] : null;

    private static int LookOf(int rGroup) => Math.Clamp(rGroup, 0, WorldLookCount - 1);

    private static int CeilDiv(int rValue, int rDivisor) => (rValue + rDivisor - 1) / rDivisor;

    private static Transform? ChildOf(Transform? rParent, int rIndex) =>
        rParent.Exists() && rIndex < rParent.ChildCount ? rParent.GetChild(rIndex) : null;

    private static SpriteRenderer[] RenderersUnder(Transform? rParent) =>
        rParent.Exists() ? [.. rParent.GameObject.GetComponentsInChildren<SpriteRenderer>(true)] : [];

    private static void ShowOnly(Transform? rParent, int rIndex)
    {
        if (!rParent.Exists())
            return;
        for (var i = 0; i < rParent.ChildCount; i++)
            rParent.GetChild(i).GameObject.SetActive(i == rIndex);
    }

    /// <summary>
    /// The strip's colour at a height counted from its bottom. The middle column is read: the atlas feathers
    /// a sprite's outer texels, which would mix the colour with the page behind it. The sprite's rectangle counts
    /// rows from the page's top and the texture's reads from its bottom, so the strip's bottom row on the page is
    /// the page's height less the rectangle's lower edge.
    /// </summary>
    public static Color StripPixel(Sprite rStrip, int rRow)
    {
        var rect = rStrip.Rect;
        var x = (int)(rect.X + rect.Width / 2f);
        var row = Math.Clamp(rRow, 0, (int)rect.Height - 1);
        var y = rStrip.Texture.Height - (int)(rect.Y + rect.Height) + row;
        return rStrip.Texture.GetPixel(x, y);
    }
}
