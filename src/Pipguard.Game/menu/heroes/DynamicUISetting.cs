using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.UI;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Menu;

/// <summary>
/// Live previews of the fusion actors without a camera per card: the models stand on a 5 x 5 grid in front of one
/// camera that draws them into one texture, and each card shows its own tile of it. The camera and the models live
/// only while the fusion view shows.
/// </summary>
public sealed class DynamicUISetting : SingletonComponent<DynamicUISetting>
{
    public const string TemplateName = "DynamicUISetting";
    public const int FirstFusionId = 50001;

    /// <summary>Tiles per row of the texture, as <see cref="SetValue"/> reads it.</summary>
    public const int TilesPerRow = 5;

    public const float TileSize = 1f / TilesPerRow;

    /// <summary>The grid fills a square this many units wide, centred on the object.</summary>
    public const float GridSize = 10f;

    /// <summary>A cell's models are sized for the interface; this shrinks them to a cell of a one-cell grid.</summary>
    public const float CellScaleAtOne = 0.03f;

    /// <summary>The previews stand far off the field and the map, where no other camera looks.</summary>
    public static readonly Vector3 StagePosition = new(1000f, 0f, 0f);

    /// <summary>A drawing layer only the preview camera draws.</summary>
    public const int PreviewLayer = 1;

    /// <summary>Pixels of the texture's side; 200 a tile.</summary>
    public const int TextureSize = 1000;

    /// <summary>A monster model's side in the monster row's texture.</summary>
    public const int MonsterTileSize = 512;

    public const float MonsterSpacing = 10f;
    public const float MonsterRowY = -2.5f;

    [Setting]
    public Camera? camera;

    [Setting]
    public GameObject? IconUI;

    [Setting]
    public int mAmount = 21;

    public RenderTexture targetRenderTexture = new("FusionPreview", TextureSize, TextureSize);

    public bool mIsInit;
    public List<GameObject> mIconObjs = [];
    public List<GameObject> mMonsterList = [];
    public RenderTexture? mMonsterRenderTexture;
    public int mMonsterAmount;

    protected override void Register()
    {
        base.Register();
        Transform.Position = StagePosition;
        if (camera.Exists())
        {
            camera.IsMain = false;
            camera.CullingMask = Layers.MaskOf(PreviewLayer);
            camera.OrthographicSize = GridSize / 2f;
            camera.Enabled = false;
        }
    }

    /// <summary>Makes the previews' object in the scene when its template ships; the fusion view asks for it.</summary>
    public static DynamicUISetting? Ensure()
    {
        if (Instance is { } made)
            return made;
        var template =
            ABResourceManager.Instance?.LoadUI(TemplateName) ?? AssetCatalog.Of(World.Current)?.Template(TemplateName);
        if (template is null)
        {
            Log.Error("[DynamicUISetting] 找不到预览模板: " + TemplateName);
            return null;
        }
        return Instantiate(template).GetComponent<DynamicUISetting>();
    }

    public void Init()
    {
        if (mIsInit)
            return;
        mIsInit = true;
        ClearBeginPanelMonster();
        if (camera.Exists())
        {
            camera.TargetTexture = targetRenderTexture;
            camera.Enabled = true;
        }
        mIconObjs.Clear();
        var n = (int)MathF.Ceiling(MathF.Sqrt(mAmount));
        Log.Info(Invariant.Format("当前水平：{0}个", n));
        var c = GridSize / n;
        var firstX = c / 2f - GridSize / 2f;
        var firstY = GridSize / 2f - c / 2f;
        var s = CellScaleAtOne / n;
        var tables = MenuTables.Current;
        for (var i = 0; i < mAmount; i++)
        {
            if (!IconUI.Exists())
                break;
            var cell = Instantiate(IconUI, Transform);
            cell.SetActive(true);
            var r = i / n;
            var k = i - n * r;
            cell.Transform.LocalPosition = new Vector3(firstX + c * k, firstY - c * r, 0f);
            cell.Transform.LocalScale = new Vector3(s, s, s);
            var row = tables?.FruitResourceDic.GetValueOrDefault(FirstFusionId + i);
            var holder = cell.Transform.ChildCount > 0 ? cell.Transform.GetChild(0) : cell.Transform;
            if (row is not null && ABResourceManager.Instance?.LoadFruitUI(row.UIName) is { } model)
                Instantiate(model, holder).SetActive(true);
            SetLayer(cell.Transform, PreviewLayer);
            mIconObjs.Add(cell);
        }
    }

    public void Clear()
    {
        mIsInit = false;
        if (camera.Exists())
            camera.Enabled = false;
        foreach (var cell in mIconObjs)
            Destroy(cell);
        mIconObjs.Clear();
    }

    /// <summary>Tile <paramref name="rIndex"/> of the grid, five to a row, the top row first.</summary>
    public void SetValue(RawImage rRawImage, int rIndex)
    {
        rRawImage.RenderTexture = targetRenderTexture;
        rRawImage.UvRect = TileOf(rIndex);
    }

    public static Rect TileOf(int rIndex) =>
        new(rIndex % TilesPerRow * TileSize, 1f - (rIndex / TilesPerRow + 1) * TileSize, TileSize, TileSize);

    public void ClearBeginPanelMonster()
    {
        foreach (var monster in mMonsterList)
            DestroyImmediate(monster);
        mMonsterList.Clear();
    }

    /// <summary>A row of monster models in a texture of its own, one square per monster.</summary>
    public void InitBeginPanelMonster(List<int> rMonsterIDList)
    {
        if (camera.Exists())
            camera.Enabled = true;
        ClearBeginPanelMonster();
        mMonsterAmount = rMonsterIDList.Count;
        if (mMonsterAmount == 0)
            return;
        mMonsterRenderTexture = new RenderTexture("MonsterPreview", MonsterTileSize * mMonsterAmount, MonsterTileSize);
        if (camera.Exists())
            camera.TargetTexture = mMonsterRenderTexture;
        for (var k = 0; k < mMonsterAmount; k++)
        {
            var template = MonsterManager.Instance?.MonsterDic.GetValueOrDefault(rMonsterIDList[k]);
            if (template is null || template.Transform.ChildCount == 0)
                continue;
            var copy = Instantiate(template.Transform.GetChild(0).GameObject, Transform);
            copy.Transform.LocalPosition = new Vector3(
                MonsterSpacing * k - MonsterSpacing / 2f * mMonsterAmount + MonsterSpacing / 2f,
                MonsterRowY,
                0f
            );
            copy.Transform.LocalScale = Vector3.One;
            SetLayer(copy.Transform, PreviewLayer);
            mMonsterList.Add(copy);
        }
    }

    public void SetMonsterIcon(RawImage rRawImage, int rIndex)
    {
        if (mMonsterAmount == 0)
            return;
        rRawImage.RenderTexture = mMonsterRenderTexture;
        rRawImage.UvRect = new Rect(rIndex % TilesPerRow / (float)mMonsterAmount, 0f, 1f / mMonsterAmount, 1f);
    }

    public static void SetLayer(Transform rNode, int rLayer)
    {
        rNode.GameObject.Layer = rLayer;
        foreach (var child in rNode.Children)
            SetLayer(child, rLayer);
    }
}
