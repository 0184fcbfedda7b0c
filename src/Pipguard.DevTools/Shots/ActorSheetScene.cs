using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Actors;
using Pipguard.Game.Battle;
using Pipguard.Game.Data;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The actors of a range of kind counts from their own templates, on their own clips, seven to a row and grouped by
/// how many kinds they hold, each over the fruit icons its bar shows while a card page is up.
/// </summary>
internal sealed class ActorSheetScene(string rName, int rMinKinds, int rMaxKinds, float rScale, float rRowHeight)
    : IShotScene
{
    private const int Columns = 7;
    private const float CellWidth = 1.58f;

    /// <summary>How far above its feet, at scale 1, a fusion's horns and spark reach; each kind makes the look bigger.</summary>
    private const float Headroom = 2.9f;

    public string Name => rName;

    public float Warmup => 0.9f;

    public void Build(HeadlessHost host)
    {
        var catalog = host.World.Service<AssetCatalog>();
        var tables = new ExcelDataManager(catalog.Table);
        tables.Init();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.Background = Color.FromHex("#FFF3D6");
        var row = 0;
        var top = cam.OrthographicSize - Headroom * rScale * (1f + 0.1f * rMaxKinds);
        var shown = tables.FruitResourceExcelData.FruitInfos.Where(r =>
            r.OwnTypes.Length >= rMinKinds && r.OwnTypes.Length <= rMaxKinds
        );
        foreach (var group in shown.GroupBy(r => r.OwnTypes.Length))
        {
            var i = 0;
            foreach (var info in group)
            {
                var x = (i % Columns - (Columns - 1) / 2f) * CellWidth;
                var y = top - (row + i / Columns) * rRowHeight;
                Place(catalog, info.ActorName, new Vector3(x, y, 0), rScale);
                i++;
            }
            row += (i + Columns - 1) / Columns;
        }
    }

    private static void Place(AssetCatalog rCatalog, string rTemplate, Vector3 rAt, float rScale)
    {
        var template = rCatalog.Template(rTemplate) ?? throw new InvalidOperationException($"no template {rTemplate}");
        var go = EngineObject.Instantiate(template);
        go.Transform.Position = rAt;
        go.Transform.LocalScale = new Vector3(rScale, rScale, 1f);
        var actor = go.GetComponent<BaseActor>()!;
        go.GetComponentInChildren<EnergyBar>(includeInactive: true)?.ShowFruits(actor.ownTypes);
    }
}
