using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Hosting;
using Pipguard.Engine.Rendering;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;
using Pipguard.Game.Monsters;

namespace Pipguard.DevTools.Shots;

/// <summary>
/// The first world's monsters as the battle makes them, from their templates, on their own clips: pests and
/// elites above, bosses below, and one pest in the red of a fresh hit.
/// </summary>
internal sealed class MonsterSheetScene : IShotScene
{
    private static readonly int[] sPests = [1001, 1002, 1003, 1004, 1005, 1007, 2001, 2003];
    private static readonly int[] sBosses = [3001, 3002, 3003];

    public string Name => "monsters";

    public float Warmup => 0.8f;

    public void Build(HeadlessHost host)
    {
        var catalog = host.World.Service<AssetCatalog>();
        var rows = new ExcelDataManager(catalog.Table).LoadMonsterInfo().MonsterInfoList.ToDictionary(r => r.ID);
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.Background = Color.FromHex("#BFE3A0");
        for (var i = 0; i < sPests.Length; i++)
        {
            var at = new Vector3(-3.9f + (i % 4) * 2.6f, i < 4 ? 6.2f : 2.4f, 0);
            var monster = Place(catalog, rows[sPests[i]], at);
            if (i == 1)
                monster?.RedBlink();
        }
        for (var i = 0; i < sBosses.Length; i++)
            Place(catalog, rows[sBosses[i]], new Vector3(-3.6f + i * 3.6f, -4.5f, 0));
    }

    private static BaseMonster? Place(AssetCatalog rCatalog, MonsterInfo rRow, Vector3 rAt)
    {
        var template =
            rCatalog.Template(ABResourceManager.MonsterAssetName(rRow.ID, rRow.Name))
            ?? throw new InvalidOperationException($"no template for monster {rRow.ID}");
        var go = EngineObject.Instantiate(template);
        go.Transform.Position = rAt;
        var monster = go.GetComponent<BaseMonster>();
        monster?.Init(rRow.Hp, false, 0f);
        return monster;
    }
}
